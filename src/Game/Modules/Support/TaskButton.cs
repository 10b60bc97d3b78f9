/*
 * Lets other code set up and pulse the one button through static methods that act on the shared
 * instance. Init hands over the frame that clicks go to, along with an icon, and makes the button
 * clickable. At most one repeating pulse is held, and both ways of pulsing cancel it first.
 */
using _Zembl.Scripts.StoryboardFrames;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.UI.Controls;

namespace _Zembl.Scripts;

/// <summary>The button of the HUD that leads to the next task.</summary>
public sealed class TaskButton : Lowlander<TaskButton>
{
    [Stored]
    public Sprite? navigation;

    [Stored]
    public Sprite? minigames;

    private readonly SpriteObservable icon = new();
    private BehaviourModuleFrame? frame;
    private IDeferredExecution? pulseExecution;

    /// <summary>
    /// The setter goes through the observable with the property's name, so changes should be made
    /// here and not on the field.
    /// </summary>
    [ObservableProperty]
    public Sprite? Icon
    {
        get => icon;
        set => icon.Set(this, value, nameof(Icon));
    }

    public Button Button => field ??= Require<Button>();

    public static void Init(BehaviourModuleFrame f, TaskButtonType t)
    {
        Self.frame = f;
        SetIcon(t);
        Self.Button.IsInteractable = true;
    }

    /// <summary>
    /// Any other type clears the icon.
    /// </summary>
    public static void SetIcon(TaskButtonType t) =>
        Self.Icon = t switch
        {
            TaskButtonType.MicrogameNavigation => Self.navigation,
            TaskButtonType.MinigameSpawner => Self.minigames,
            _ => null,
        };

    public static void PulseOnce()
    {
        StopPulsing();
        Self.Pulse();
    }

    public static void StartPulsing(float interval)
    {
        StopPulsing();
        // So many repeats that in practice it pulses until StopPulsing cancels it.
        Self.pulseExecution = Execute.Interval(interval, int.MaxValue, Self.Pulse);
    }

    public static void StopPulsing()
    {
        Self.pulseExecution?.Cancel();
        Self.pulseExecution = null;
    }

    public void OnClicked()
    {
        // A click is ignored before Init has given a frame, and once that frame is no longer
        // active.
        if (frame is { IsActive: true })
            frame.TaskButtonClicked();
    }

    protected override void OnAwake() => Button.Clicked.AddListener(OnClicked);

    protected override void OnOnDestroy() => Button.Clicked.RemoveListener(OnClicked);

    /// <summary>
    /// Without a PulseTween beside the button nothing happens. Restart returns to normal size
    /// first, so pulses do not add up.
    /// </summary>
    private void Pulse() => Get<PulseTween>()?.Restart();
}
