/*
 * Keeps one notification from the event bus on a card. Show stores it in CurrentNotification and
 * fills in texts and colours; a newer one replaces it at once, with no queue. Its end is noticed
 * by polling: EachFrame sees that the current notification is consumed, drops it and then lowers
 * IsVisible. The card is subscribed from WhenEnabled until WhenDisabled, and both also empty texts
 * that no running notification owns.
 */
using Core.Events;
using Core.Events.Notifications;
using Core.PropertyBindingSystem;
using Engine.UI.Canvases;

namespace Core.Backend.Login;

/// <summary>Shows the latest notification on the event bus until it is dismissed or expires.</summary>
public sealed class NotificationViewModel : ObservableBehaviour
{
    /// <summary>
    /// At or below this opacity the card counts as faded out, so its texts can be emptied without
    /// the change being seen.
    /// </summary>
    private const float InvisibleAlpha = 0.01f;

    [Stored]
    public InterfacedEngineEvent onReceivedNotification = new();

    [Stored]
    public string testTitle = "Notification Title";

    [Stored]
    public string testText =
        "This paragraph stands in for a real message, and is long enough to need a second line.";

    [Stored]
    public float testExpirySeconds = 3;

    [Stored]
    public ColorObservable titleTextColor = new(Color.White);

    [Stored]
    public ColorObservable titleBackgroundColor = new(Color.Blue);

    [Stored]
    public ColorObservable textColor = new(Color.Black);

    [Stored]
    public ColorObservable backgroundColor = new(Color.White);

    private readonly StringObservable titleContent = new();
    private readonly StringObservable textContent = new();
    private readonly BoolObservable isVisible = new();
    private readonly BoolObservable isWarning = new();
    private Color defaultTitleTextColor;
    private Color defaultTitleBackgroundColor;
    private ButtonCommand? dismissNotificationCommand;

    [ObservableProperty]
    public Color TitleTextColor
    {
        get => titleTextColor;
        set => titleTextColor.Set(this, value, nameof(TitleTextColor));
    }

    [ObservableProperty]
    public Color TitleBackgroundColor
    {
        get => titleBackgroundColor;
        set => titleBackgroundColor.Set(this, value, nameof(TitleBackgroundColor));
    }

    [ObservableProperty]
    public Color TextColor
    {
        get => textColor;
        set => textColor.Set(this, value, nameof(TextColor));
    }

    [ObservableProperty]
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor.Set(this, value, nameof(BackgroundColor));
    }

    [ObservableProperty]
    public string? TitleContent
    {
        get => titleContent;
        set => titleContent.Set(this, value, nameof(TitleContent));
    }

    [ObservableProperty]
    public string? TextContent
    {
        get => textContent;
        set => textContent.Set(this, value, nameof(TextContent));
    }

    [ObservableProperty]
    public bool IsVisible
    {
        get => isVisible;
        set => isVisible.Set(this, value, nameof(IsVisible));
    }

    /// <summary>True for an error; a plain note, such as a sign-in that the trainee cancelled, is no warning.</summary>
    [ObservableProperty]
    public bool IsWarning
    {
        get => isWarning;
        private set => isWarning.Set(this, value, nameof(IsWarning));
    }

    public Notification? CurrentNotification
    {
        get;
        private set
        {
            field = value;
            // The dismiss command's condition depends on this value, so it is told to check again.
            // It may not exist yet, as it is made on first use.
            dismissNotificationCommand?.RaiseCanExecuteChanged();
        }
    }

    public ICommand DismissNotificationCommand =>
        dismissNotificationCommand ??= new(
            () => CurrentNotification?.Dismiss(),
            () => CurrentNotification is { IsConsumed: false }
        );

    public void TestNotification() => EventBus.Publish(Expiring(new Notification(testText, testTitle)));

    public void TestError() =>
        EventBus.Publish(Expiring(new ErrorNotification(testText, $"Error!:{testTitle}")));

    public void TestClearAll() => Notification.Purge();

    /// <summary>
    /// Must run before the first Show, which overwrites both title colours; OnNotificationReceived
    /// passes these saved values so that a plain note undoes an error's red.
    /// </summary>
    protected override void WhenCreated() =>
        (defaultTitleTextColor, defaultTitleBackgroundColor) = (TitleTextColor, TitleBackgroundColor);

    protected override void WhenEnabled()
    {
        // A notification may have expired while the card was disabled, and its text must not come
        // back with the card.
        ClearStaleTexts();
        SetSubscribed(true);
    }

    protected override void WhenDisabled()
    {
        SetSubscribed(false);
        // The texts are kept if IsEnabled is still true here; WhenEnabled checks them again on
        // return.
        if (!IsEnabled)
            ClearStaleTexts();
    }

    protected override void EachFrame()
    {
        if (CurrentNotification is { IsConsumed: true })
        {
            // Setting null also makes the dismiss command check again. The texts are cleared now
            // only if the card is already invisible; otherwise they stay, so that it does not go
            // blank while fading. Without a CanvasGroup they stay too.
            CurrentNotification = null;
            if (Get<CanvasGroup>() is { Alpha: <= InvisibleAlpha })
                ClearStaleTexts();
        }
        if (CurrentNotification is null && IsVisible)
            IsVisible = false;
    }

    private void SetSubscribed(bool isSubscribed)
    {
        // An ErrorNotification reaches both handlers. Show ignores the repeat, which would
        // otherwise put the default title colours over the red.
        EventBus.SetSubscribed<ErrorNotification>(isSubscribed, OnErrorReceived);
        EventBus.SetSubscribed<Notification>(isSubscribed, OnNotificationReceived);
    }

    private void ClearStaleTexts()
    {
        // True when there is no notification or it has expired; one that is still running keeps
        // its texts.
        if (CurrentNotification is not { IsExpired: false })
            TitleContent = TextContent = "";
    }

    // Floating texts reach every notification handler too, but they belong to the floating-text handler:
    // a score that pops up where it was earned must not also sit in the card until it is dismissed.
    private void OnNotificationReceived(Notification message)
    {
        if (message is not FloatyNotification)
            Show(message, defaultTitleTextColor, defaultTitleBackgroundColor);
    }

    private void OnErrorReceived(ErrorNotification message) => Show(message, Color.White, Color.Red);

    private void Show(Notification message, Color titleText, Color titleBackground)
    {
        // An error is delivered a second time, as a plain notification.
        if (message == CurrentNotification)
            return;

        CurrentNotification = message;
        IsWarning = message is ErrorNotification;
        (TitleContent, TextContent, IsVisible) = (message.TitleContent, message.TextContent, true);
        // Raised after the texts and IsVisible are set but before the title colours, so a listener
        // reads the new text with the previous colours.
        onReceivedNotification.Invoke();
        (TitleTextColor, TitleBackgroundColor) = (titleText, titleBackground);
    }

    private T Expiring<T>(T notification)
        where T : Notification
    {
        // Zero or less sets no expiry, so the test notification stays until it is dismissed or
        // replaced.
        if (testExpirySeconds > 0)
            notification.Expire(testExpirySeconds);
        return notification;
    }
}
