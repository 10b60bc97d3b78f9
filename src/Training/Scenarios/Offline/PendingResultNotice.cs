using Core;
using Core.Events;
using Core.Events.Notifications;

namespace Training.Scenarios.Offline;

/// <summary>Tells the player, always in the same words, that a result is kept on the device and will be sent later.</summary>
public static class PendingResultNotice
{
    public const string TitleToken = "result_pending.title";
    public const string TextToken = "result_pending.text";

    private const float Seconds = 12;

    public static void Publish()
    {
        var notice = new ErrorNotification(Texts.Get(TextToken), Texts.Get(TitleToken));
        EventBus.Publish(notice);
        notice.Expire(Seconds);
    }
}
