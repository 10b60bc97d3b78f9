using Core.Gui.Animation;
using Core.Gui.PanelSupervision;
using Engine.UI;
using Game.Screens.Kit;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The celebration over everything once every scenario is certified: rays, a trophy, the words and stars.</summary>
internal static class CompletedEffectScreen
{
    private const float RaysSize = 480;
    private const float TrophySize = 160;
    private const float MediumStar = 56;
    private const float SmallStar = 32;
    private const float WordsLift = 96;
    private const float StarMargin = 64;

    public static SceneObject Build()
    {
        var rays = Ui.Emblem(Icons.Star, UiColors.Pale(UiColors.Honey), RaysSize)
            .Named("Rays")
            .Dock(Anchor.MiddleCenter, 0);
        var trophy = Ui.Emblem(Icons.Trophy, UiColors.Honey, TrophySize)
            .Named("Trophy")
            .Dock(Anchor.MiddleCenter, 0);
        var words = Ui.Label(TextStyle.Display.OneLine.OnDark)
            .Named("Words")
            .Dock(Anchor.BottomCenter, WordsLift);
        var shadow = new Shadow();
        var outline = new Outline();
        words.With(shadow, outline);

        SceneObject[] medium = [Star(Anchor.TopLeft, MediumStar), Star(Anchor.TopRight, MediumStar)];
        SceneObject[] small =
        [
            Star(Anchor.BottomLeft, SmallStar),
            Star(Anchor.BottomRight, SmallStar),
            Star(Anchor.TopCenter, SmallStar),
        ];
        var effect = new ScenariosCompletedEffect
        {
            scaleObjects = [rays.Transform, trophy.Transform, words.Transform],
            radialBeams = rays,
            textComponent = words.Require<Text>(),
            textShadow = shadow,
            textOutline = outline,
            mediumStars = [.. Array.ConvertAll(medium, star => star.Require<TwoStatePanel>())],
            smallStars = [.. Array.ConvertAll(small, star => star.Require<TwoStatePanel>())],
        };
        var layer = Ui.Layer(
                new CanvasGroup(),
                effect,
                Ui.Layer(new Image { Color = UiColors.Scrim }),
                rays,
                trophy,
                words
            )
            .Named("Completed effect")
            .With(medium)
            .With(small)
            // Built hidden: the scrim spans the screen, and a set of screens added after a load would lie under it.
            .Inactive();
        return Ui.Screen("Completed effect screen", ScreenOrder.Celebration, layer);
    }

    private static SceneObject Star(Anchor anchor, float size)
    {
        var star = Ui.Icon(Icons.Star, UiColors.Honey, size).Dock(anchor, StarMargin).With(new CanvasGroup());
        var rect = star.Require<LayoutRect>();
        var panel = new TwoStatePanel
        {
            isSupervised = false,
            startRectData = UiRectData.Create(rect),
            endRectData = UiRectData.Create(rect),
            tweenFadeSettings = { useTransitionFade = true },
        };
        panel.startRectData.AnchoredPosition3D += Vector3.Down * Space.Huge;
        return star.With(panel);
    }
}
