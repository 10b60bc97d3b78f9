/*
 * Works out once per frame what the player should do next and publishes it as Step. Modules
 * register through Follow with a frame and a function that gives advice; EachLateFrame asks those
 * whose frame is active, and observers hear of Step only when its value changes.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.Gui;
using Core.PlayerSystem;
using Core.PropertyBindingSystem;

namespace Game.Screens.Shift;

/// <summary>Asks the running module what comes next, whenever the player is free to act.</summary>
public sealed class ShiftGuide : ObservableBehaviour
{
    private readonly List<(BehaviourModuleFrame Frame, Func<NextStep> Advise)> modules = [];

    [ObservableProperty]
    public NextStep Step
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            NotifyPropertyChanged(nameof(Step), value);
        }
    }

    /// <summary>
    /// Tested after frame.IsActive, so the singletons are read only while a followed frame is
    /// active.
    /// </summary>
    private static bool IsPlayerFree =>
        GameTimer.IsRunning
        && !GameTimer.IsPaused
        && Player.Instance.CanInteract
        && !Fader.Instance.IsFadeInProgress
        && !DialogManager.Instance.IsInDialog;

    /// <summary>Whether something of the collection waits for a click.</summary>
    public static bool Offers(IMicrogameCollection collection) =>
        collection.Microgames.Exists(static game => game.IsInteractable);

    public void Follow(BehaviourModuleFrame frame, Func<NextStep> advise) => modules.Add((frame, advise));

    protected override void EachLateFrame()
    {
        // Starts from None, so advice lapses as soon as no module is active or the player is busy.
        // If several frames are active, the one registered last wins, even when its answer is
        // None.
        var step = NextStep.None;
        foreach (var (frame, advise) in modules)
        {
            if (frame.IsActive && IsPlayerFree)
                step = advise();
        }
        Step = step;
    }
}
