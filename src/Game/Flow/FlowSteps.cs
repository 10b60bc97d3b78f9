/*
 * Stateless helpers through which frames set panels, HUD buttons, the score bar and the camera; a
 * missing HUD, score bar or camera context is skipped.
 */
using Core.CameraSystems;
using Core.Gui.PanelSupervision;
using Engine.UI.Controls;
using Game.Screens;

namespace Game.Flow;

/// <summary>The things that several frames do to the screen.</summary>
internal static class FlowSteps
{
    public const string FirstPersonContext = "FirstPersonCamera";

    public static void HideAtOnce(params ReadOnlySpan<string> panelNames)
    {
        foreach (var name in panelNames)
            PanelSupervisor.HidePanel(name, null, skipAnimation: true);
    }

    public static void SetHudButtonsInteractable(bool isInteractable) =>
        PanelSupervisor
            .GetPanel(PanelNames.Hud)
            ?.SceneObject.GetAllInChildren<Button>()
            .ForEach(button => button.IsInteractable = isInteractable);

    /// <summary>
    /// The member's number goes to the panel as its state, Hud as 0 and Scoreboard as 1, so
    /// reordering the enum would move the bar elsewhere.
    /// </summary>
    public static void MoveScoreBar(ScoreBarPlace place) =>
        ((MultiStatePanel?)PanelSupervisor.GetPanel(PanelNames.ScoreBar))?.Move((int)place);

    public static void LookThroughPlayersEyes()
    {
        if (!VirtualCameraContext.TryGet(FirstPersonContext, out var context))
            return;
        // Popped first, so that the push places the context anew rather than a second time.
        context.PopSelf();
        context.PushSelf();
    }

    /// <summary>The positions of the score bar's panel.</summary>
    public enum ScoreBarPlace
    {
        Hud,
        Scoreboard,
    }
}
