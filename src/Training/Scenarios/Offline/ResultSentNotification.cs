using Core.Events.Notifications;

namespace Training.Scenarios.Offline;

/// <summary>
/// Tells that results which the trainee last saw on their way have reached the backend: no fault, so it is not shown
/// as one, yet it must not go unseen, as nothing else tells the trainee what became of them.
/// </summary>
public sealed class ResultSentNotification(string textContent, string titleContent)
    : Notification(textContent, titleContent)
{
    protected override bool RequiresSubscribers => true;
}
