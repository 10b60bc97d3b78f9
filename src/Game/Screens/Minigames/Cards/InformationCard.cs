/*
 * Builds the reading card, which has no answers to judge. A single media view feeds both the
 * picture on the left and the body text on the right, and the panel holds that same view as
 * infoView, so whatever reaches the view shows in both places. The only way on is the button bound
 * to the panel's acknowledge command.
 */
using Core.Minigames;
using Core.PropertyBindingSystem;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Screens.Minigames.Cards;

/// <summary>A picture and a few lines to read.</summary>
internal static class InformationCard
{
    public static SceneObject Build(ExercisePieces pieces)
    {
        // One instance has to serve the panel, the picture and the label; a second view here would
        // leave one of them without content.
        var info = pieces.MediaView();
        var panel = new InfoPanel { infoView = info };
        // The view and the panel are attached to the card at the end, after the bindings that
        // refer to them have been made.
        return ExercisePieces
            .Card(
                PanelNames.InfoCard,
                Sizes.Sheet,
                Ui.Row(
                        ExercisePieces
                            .Illustration(info, Sizes.InformationPicture)
                            .Width(Sizes.InformationPictureWidth),
                        Ui.Column(
                                Ui.Row(
                                    Ui.Emblem(Icons.Bulb, UiColors.Honey),
                                    Ui.Label(TextStyle.Title, "minigame.info.title")
                                ),
                                Ui.Label(TextStyle.Body).BindText(info, nameof(info.MediaText)),
                                Ui.Actions(
                                    Ui.Button(ButtonStyle.Primary, "minigame.info.acknowledge", Icons.Check)
                                        .OnEnter()
                                        .BindCommand(panel, nameof(panel.AcknowledgeInfoCommand))
                                )
                            )
                            .Grow()
                    )
                    .Gap(Space.Huge)
            )
            .With(info, panel);
    }
}
