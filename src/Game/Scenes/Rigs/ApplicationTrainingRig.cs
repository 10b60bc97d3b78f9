using ApplicationTraining;
using ApplicationTraining.Fonts;
using ApplicationTraining.UI;
using Core.InputSystems;
using Engine.UI.Fonts;
using Game.Art.Audio;
using Game.Art.Pictures;
using Game.Screens.Kit.Style;

namespace Game.Scenes.Rigs;

/// <summary>
/// What application training needs in a scene from its start: the manager, which fetches the recordings at once and
/// fills the steps of a starting scenario, the process cache, the project's settings and the fonts.
/// </summary>
internal static class ApplicationTrainingRig
{
    /// <summary>The course's recordings write into their controls in this font.</summary>
    private static FontAsset ControlFont =>
        new() { Name = FontProvider.ControlTextFont, weight = FontWeight.Regular };

    public static SceneObject Build() =>
        new SceneObject("ApplicationTraining").With(
            new ApplicationTrainingManager
            {
                validControlColor = UiColors.Right,
                invalidControlColor = UiColors.Wrong,
                checkboxSprite = Icons.Check,
                calloutBorder = CalloutFrame.Sprite,
                calloutColor = UiColors.Honey,
                calloutCorrectColor = UiColors.Right,
                calloutIncorrectColor = UiColors.Wrong,
                setAsideColor = UiColors.Cream.WithAlpha(0.7f),
                interactionColors = new(
                    Color.Clear,
                    UiColors.Focus.WithAlpha(0.25f),
                    UiColors.Terracotta.WithAlpha(0.25f),
                    Color.Clear,
                    Color.Clear,
                    FadeSeconds: 0.15f
                ),
                buttonClickSound = Sounds.Clip(Sounds.ButtonClick),
                hoverHotSpotSound = Sounds.Clip(Sounds.ButtonHover),
                hintSound = Sounds.Clip(Sounds.BadgeSecond),
                hoverCursor = Cursors.Default.Interact,
            },
            new ApplicationTrainingCache(),
            new ApplicationTrainingProjectSettings(),
            new FontProvider
            {
                defaultFont = new() { Name = Font.Of(FontWeight.Regular).Name },
                fonts = [ControlFont],
            }
        );
}
