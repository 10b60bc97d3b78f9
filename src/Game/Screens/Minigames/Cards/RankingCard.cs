/*
 * Builds the card whose rows are dragged into order and then submitted. The selection view gets
 * one row as its prototype, and the panel gets that view, the question's view and the submit
 * button. From then on the panel's flags choose the instruction shown, while each row follows its
 * own item for index, text and verdict. The row's size and the height given to the selection view
 * come from the same constant and have to stay in step.
 */
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Fonts;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Minigames.Cards;

/// <summary>Rows to drag into order.</summary>
internal static class RankingCard
{
    public static SceneObject Build(ExercisePieces pieces)
    {
        var question = pieces.MediaView();
        var row = Row();
        // The casts drop any fraction, so the row height and the gap should be whole numbers: 56.5
        // would be passed on as 56.
        var rows = new RankingSelectionView
        {
            prototype = row.Require<SelectableRankingAnswer>(),
            answerHeight = (int)Sizes.RankingRow,
            spacing = (int)Space.Small,
        };
        // No click handler is attached here. The panel receives the Button component as
        // submitButton instead.
        var submit = Ui.Button(ButtonStyle.Primary, "minigame.ranking.submit", Icons.Check).OnEnter();
        var panel = new RankingPanel
        {
            mediaElementView = question,
            rankingSelectionView = rows,
            submitButton = submit.Require<Button>(),
        };
        // All three texts sit in one column, each switched by its own flag: the first shows while
        // IsSubmitted is false, the others while IsChecking or IsJudged is true. They replace one
        // another only as far as the panel keeps those flags apart.
        var instruction = Ui.Column(
            ExercisePieces
                .Instruction("minigame.ranking.title")
                .BindActive(panel, nameof(panel.IsSubmitted), invert: true),
            // Until the last answer is revealed, the rows below it carry no verdict yet: a row without its tick
            // would read as one out of place.
            ExercisePieces
                .Instruction("minigame.ranking.checking")
                .BindActive(panel, nameof(panel.IsChecking)),
            ExercisePieces.Instruction("minigame.ranking.sorted").BindActive(panel, nameof(panel.IsJudged))
        );
        // The question's view is used twice in the header, for the text and for a thumbnail at its
        // side, which is hidden when there is no image.
        return ExercisePieces
            .Card(
                PanelNames.Ranking,
                Sizes.WideDialog,
                ExercisePieces.Header(
                    Icons.List,
                    instruction,
                    question,
                    ExercisePieces.Illustration(question, Sizes.Thumbnail).Width(Sizes.ThumbnailWidth)
                ),
                Ui.Node("Rows", new LayoutElement(), rows, row),
                ExercisePieces.Why(panel),
                Ui.Actions(submit)
            )
            .With(question, panel);
    }

    /// <summary>
    /// Builds the prototype row around one item, which the wash, the mark, the index and the text
    /// all bind to.
    /// </summary>
    private static SceneObject Row()
    {
        var item = new SelectableRankingAnswer { indicatorHover = false };
        // Shown on the pill inside the mark, so the tick or cross covers the index once the row is
        // judged.
        var number = Ui.Label(TextStyle.Caption.In(UiColors.Cream) with { Weight = FontWeight.Bold })
            .Centered()
            .Fill();
        var row = Ui.Tile(
                Color.White,
                new Selectable { Colors = ButtonStyle.Secondary.Colors },
                new CanvasGroup(),
                item,
                ExercisePieces.Wash(item),
                ExercisePieces.Mark(
                    item,
                    Ui.Layer(
                            new Pill { Color = UiColors.Mulberry },
                            number.BindText(item, nameof(item.IndexText))
                        )
                        .Fill(1)
                ),
                Ui.Label(TextStyle.Body).BindText(item, nameof(item.Text)).Grow(),
                Ui.Icon(Icons.DragHandle, UiColors.Muted)
            )
            .Padding(Space.Medium, 0);
        // The size is set outright, from the content width of the same dialog the card uses.
        // Changing the card's width means changing this one too.
        row.Require<LayoutRect>().Size = new Vector2(Sizes.WideDialogContent, Sizes.RankingRow);
        return row;
    }
}
