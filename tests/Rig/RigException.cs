namespace Rig;

/// <summary>The game did not do what a test or the tour asked of it.</summary>
public sealed class RigException(string message) : Exception(message);
