namespace Core.Events.Messaging;

/// <summary>How far a request has come.</summary>
public enum ReplyRequestState
{
    Unhandled,
    Processing,
    Complete,
    Failed,
}
