using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.StoryboardFrames;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.PlayerSystem;
using Game.Screens;

namespace Game.Scenes.Modules;

/// <summary>Starts the recipe drill at a click, once in each shift of its module.</summary>
internal sealed class RecipeTablet : Component
{
    [Stored]
    public required BehaviourModuleFrame frame;

    [Stored]
    public required MinigameSequencer drill;

    private bool isDone;

    public bool IsOnOffer => frame.IsActive && !isDone && GameTimer.IsRunning && Player.Instance.CanInteract;

    private PointerInteractable Screen => field ??= Require<PointerInteractable>();

    protected override void WhenStarted()
    {
        Screen.OnPointerClick.AddListener(_ => StartDrill());
        PanelSupervisor
            .GetPanel(PanelNames.Hud)
            ?.Events.OnHideStart.AddListener(drill.StopSpawningAfterCurrentMinigame);
    }

    protected override void EachFrame()
    {
        isDone &= frame.IsActive;
        if (Screen.IsInteractable != IsOnOffer)
            Screen.IsInteractable = IsOnOffer;
    }

    private void StartDrill()
    {
        if (!IsOnOffer)
            return;

        isDone = true;
        drill.StartSpawning();
    }
}
