using Core.Events;
using Core.Extension;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;

namespace Core.DialogModule;

/// <summary>Shows a reflection, lets it be closed after a moment, and then lets the dialog go on.</summary>
public class DialogReflectionPanel : ObservablePanel
{
    /// <summary>The seconds from the end of the show transition until the panel can be closed.</summary>
    [Stored]
    public float delayClosingOfPanel;

    private readonly StringObservable reflectionTitle = new();
    private readonly StringObservable reflectionText = new();
    private readonly BoolObservable hasImage = new();
    private readonly SpriteObservable image = new();

    /// <summary>The reflections shown and not yet closed; each lets its dialog go on once the panel has hidden.</summary>
    private readonly List<DialogReflectionEvent> unread = [];

    [ObservableProperty]
    public string? ReflectionTitle
    {
        get => reflectionTitle;
        set => reflectionTitle.Set(this, value, nameof(ReflectionTitle));
    }

    [ObservableProperty]
    public string? ReflectionText
    {
        get => reflectionText;
        set => reflectionText.Set(this, value, nameof(ReflectionText));
    }

    [ObservableProperty]
    public bool HasImage
    {
        get => hasImage;
        set => hasImage.Set(this, value, nameof(HasImage));
    }

    [ObservableProperty]
    public Sprite? Image
    {
        get => image;
        set => image.Set(this, value, nameof(Image));
    }

    public ButtonCommand CloseReflectionPanelCommand =>
        field ??= new ButtonCommand(ClosePanel, CanClosePanel);

    public bool IsClosePanelCommandEnabled
    {
        get => CloseReflectionPanelCommand.Enabled;
        set => CloseReflectionPanelCommand.Enabled = value;
    }

    /// <summary>Also takes effect while the panel is hidden, when the engine would call no hook.</summary>
    public new bool IsEnabled
    {
        get => base.IsEnabled;
        set
        {
            base.IsEnabled = value;
            if (SceneObject.IsActiveInHierarchy)
                return;
            if (value)
                WhenEnabled();
            else
                WhenDisabled();
        }
    }

    private ISupervisedPanel Panel => Require<ISupervisedPanel>();

    public bool CanClosePanel() => IsClosePanelCommandEnabled && Panel.State == TransitionState.Shown;

    public void ClosePanel() => Hide();

    public void HandleReflectionEvent(DialogReflectionEvent reflectionEvent)
    {
        // Read already: by the settings, or by a collector such as the dialog tester's, and the dialog has gone on.
        if (reflectionEvent.IsRead)
            return;
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Log.Method(this, nameof(HandleReflectionEvent), reflectionEvent), this);

        ReflectionText = "";
        IsClosePanelCommandEnabled = false;
        unread.Add(reflectionEvent);

        // An open panel announces no second showing, and would stay empty and impossible to close.
        if (Panel.State == TransitionState.Shown)
            Reveal();
        else
            Panel.Events.OnShowComplete.AddOneTimeListener(Reveal);
        Show();

        void Reveal()
        {
            ReflectionText = reflectionEvent.Text;
            Execute.Delayed(delayClosingOfPanel, () => IsClosePanelCommandEnabled = true);
        }
    }

    protected override void WhenCreated()
    {
        // The supervised panel may deactivate the object before this component is ever enabled.
        if (IsEnabled)
            Listen(true);

        var events = Panel.Events;
        if (this.GetChildComponent<ISupervisedPanel>() is { } child)
        {
            events.OnShowStart.AddListener(() => child.Hide());
            events.OnShowComplete.AddListener(() => child.Show());
            events.OnHideStart.AddListener(() => child.Hide());
        }
        events.OnShowStart.AddListener(CloseReflectionPanelCommand.RaiseCanExecuteChanged);
        events.OnHideStart.AddListener(CloseReflectionPanelCommand.RaiseCanExecuteChanged);
        events.OnHideComplete.AddListener(MarkRead);
    }

    protected override void WhenEnabled()
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Log.Method(this, nameof(WhenEnabled)), this);
        Listen(true);
    }

    protected override void WhenDisabled()
    {
        // A panel that is merely hidden must still hear of the next reflection.
        if (IsEnabled)
            return;
        PlatformLog.Message(Log.Method(this, nameof(WhenDisabled)), this);
        Listen(false);
    }

    protected override void WhenDestroyed() => Listen(false);

    private void Listen(bool listens)
    {
        EventBus.SetSubscribed<DialogReflectionEvent>(listens, HandleReflectionEvent);
        EventBus.SetSubscribed<DialogEvent.End>(listens, HandleDialogEnded);
    }

    private void MarkRead()
    {
        List<DialogReflectionEvent> read = [.. unread];
        unread.Clear();
        foreach (var reflection in read)
            reflection.MarkRead();
    }

    /// <summary>
    /// A dialog that ends while its reflection shows, because its run failed or was left, takes the card with it:
    /// left up, it would wait behind whatever comes next. Nothing is left to go on to, so nothing is marked read.
    /// </summary>
    private void HandleDialogEnded(DialogEvent.End end)
    {
        if (unread.Count == 0)
            return;
        unread.Clear();
        Hide();
    }
}
