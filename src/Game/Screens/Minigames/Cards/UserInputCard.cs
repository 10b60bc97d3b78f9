/*
 * Builds the card for a typed answer. The panel holds the question's view and the input field, and
 * the submit button calls it directly. The outcome comes back through bindings: IsRight shows one
 * notice, Correction fills and shows the other, and the explanation appears beneath them.
 */
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Minigames.Cards;

/// <summary>A question, and a field to type its answer in.</summary>
internal static class UserInputCard
{
    public static SceneObject Build(ExercisePieces pieces)
    {
        var question = pieces.MediaView();
        var field = Ui.Field("minigame.user_input.placeholder").Grow();
        // What was typed stays readable, to be compared with the correction.
        field.Require<ControlDimmer>().IsEnabled = false;
        // Gets the InputField component itself, so the panel works on the field the player types
        // in.
        var panel = new UserInputPanel { questionView = question, inputField = field.Require<InputField>() };
        // Correction is bound twice, here as the text and below as the condition for showing the
        // notice, so the notice and its text come from one property.
        var correction = Ui.Notice(Icons.Cross, UiColors.Wrong, "minigame.user_input.wrong")
            .With(Ui.Label(TextStyle.Strong).Verbatim().BindText(panel, nameof(panel.Correction)));
        // Submit is reached by the button alone here, and CanSubmit decides whether that button
        // can be pressed. The question's view is attached at the end along with the panel, since
        // no Feed call does it.
        return ExercisePieces
            .Card(
                PanelNames.UserInput,
                Sizes.WideDialog,
                ExercisePieces.Header(
                    Icons.Speech,
                    ExercisePieces.Instruction("minigame.user_input.title"),
                    question
                ),
                ExercisePieces.Illustration(question, Sizes.PictureAboveField),
                Ui.Row(
                        field,
                        Ui.Button(ButtonStyle.Primary, "minigame.user_input.submit")
                            .OnClick(panel.Submit)
                            .BindInteractable(panel, nameof(panel.CanSubmit))
                    )
                    .Gap(Space.Small),
                Ui.Notice(Icons.Check, UiColors.Right, "minigame.user_input.right")
                    .BindActive(panel, nameof(panel.IsRight)),
                correction.BindActive(panel, nameof(panel.Correction)),
                ExercisePieces.Why(panel)
            )
            .With(question, panel);
    }
}
