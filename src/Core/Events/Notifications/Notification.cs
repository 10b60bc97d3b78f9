using System.Linq;
using Core.Utilities;
using Engine.Promises;

namespace Core.Events.Notifications;

/// <summary>A short message for the user. It is active from its construction until it is dismissed or expires.</summary>
public class Notification : EventBus.EventMessage
{
    private static readonly List<Notification> ActiveNotifications = [];

    private readonly InterfacedEngineEvent onConsumed = new();
    private bool isDismissed;

    static Notification() => ProcessState.OnReset(ActiveNotifications.Clear);

    public Notification(string textContent, string titleContent = "")
    {
        TextContent = textContent;
        TitleContent = titleContent;
        OnNotificationCreated(this);
    }

    public string TitleContent { get; set; }

    public string TextContent { get; set; }

    /// <summary>Once true it stays true.</summary>
    public bool IsExpired
    {
        get;
        set
        {
            if (!value || field)
                return;
            field = true;
            if (!isDismissed)
                Consume();
        }
    }

    public bool IsConsumed => IsConsumedInternal();

    /// <summary>Raised once, at the first of dismissal and expiry.</summary>
    public IEngineEvent OnConsumed => onConsumed;

    public static void OnNotificationCreated(Notification notification)
    {
        ActiveNotifications.Add(notification);
        RemoveExpiredNotifications();
    }

    public static void RemoveExpiredNotifications() =>
        ActiveNotifications.RemoveAll(notification => notification.IsExpired);

    public static void Purge() => Purge<Notification>();

    /// <summary>Expires the active notifications of a type and of those derived from it.</summary>
    public static void Purge<TNotification>()
        where TNotification : Notification
    {
        foreach (var notification in ActiveNotifications.OfType<TNotification>().ToList())
            notification.MarkExpired();
        RemoveExpiredNotifications();
    }

    public void MarkExpired() => IsExpired = true;

    public bool IsConsumedInternal() => isDismissed || IsExpired;

    public void Dismiss()
    {
        if (IsExpired)
            PlatformLog.Error("Shouldn't happen...");
        else if (!isDismissed)
        {
            isDismissed = true;
            Consume();
        }
    }

    /// <summary>Expires after a time. A dismissal does not cut the wait short.</summary>
    public Promise Expire(float seconds) =>
        IsExpired ? Promise.Resolved() : Execute.Promise.Wait(seconds).Then(MarkExpired);

    public Promise WhenConsumed() =>
        IsConsumed ? Promise.Resolved() : new Promise((resolve, _) => onConsumed.Subscribe(resolve));

    private void Consume()
    {
        ActiveNotifications.Remove(this);
        onConsumed.Invoke();
    }
}
