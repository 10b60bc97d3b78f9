/*
 * Builds the menu page on which the player picks a shift, or leaves by one of two buttons for
 * another way to practise. Build makes a scrolling grid, puts a card from Card in it, and hands
 * the grid's transform to a ScenarioSelectionPanel as its content. Each card is driven by a
 * ScenarioCardView: labels, picture and stars are bound to its properties by name, so nothing here
 * sets their values directly. CardClick sits beside that view and passes clicks on the card to the
 * view's play button.
 */
using _Zembl.Scripts.UI.Elements;
using _Zembl.Scripts.UI.Scenarios;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Engine.Imaging;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Game.Art.Audio;
using Game.MenuPanels;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Menu;

/// <summary>A card for each shift, three to a row. Rows that do not fit scroll.</summary>
internal static class ScenariosPage
{
    /// <summary>
    /// Used for both the grid and the width of the list around it, so changing it here keeps the
    /// two in step.
    /// </summary>
    private const int Columns = 3;
    /// <summary>
    /// Computed from the same column count and card width that the grid gets; a width set on its
    /// own could cut off a column or leave a gap beside it.
    /// </summary>
    private static readonly float ListWidth = Sizes.CardGrid(Columns, Sizes.ShiftCardWidth);

    /// <summary>The button that opens the menu of step scenarios.</summary>
    public const string StepScenarios = "menu.step_scenarios";

    /// <summary>The button that opens the till's own training.</summary>
    public const string TillTraining = "menu.till_training";

    public static SceneObject Build()
    {
        // The grid comes first because both the scroll view and the selection panel below are
        // given it. Its cell size sets the size of a card, so the fixed heights inside Card have
        // to fit into Sizes.ShiftCardHeight.
        var cards = Ui.Grid(new Vector2(Sizes.ShiftCardWidth, Sizes.ShiftCardHeight), Columns, Card())
            .Gap(Space.Large)
            .Padding(Space.ShadowRoom)
            .Align(Anchor.TopCenter);
        var list = Ui.Scroll(cards).Width(ListWidth);
        list.Require<ScrollView>().Movement = ScrollMovement.Clamped;
        // The panel is given the grid's own transform, not that of the scroll view around it:
        // cards belong directly under the grid, which lays them out.
        return Ui.Column(
                new ScenarioSelectionPanel { contentView = cards.Transform },
                Ui.Row(
                        Ui.Tile(
                                UiColors.Plum,
                                Ui.Label(TextStyle.Heading.OneLine.OnDark, "menu.pick_a_shift")
                            )
                            .Padding(Space.Large, Space.Small),
                        // Beside the shifts: the other road, through a scenario of steps.
                        Ui.Button(ButtonStyle.Primary, StepScenarios, Icons.Book)
                            .OnClick(SelectionRoad.Enter),
                        // The till's own training, the third way to practise.
                        Ui.Button(ButtonStyle.Primary, TillTraining, Icons.List)
                            .OnClick(() => Flow.AppTrainingMenus.Instance.Open())
                    )
                    .Gap(Space.Medium),
                list
            )
            .Gap(0)
            .Align(Anchor.BottomCenter);
    }

    /// <summary>
    /// Creates the view first and binds the visible parts to it afterwards. The view has to be on
    /// the card as well, which is why it is passed to Ui.Card along with the parts that show its
    /// values.
    /// </summary>
    private static SceneObject Card()
    {
        var play = Ui.IconButton(ButtonStyle.Primary, Icons.Play).With(new ButtonFlasher());
        // The button is set here, before CardClick is made below, because CardClick copies the
        // reference from card.playButton.
        var card = new ScenarioCardView
        {
            playButton = play.Require<Button>(),
            scenarioStart = Sounds.MinigameStart,
        };

        // The cup is placed before the picture, which fills the frame over it. Sprite and activity
        // of the picture follow the same property, so the cup is what remains to be seen while the
        // picture is inactive.
        var picture = Ui.Node(
                "Picture frame",
                Ui.Rounded(UiColors.Sand),
                Ui.Icon(Icons.Cup, UiColors.Line, Sizes.HeroIcon).Dock(Anchor.MiddleCenter),
                Ui.Picture()
                    .Fill()
                    .BindSprite(card, nameof(card.ScenarioImage))
                    .BindActive(card, nameof(card.ScenarioImage))
            )
            .Height(Sizes.ShiftCardPicture);
        // The height is fixed, so that a long description cannot push the stars and the play
        // button out of the card; what does not fit ends in an ellipsis.
        var description = Ui.Label(TextStyle.Caption)
            .Align(Anchor.TopLeft)
            .Height(Sizes.ShiftCardDescription)
            .BindText(card, nameof(card.ScenarioDescription));
        description.Require<Text>().Overflow = TextOverflow.Ellipsis;

        return Ui.Card(
                card,
                new CardClick { button = card.playButton },
                new PopIn(),
                picture,
                Ui.Label(TextStyle.Title).Clipped().BindText(card, nameof(card.ScenarioName)),
                description,
                Ui.Row(
                        Ui.Column(
                                Ui.Stars(count: ScoreUtility.MostStars)
                                    .BindRating(card, nameof(card.NumStarsLit)),
                                Ui.Row(
                                        Ui.Label(TextStyle.Caption.OneLine, "menu.high_score"),
                                        Ui.Label(TextStyle.Strong.OneLine)
                                            .BindText(card, nameof(card.ScenarioScore))
                                    )
                                    .Gap(Space.Small)
                            )
                            .Gap(Space.Tiny),
                        Ui.Spacer(),
                        play
                    )
                    .Padding(new Insets(0, 0, Space.Small, 0))
            )
            .Padding(Space.Medium)
            .Gap(Space.Small);
    }

    /// <summary>Lets a click anywhere on the card press its button.</summary>
    private sealed class CardClick : Component, IClickHandler
    {
        /// <summary>
        /// The same button that the card's view holds, so a click on the card and one on the button
        /// cannot lead to different shifts.
        /// </summary>
        [Stored]
        public required Button button;

        /// <summary>
        /// Hands on the pointer event itself instead of starting the shift, so the button decides
        /// what the click does, just as when it is hit directly.
        /// </summary>
        public void WhenClicked(PointerData pointer) => button.WhenClicked(pointer);
    }
}
