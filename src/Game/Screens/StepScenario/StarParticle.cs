using Engine.UI.Canvases;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.StepScenario;

/// <summary>The star that flies from a correct answer.</summary>
internal static class StarParticle
{
    public static SceneObject Build() =>
        Ui.Icon(Icons.Star, UiColors.Honey)
            .Named("Star particle")
            .With(new CanvasGroup { BlocksHits = false });
}
