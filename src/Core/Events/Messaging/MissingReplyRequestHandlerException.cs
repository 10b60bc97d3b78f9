namespace Core.Events.Messaging;

/// <summary>No enlisted handler took a request.</summary>
public sealed class MissingReplyRequestHandlerException : QuorvelException;
