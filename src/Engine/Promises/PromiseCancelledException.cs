namespace Engine.Promises;

/// <summary>Rejects a promise whose operation was called off rather than having failed.</summary>
public class PromiseCancelledException(string message = "The operation was cancelled.") : Exception(message);
