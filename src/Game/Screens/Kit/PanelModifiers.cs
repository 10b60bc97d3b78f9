using Core.Gui.PanelSupervision;
using Engine.UI.Canvases;

namespace Game.Screens.Kit;

/// <summary>Turns a layer or a modal into a panel, and opens and closes panels from buttons.</summary>
internal static class PanelModifiers
{
    public const float QuickFade = 0.2f;
    public const float SlowFade = 0.375f;

    private const float UsualFade = 0.25f;

    extension(SceneObject piece)
    {
        /// <summary>Registers the piece under a name, as a panel that fades. It starts hidden.</summary>
        public SceneObject AsPanel(
            string name,
            OffscreenPosition origin = OffscreenPosition.None,
            float seconds = UsualFade
        )
        {
            piece.GetOrAdd<CanvasGroup>();
            return piece
                .Named(name)
                .With(
                    new FullscreenPanel
                    {
                        useTransitionFade = true,
                        transitionDuration = seconds,
                        offScreenOrigin = origin,
                    }
                );
        }

        public SceneObject Opens(string panel) => piece.OnClick(() => PanelSupervisor.ShowPanel(panel));

        public SceneObject Closes(string panel) => piece.OnClick(() => PanelSupervisor.HidePanel(panel));
    }
}
