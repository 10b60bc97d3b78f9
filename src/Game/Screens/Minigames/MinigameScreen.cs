using Core.Gui.PanelSupervision;
using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Minigames;

/// <summary>A panel for every kind of exercise. Add it to a scene once, and play with <c>Minigamer</c>.</summary>
public static class MinigameScreen
{
    public const string Background = "MinigameBackground";
    public const string TextChoice = "[MultipleChoice.Panel.Text]";
    public const string BigImageChoice = "[MultipleChoice.Panel.BigImage]";
    public const string ImagesChoice = "[MultipleChoice.Panel.Images]";
    public const string Hotspot = "[Hotspot.Panel]";
    public const string Ranking = "[Ranking.Panel]";
    public const string TrueFalse = "[True-False.Panel]";
    public const string InfoCard = "[InfoCard.Panel]";
    public const string UserInput = "[UserInput.Panel]";

    public static SceneObject Build()
    {
        var pieces = new ExercisePieces();
        return Ui.Screen(
            "Minigames",
            ScreenOrder.Minigame,
            // Faint, because each panel brings its own scrim: pins and drills show no background.
            Ui.Layer(
                    new Image { Color = UiColors.Plum.WithAlpha(0.2f) },
                    new CanvasGroup(),
                    new FullscreenPanel { useTransitionFade = true }
                )
                .Named(Background),
            MultipleChoiceCard.WithTexts(pieces),
            MultipleChoiceCard.WithBigImage(pieces),
            MultipleChoiceCard.WithImages(pieces),
            HotspotCard.Build(pieces),
            RankingCard.Build(pieces),
            TrueFalseCard.Build(pieces),
            InformationCard.Build(pieces),
            UserInputCard.Build(pieces)
        );
    }
}
