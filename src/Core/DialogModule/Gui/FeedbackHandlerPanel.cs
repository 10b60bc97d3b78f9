/*
 * Shows one feedback message at a time and keeps at most one waiting. ShowFeedback displays a
 * message at once when nothing is visible; otherwise it stores it in the next fields and hides the
 * panel, and ShowWaitingMessage brings it up when the hiding is complete. EachFrame hides the
 * panel once hideFeedbackTime has passed. Messages arrive from the event bus while the component
 * is enabled, or by direct calls.
 */
using Core.Events;
using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace Core.Gui;

/// <summary>Shows each <see cref="FeedbackEventMessage"/> for a while. A newer message replaces the shown one.</summary>
public class FeedbackHandlerPanel : ObservablePanel
{
    private Color defaultColor = Color.White;
    /// <summary>
    /// The waiting message, a single slot: a newer message overwrites one that has not been shown
    /// yet.
    /// </summary>
    private string? nextTitleTextString;
    private string? nextTextString;
    private Color nextColor = Color.White;
    /// <summary>
    /// A point on Clock.Time, not a duration.
    /// </summary>
    private float hideFeedbackTime;

    private readonly StringObservable titleText = new();
    private readonly StringObservable feedbackText = new();
    private readonly ColorObservable color = new(Color.White);

    [ObservableProperty]
    public string? TitleText
    {
        get => titleText;
        set => titleText.Set(this, value, nameof(TitleText));
    }

    [ObservableProperty]
    public string? FeedbackText
    {
        get => feedbackText;
        set => feedbackText.Set(this, value, nameof(FeedbackText));
    }

    /// <summary>The background. Its value at creation is the default.</summary>
    [ObservableProperty]
    public Color Color
    {
        get => color;
        set => color.Set(this, value, nameof(Color));
    }

    /// <summary>From the start of a showing to the end of the hiding.</summary>
    public bool IsVisible { get; private set; }

    public ISupervisedPanel Panel =>
        field ??=
            GetInChildren<ISupervisedPanel>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{ObjectName}' has no supervised panel.");

    /// <summary>
    /// A message without a decoration gets a black background, so the default colour does not apply
    /// to it.
    /// </summary>
    public void HandleFeedbackMessage(FeedbackEventMessage eventMessage) =>
        ShowFeedback(
            eventMessage.Body,
            eventMessage.DisplaySeconds,
            eventMessage.Title,
            eventMessage.Decoration is { } decoration ? decoration.BackgroundColor : Color.Black
        );

    /// <param name="displayTime">In seconds; 0 stands for the time it takes to read the text.</param>
    public void ShowFeedback(
        string? feedback,
        float displayTime = 0,
        string? title = null,
        Color? displayColor = null
    )
    {
        // Read before Panel.Show, because the start of a showing sets IsVisible and a first
        // message would then look like a replacement.
        var wasVisible = IsVisible;
        Panel.Show();
        // Anything under 0.01, negative values included, asks for the estimate, which looks at the
        // body and not at the title.
        if (displayTime < 0.01f)
            displayTime = ReadSpeedGuestimator.Guestimate(feedback ?? "");
        // The transition is added so that it does not eat into the reading time: at time 100, 4
        // seconds with a transition of 0.5 end at 104.5.
        hideFeedbackTime = Clock.Time + displayTime + Panel.TransitionDuration;
        (nextTitleTextString, nextTextString, nextColor) = (title, feedback, displayColor ?? defaultColor);

        if (wasVisible)
        {
            // The words on show, given a heading of their own, keep showing under it rather than going and coming back.
            if (feedback == FeedbackText && Panel.State != TransitionState.HideTransition)
            {
                TitleText = title;
                Color = displayColor ?? Color;
                return;
            }
            // The new message already sits in the next fields, and ShowWaitingMessage takes it
            // from there.
            Hide();
            return;
        }

        Color = displayColor ?? Color;
        TitleText = title;
        FeedbackText = feedback;
        Show();
    }

    /// <summary>Brings the end of the shown message forward to no later than this many seconds from now.</summary>
    public void HideWithin(float seconds)
    {
        // The end can only move closer. If it is 104.5 and the time is 102, a call with 1 gives
        // 103, while a call with 5 leaves 104.5.
        hideFeedbackTime = MathF.Min(hideFeedbackTime, Clock.Time + seconds);
        if (seconds <= 0 && IsVisible)
        {
            // Emptied so that a waiting message is dropped instead of appearing after this hide.
            nextTextString = "";
            Hide();
        }
    }

    protected override void WhenCreated()
    {
        TitleText = "";
        FeedbackText = "";
        defaultColor = nextColor = Color;
        Panel.Events.OnHideComplete.Subscribe(ShowWaitingMessage);
        Panel.Events.OnShowStart.Subscribe(() => IsVisible = true);
        Panel.Events.OnHideComplete.Subscribe(() => IsVisible = false);
        Panel.DeactivateOnHide = false;
    }

    protected override void WhenEnabled() => Listen(true);

    protected override void WhenDisabled() => Listen(false);

    protected override void EachFrame()
    {
        // Waiting for the Shown state keeps a running transition from being cut short, and Hide
        // from being called again in each frame of the hiding.
        if (Panel.State == TransitionState.Shown && Clock.Time > hideFeedbackTime)
            Hide();
    }

    private void Listen(bool listens)
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
        {
            var verb = listens ? "Subscribing to" : "Unsubscribing from";
            PlatformLog.Message(Log.Message(this, $"{verb} {nameof(FeedbackEventMessage).I()}"), this);
        }
        EventBus.SetSubscribed<FeedbackEventMessage>(listens, HandleFeedbackMessage);
    }

    private void ShowWaitingMessage()
    {
        // A message shown directly also leaves its text in nextTextString, so equal texts mean
        // that nothing newer waits and the panel stays hidden.
        if (string.IsNullOrEmpty(nextTextString) || nextTextString == FeedbackText)
        {
            Color = defaultColor;
            return;
        }

        Color = nextColor;
        TitleText = nextTitleTextString;
        FeedbackText = nextTextString;
        // Cleared before showing, so that the next hide does not find this message waiting again.
        nextTitleTextString = nextTextString = "";
        Show();
    }
}
