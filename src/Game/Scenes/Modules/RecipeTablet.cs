/*
 * Offers a drill on the tablet while the shift allows one, and starts it at a click. IsOnOffer is
 * the one condition behind the click, the screen shown and the advice, and EachFrame copies it to
 * the first two.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.StoryboardFrames;
using Core.Gui.PanelSupervision;
using Core.Interaction;
using Core.PlayerSystem;
using Game.Art.Props;
using Game.Screens;

namespace Game.Scenes.Modules;

/// <summary>Starts a short drill at a click, taking its containers in turn.</summary>
internal sealed class RecipeTablet : Component
{
    [Stored]
    public required BehaviourModuleFrame frame;

    [Stored]
    public required MinigameSequencer drill;

    [Stored]
    public List<string> containers = [];

    /// <summary>
    /// Counts starts, not finished drills, and goes back to zero whenever the frame is inactive.
    /// </summary>
    private int drillsStarted;

    public bool IsOnOffer =>
        frame.IsActive && !drill.IsPlaying && GameTimer.IsRunning && Player.Instance.CanInteract;

    public bool HasUnseenDrill => IsOnOffer && drillsStarted < containers.Count;

    private PointerInteractable Screen => field ??= Require<PointerInteractable>();

    private SceneObject? InvitingScreen => field ??= Transform.Find(Machines.TabletStartScreen)?.SceneObject;

    private SceneObject? RestingScreen => field ??= Transform.Find(Machines.TabletRestingScreen)?.SceneObject;

    protected override void WhenStarted()
    {
        Screen.OnPointerClick.AddListener(_ => StartDrill());
        // When the HUD begins to hide, the minigame in play may finish but no other follows.
        PanelSupervisor
            .GetPanel(PanelNames.Hud)
            ?.Events.OnHideStart.AddListener(drill.StopSpawningAfterCurrentMinigame);
    }

    protected override void EachFrame()
    {
        if (!frame.IsActive)
            drillsStarted = 0;
        if (Screen.IsInteractable != IsOnOffer)
            Screen.IsInteractable = IsOnOffer;
        // Its screen asks for a click only while a click starts a drill.
        if (InvitingScreen is { } invites && invites.IsActive != IsOnOffer)
        {
            invites.SetActive(IsOnOffer);
            RestingScreen?.SetActive(!IsOnOffer);
        }
    }

    public void StartDrill()
    {
        // Checked again here because the pointer above the tablet calls this method too.
        if (!IsOnOffer)
            return;

        // With two containers the starts take 0, 1, 0 and so on; from the third on they repeat,
        // and HasUnseenDrill is already false. The list must not be empty, as the remainder would
        // divide by zero.
        drill.minigameContainer = containers[drillsStarted++ % containers.Count];
        drill.StartSpawning();
    }
}
