/*
 * Builds the full-screen celebration and hands its pieces to a ScenariosCompletedEffect, which
 * gets them in groups: three objects to scale, the words with their shadow and outline, and two
 * sets of stars. The layer is returned inactive, and so are the rays, trophy and words within it,
 * so activating the layer alone brings up the scrim but not those three. Star gives each star its
 * own fade and short rise.
 */
using Core.Gui.Animation;
using Core.Gui.PanelSupervision;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Effects;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The celebration over everything once every scenario is certified: rays, a trophy, the words and stars.</summary>
internal static class CompletedEffectScreen
{
    public static SceneObject Build()
    {
        var rays = Ui.Emblem(Icons.Star, UiColors.Pale(UiColors.Honey), Sizes.CelebrationRays)
            .Named("Rays")
            .Dock(Anchor.MiddleCenter, 0);
        var trophy = Ui.Emblem(Icons.Trophy, UiColors.Honey, Sizes.CelebrationTrophy)
            .Named("Trophy")
            .Dock(Anchor.MiddleCenter, 0);
        var words = Ui.Label(TextStyle.Display.OneLine.OnDark)
            .Named("Words")
            .Dock(Anchor.BottomCenter, Sizes.CelebrationWordsLift);
        // Kept in variables because the same two instances go both onto the words and into the
        // effect, which can then change how they look.
        var shadow = new Shadow();
        var outline = new Outline();
        words.With(shadow, outline);

        // Two larger stars at the top corners; the three small ones below take the bottom corners
        // and the top centre, so no two stars share an anchor.
        SceneObject[] medium =
        [
            Star(Anchor.TopLeft, Sizes.CelebrationStar),
            Star(Anchor.TopRight, Sizes.CelebrationStar),
        ];
        SceneObject[] small =
        [
            Star(Anchor.BottomLeft, Sizes.CelebrationSmallStar),
            Star(Anchor.BottomRight, Sizes.CelebrationSmallStar),
            Star(Anchor.TopCenter, Sizes.CelebrationSmallStar),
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
                rays.Inactive(),
                trophy.Inactive(),
                words.Inactive()
            )
            .Named("Completed effect")
            .With(medium)
            .With(small)
            // Built hidden, as its own hook leaves it between plays: the scrim spans the screen, and a set of screens added
            // after a load would lie under it.
            .Inactive();
        return Ui.Screen("Completed effect screen", ScreenOrder.Celebration, layer);
    }

    private static SceneObject Star(Anchor anchor, float size)
    {
        var star = Ui.Icon(Icons.Star, UiColors.Honey, size)
            .Dock(anchor, Sizes.CelebrationStarMargin)
            .With(new CanvasGroup());
        var rect = star.Require<LayoutRect>();
        // Reads the rectangle after Dock has placed the star, so both ends include the anchor's
        // margin. Create is called once for each end, which lets the start be shifted while the
        // end stays at the docked place.
        var panel = new TwoStatePanel
        {
            isSupervised = false,
            startRectData = UiRectData.Create(rect),
            endRectData = UiRectData.Create(rect),
            tweenFadeSettings = { useTransitionFade = true },
        };
        // Adds to the docked position instead of replacing it, so the star starts Space.Huge below
        // its place and rises to it as it fades in.
        panel.startRectData.AnchoredPosition3D += Vector3.Down * Space.Huge;
        return star.With(panel);
    }
}
