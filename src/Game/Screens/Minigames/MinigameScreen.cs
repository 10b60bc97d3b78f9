using Core.Gui.PanelSupervision;
using Engine.UI.Graphics;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Minigames.Cards;

namespace Game.Screens.Minigames;

/// <summary>A panel for every kind of exercise. Add it to a scene once, and play with <c>Minigamer</c>.</summary>
public static class MinigameScreen
{
    public static SceneObject Build()
    {
        var pieces = new ExercisePieces();
        return Ui.Screen(
            "Minigames",
            ScreenOrder.Minigame,
            // Faint, because each panel brings its own scrim: pins and drills show no background.
            Ui.Layer(new Image { Color = UiColors.Veil })
                .AsPanel(PanelNames.MinigameBackground, seconds: PanelModifiers.SlowFade),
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
