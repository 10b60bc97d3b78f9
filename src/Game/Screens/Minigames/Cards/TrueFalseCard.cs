/*
 * Builds the card for a statement with two fixed answers. Unlike a list with a prototype, both
 * selectables are created along with the panel and then wrapped in pressable buttons by Answer, so
 * panel and buttons share the same two items. The panel's Question is fed to the media view, which
 * supplies the statement and its picture.
 */
using Core.Gui.Components;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Minigames.Cards;

/// <summary>A statement, perhaps with a picture, and its two answers.</summary>
internal static class TrueFalseCard
{
    public static SceneObject Build(ExercisePieces pieces)
    {
        var question = pieces.MediaView();
        // Data is the value each button stands for, so it must match the token given to its Answer
        // call below.
        var panel = new TrueFalsePanel
        {
            trueSelectable = new SelectableTrueFalseAnswer { Data = true, indicatorHover = false },
            falseSelectable = new SelectableTrueFalseAnswer { Data = false, indicatorHover = false },
        };
        // The instruction is created without a token because its text comes from the panel's
        // PanelTitle.
        var card = ExercisePieces
            .Card(
                PanelNames.TrueFalse,
                Sizes.WideDialog,
                ExercisePieces.Header(
                    Icons.Flag,
                    ExercisePieces.Instruction().BindText(panel, nameof(panel.PanelTitle)),
                    question
                ),
                ExercisePieces.Illustration(question, Sizes.QuestionPicture),
                Ui.Row(
                    Answer(panel.trueSelectable, "minigame.true_or_false.true"),
                    Answer(panel.falseSelectable, "minigame.true_or_false.false")
                ),
                ExercisePieces.Why(panel)
            )
            .With(panel);
        // Feed also attaches the question's view to the card, which is why only the panel is added
        // above.
        return ExercisePieces.Feed(card, panel, nameof(panel.Question), question);
    }

    private static SceneObject Answer(SelectableListAlternative<bool> item, string token)
    {
        // The badge is docked inside the button, while the behaviours that come with it are
        // attached to the button itself.
        var key = ExercisePieces.NumberKey(out var onAnswer);
        return Ui.Pressable(
                ButtonStyle.Secondary,
                item,
                ExercisePieces.Wash(item),
                key.Dock(Anchor.MiddleLeft),
                Ui.Label(TextStyle.Heading, token),
                ExercisePieces.Mark(item).Dock(Anchor.MiddleRight)
            )
            .With(onAnswer)
            .Centered()
            .Height(Sizes.LargeControl)
            .Grow();
    }
}
