using Core.Events;
using Core.Extension;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.UI.Controls;

namespace _Zembl.Scripts.UI;

/// <summary>Shows the <see cref="PanelMessage"/>s addressed to its object. The first button below it closes the panel.</summary>
public sealed class PanelMessageReceiver : ObservablePanel, IInitializable
{
    /// <summary>Holds the game timer and the player's interaction from a message until the panel is asked to close.</summary>
    [Stored]
    public bool pauseTimeWhileActive;

    [Stored]
    public EngineEvent OnMessageReceived = new();

    /// <summary>The hide callback of the message on display.</summary>
    public Action? onButton;

    private readonly StringObservable titleText = new("");
    private readonly StringObservable messageText = new("");
    private readonly ColorObservable color = new(Color.White);
    private readonly SpriteObservable sprite = new();
    private bool isHolding;

    [ObservableProperty]
    public string? TitleText
    {
        get => titleText;
        set => titleText.Set(this, value, nameof(TitleText));
    }

    [ObservableProperty]
    public string? MessageText
    {
        get => messageText;
        set => messageText.Set(this, value, nameof(MessageText));
    }

    [ObservableProperty]
    public Color Color
    {
        get => color;
        set => color.Set(this, value, nameof(Color));
    }

    [ObservableProperty]
    public Sprite? Sprite
    {
        get => sprite;
        set => sprite.Set(this, value, nameof(Sprite));
    }

    public ISupervisedPanel Panel => field ??= Require<ISupervisedPanel>();

    /// <summary>The button that closes the message and runs its callback, when the panel has others besides.</summary>
    [Stored]
    public Button? closeButton;

    public Button? Button => field ??= closeButton ?? GetInChildren<Button>(includeInactive: true);

    public void Initialize()
    {
        SetSubscriptions(true);
        Button?.IsInteractable = false;
    }

    public void SetSubscriptions(bool isSubscribed)
    {
        EventBus.SetSubscribed<PanelMessage>(isSubscribed, OnPanelMessage);
        Button?.Clicked.SetSubscribed(isSubscribed, OnButtonClick);
    }

    public void OnPanelMessage(PanelMessage message)
    {
        if (!SceneObject.Name.Equals(message.NameOfReceiver, StringComparison.InvariantCultureIgnoreCase))
            return;

        SetPanelMessage(
            message.Body,
            message.Title,
            message.Sprite,
            message.Decoration is { } decoration ? decoration.BackgroundColor : Color.White
        );
        OnMessageReceived.Invoke();
        onButton = message.OnHide;
        Show();
        // Also when the panel is still on its way out from the last message, which let go already.
        Hold();

        if (message.AutoHideSeconds > 0)
            HideByItself(message);
        else
            Button?.IsInteractable = true;
    }

    public void SetPanelMessage(string? body, string? title, Sprite? spriteIn, Color? displayColor)
    {
        Color = displayColor ?? Color;
        Sprite = spriteIn ?? Sprite;
        TitleText = title ?? "";
        MessageText = body ?? "";
    }

    public void OnButtonClick()
    {
        Button?.IsInteractable = false;
        // Hidden first: the callback may send this panel its next message.
        var callback = TakeCallback();
        Hide();
        // Let go now and not once the panel has faded out: the callback may hand the player something that holds
        // them, which the end of the fade must not undo.
        LetGo();
        callback?.Invoke();
    }

    /// <summary>For a shift that is over: neither the callback runs, nor are the clock and the player set going again.</summary>
    public void HideWithoutEvents()
    {
        onButton = null;
        isHolding = false;
        Hide();
    }

    protected override void WhenEnabled() => Hold();

    protected override void WhenDisabled()
    {
        // A scene that unloads disables the panel too, and then there is no game to go back to.
        if (IsBeingDestroyed())
            return;

        LetGo();
        TakeCallback()?.Invoke();
    }

    private void Hold()
    {
        if (!pauseTimeWhileActive || isHolding)
            return;

        isHolding = true;
        GameTimer.PauseTimer();
        Player.Instance.CanInteract = false;
    }

    private void LetGo()
    {
        if (!isHolding)
            return;

        isHolding = false;
        GameTimer.StartTimer();
        Player.Instance.CanInteract = true;
    }

    protected override void WhenDestroyed() => SetSubscriptions(false);

    private bool IsBeingDestroyed()
    {
        for (var level = Transform; level is not null; level = level.Parent)
        {
            if (!level.SceneObject.IsActive)
                return false;
        }
        return IsEnabled;
    }

    private Action? TakeCallback()
    {
        var callback = onButton;
        onButton = null;
        return callback;
    }

    private void HideByItself(PanelMessage message) =>
        Execute
            .Promise.Wait(message.AutoHideSeconds)
            .Then(() =>
            {
                onButton = null;
                return Panel.HideP();
            })
            .Done(message.OnHide);
}
