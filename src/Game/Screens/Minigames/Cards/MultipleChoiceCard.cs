/*
 * Builds three multiple choice cards through one shared Build method. The public methods differ in
 * panel name, layout value, width, the kind of answer and a callback that arranges the list; Build
 * adds the header, counter, selection view, panel and explanation. Data arrives through two feeds:
 * the panel's Question fills the question's view, and each answer item's Media fills a view of its
 * own. The answer built here is a prototype, handed to the selection view and placed beside it in
 * the card.
 */
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using Game.Screens.Minigames.Behaviours;

namespace Game.Screens.Minigames.Cards;

/// <summary>The three layouts of a multiple choice.</summary>
internal static class MultipleChoiceCard
{
    /// <summary>
    /// The callback ignores the question's view, so this layout shows the question's text in the
    /// header but no picture of it.
    /// </summary>
    public static SceneObject WithTexts(ExercisePieces pieces) =>
        Build(
            pieces,
            PanelNames.TextChoice,
            MultipleChoicePanel.MultipleChoiceLayout.TextOnlyLayout,
            Sizes.WideDialog,
            TextAnswer(pieces),
            (_, list) => Ui.Column(list).Gap(Space.Small)
        );

    /// <summary>
    /// The one layout that uses the question's view in its callback: the picture stands in a column
    /// of fixed width and the list grows into what is left.
    /// </summary>
    public static SceneObject WithBigImage(ExercisePieces pieces) =>
        Build(
            pieces,
            PanelNames.BigImageChoice,
            MultipleChoicePanel.MultipleChoiceLayout.BigImageLayout,
            Sizes.Sheet,
            TextAnswer(pieces),
            (question, list) =>
                Ui.Row(
                        ExercisePieces.Illustration(question, Sizes.SidePicture).Width(Sizes.Dialog),
                        Ui.Column(list).Gap(Space.Small).Grow()
                    )
                    .Gap(Space.Large)
        );

    /// <summary>
    /// Answers carry their own pictures here, so they go into a grid of cells, and as with plain
    /// texts the question's own picture is not shown.
    /// </summary>
    public static SceneObject WithImages(ExercisePieces pieces) =>
        Build(
            pieces,
            PanelNames.ImageChoice,
            MultipleChoicePanel.MultipleChoiceLayout.SmallImageLayout,
            Sizes.Sheet,
            PictureAnswer(pieces),
            (_, list) => Ui.Grid(Sizes.AnswerPictureCell, null, list).Centered()
        );

    /// <summary>
    /// Takes a finished prototype and a callback for the arrangement. The callback gets the
    /// question's view and an array with the selection view and the prototype, and must place both
    /// elements of that array or the list won't be part of the card.
    /// </summary>
    private static SceneObject Build(
        ExercisePieces pieces,
        string name,
        MultipleChoicePanel.MultipleChoiceLayout layout,
        float width,
        SceneObject answer,
        Func<MediaElementView, SceneElement[], SceneObject> arrange
    )
    {
        var question = pieces.MediaView();
        var counter = ExercisePieces.Counter();
        // Require takes the item out of the prototype, so the answer passed in has to carry a
        // SelectableMultipleChoiceAnswer. With showTheCorrect set, missed right answers are
        // flashed after the last pick.
        var answers = new PoppingMultipleChoiceSelectionView
        {
            prototype = answer.Require<SelectableMultipleChoiceAnswer>(),
            showTheCorrect = true,
            numberOfAnswersText = counter.Require<TextGraphic>(),
        };
        var panel = new MultipleChoicePanel { layout = layout, multipleChoiceSelectionView = answers };
        var header = ExercisePieces.Header(
            Icons.Question,
            ExercisePieces.Instruction("minigame.multiple_choice.title"),
            question,
            counter
        );
        // Only the panel is attached here, because Feed attaches the question's view itself.
        var card = ExercisePieces
            .Card(name, width, header, arrange(question, [answers, answer]), ExercisePieces.Why(panel))
            .With(panel);
        return ExercisePieces.Feed(card, panel, nameof(panel.Question), question);
    }

    private static SceneObject TextAnswer(ExercisePieces pieces) =>
        Answer(
            pieces,
            (item, media, key) =>
                Ui.Row(
                        key,
                        Ring(item),
                        Ui.Label(TextStyle.Body).BindText(media, nameof(media.MediaText)).Grow()
                    )
                    .Gap(Space.Small)
        );

    /// <summary>
    /// The picture sits above a row of fixed height. An answer without an image hides its
    /// illustration and keeps just the row.
    /// </summary>
    private static SceneObject PictureAnswer(ExercisePieces pieces) =>
        Answer(
                pieces,
                (item, media, key) =>
                    Ui.Column(
                            ExercisePieces.Illustration(media, Sizes.AnswerPicture),
                            Ui.Row(
                                    key,
                                    Ring(item),
                                    Ui.Label(TextStyle.Body).BindText(media, nameof(media.MediaText)).Grow()
                                )
                                .Gap(Space.Small)
                                .Height(Sizes.OptionRow)
                        )
                        .Gap(Space.Small)
            )
            .Padding(Space.Small);

    /// <summary>
    /// The muted ring is the content beneath the mark, so an unjudged answer shows an empty ring
    /// and the verdict covers it once the indicator becomes visible.
    /// </summary>
    private static SceneObject Ring(SelectableMultipleChoiceAnswer item) =>
        ExercisePieces.Mark(item, Ui.Outline(UiColors.Muted, Sizes.MarkRing).Fill(Sizes.Line));

    /// <summary>
    /// Builds the part both kinds of answer share and leaves the visible content to the callback,
    /// which receives the item, the answer's own media view and the number badge.
    /// </summary>
    private static SceneObject Answer(
        ExercisePieces pieces,
        Func<SelectableMultipleChoiceAnswer, MediaElementView, SceneObject, SceneObject> content
    )
    {
        var media = pieces.MediaView();
        // The badge and its behaviours go to different places: the badge into the content, the
        // behaviours in onAnswer onto the pressable answer itself. Leaving out the second would
        // show a badge whose key has nothing to act on.
        var key = ExercisePieces.NumberKey(out var onAnswer);
        // Inactive until the selection view flashes a missed answer, which reaches it through
        // BackgroundSignalImage.
        var signal = Ui.Outline(UiColors.Right, thickness: Sizes.SignalLine).Inactive();
        var item = new SelectableMultipleChoiceAnswer
        {
            indicatorHover = false,
            BackgroundSignalImage = signal.Require<Image>(),
        };
        var answer = Ui.Pressable(
                ButtonStyle.Secondary,
                item,
                ExercisePieces.Wash(item),
                signal,
                content(item, media, key).Grow()
            )
            .With(onAnswer)
            .Named(nameof(Answer));

        // The list fades its answers in while they are disabled.
        answer.Require<ControlDimmer>().IsEnabled = false;
        // Bound to the item's Media, so when a pooled answer is given other data its text and
        // picture follow.
        return ExercisePieces.Feed(answer, item, nameof(item.Media), media);
    }
}
