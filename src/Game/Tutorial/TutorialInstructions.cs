using Core.Events;
using Core.Gui.Primitives;
using Core.PropertyBindingSystem;
using Core.Tutorial;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;

namespace Game.Tutorial;

/// <summary>
/// The instruction display of the tutorial: it takes each task's instructions from the bus, shows them on its card,
/// tells the task once they can be read, and hides them, with the arrow, when the task says so.
/// </summary>
public sealed class TutorialInstructions : ObservableBehaviour
{
    private const float FadeSeconds = 0.35f;

    /// <summary>The card's fade; the task starts counting once it has faded in.</summary>
    [Stored]
    public CanvasGroup? card;

    /// <summary>Points at the object that a task is about, when it has one.</summary>
    [Stored]
    public TooltipStem? arrow;

    private readonly StringObservable title = new();
    private readonly StringObservable body = new();
    private readonly BoolObservable isShowing = new();
    private readonly BoolObservable isPointing = new();
    private TutorialTaskInstructionEventMessage? shown;

    [ObservableProperty]
    public string? Title
    {
        get => title;
        private set => title.Set(this, value, nameof(Title));
    }

    [ObservableProperty]
    public string? Body
    {
        get => body;
        private set => body.Set(this, value, nameof(Body));
    }

    [ObservableProperty]
    public bool IsShowing
    {
        get => isShowing;
        private set => isShowing.Set(this, value, nameof(IsShowing));
    }

    /// <summary>Whether the arrow points at something, as a task that is about a thing in the shop asks.</summary>
    [ObservableProperty]
    public bool IsPointing
    {
        get => isPointing;
        private set => isPointing.Set(this, value, nameof(IsPointing));
    }

    /// <summary>Takes the instructions away at once, as when the player leaves in the middle of the tutorial.</summary>
    public void Clear()
    {
        if (shown?.OnHideMessageEvent is { } hide)
            hide.RemoveListener(Hide);
        shown = null;
        card?.KillTweens();
        IsShowing = false;
        if (arrow.IsAlive())
            arrow.IsEnabled = false;
    }

    // The task's own code may switch the arrow on, as a click task does once its instructions show.
    protected override void EachLateFrame() =>
        IsPointing =
            IsShowing
            && arrow.IsAlive()
            && arrow.IsEnabled
            && arrow.Get<Core.Gui.BindUIElementToWorldObject>()?.target.IsAlive() == true;

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        EventBus.Subscribe<TutorialTaskInstructionEventMessage>(Show);
    }

    protected override void WhenDisabled()
    {
        EventBus.Unsubscribe<TutorialTaskInstructionEventMessage>(Show);
        Clear();
        base.WhenDisabled();
    }

    private void Show(TutorialTaskInstructionEventMessage message)
    {
        Clear();
        shown = message;
        (Title, Body, IsShowing) = (message.Title, message.Body, true);
        message.OnHideMessageEvent?.AddListener(Hide);
        if (arrow.IsAlive() && message is { UseTooltipArrow: true, WorldObject: { } target })
        {
            arrow.GetOrAdd<Core.Gui.BindUIElementToWorldObject>().target = target;
            arrow.IsEnabled = true;
        }

        if (card is null)
        {
            message.OnMessageBecameVisible?.Invoke();
            return;
        }
        card.Alpha = 0;
        Tween
            .To(() => card.Alpha, alpha => card.Alpha = alpha, 1, FadeSeconds)
            .For(card)
            .WhenCompleted(() =>
            {
                if (shown == message)
                    message.OnMessageBecameVisible?.Invoke();
            });
    }

    private void Hide()
    {
        var message = shown;
        Clear();
        message?.OnMessageBecameHidden?.Invoke();
    }
}
