namespace Core.Events.Notifications;

/// <summary>A notification that must not go unseen: publishing it to nobody is an error.</summary>
public class ErrorNotification(string textContent, string titleContent = "")
    : Notification(textContent, titleContent)
{
    protected override bool RequiresSubscribers => true;
}
