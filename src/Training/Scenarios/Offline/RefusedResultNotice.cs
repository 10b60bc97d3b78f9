using Core;
using Core.Events;
using Core.Events.Notifications;

namespace Training.Scenarios.Offline;

/// <summary>Tells the player that the training server refused a result for good, so that nothing is kept to send.</summary>
public static class RefusedResultNotice
{
    public const string TitleToken = "result_refused.title";
    public const string TextToken = "result_refused.text";

    private const float Seconds = 12;

    public static void Publish()
    {
        var notice = new ErrorNotification(Texts.Get(TextToken), Texts.Get(TitleToken));
        EventBus.Publish(notice);
        notice.Expire(Seconds);
    }
}
