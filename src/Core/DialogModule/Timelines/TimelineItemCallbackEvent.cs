namespace Core.DialogModule;

/// <summary>A timeline reached a named moment, for scene code to act on.</summary>
public class TimelineItemCallbackEvent(string method) : TimelineEvent
{
    public string Method => method;
}
