/*
 * Builds the page on which a category is picked: a heading over a scrolling grid, which starts
 * empty, and the card template that goes with it. Build gives both to a ScenarioCategoryPage and
 * wraps the result with SelectionPages.Page. Card and Icon follow one pattern: they create the
 * component first, bind the visible pieces to its properties by name, and return the component
 * rather than the object. A card holds an icon template of its own and the row its icons go into.
 */
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;
using ScenarioSelection.UI;

namespace Game.Screens.Selection;

/// <summary>The category page: a card for each top-level category, with its totals and an icon per sub-category.</summary>
internal static class CategoryPageView
{
    private const int Columns = 3;
    /// <summary>
    /// The scroll takes this width, worked out for three cards, and thereby limits a row, since the
    /// grid is given no column count.
    /// </summary>
    private static readonly float GridWidth = Sizes.CardGrid(Columns, Sizes.CategoryCardWidth);

    public static SceneObject Build(out ScenarioCategoryPage page)
    {
        var grid = Ui.Grid(new Vector2(Sizes.CategoryCardWidth, Sizes.CategoryCardHeight), columns: null)
            .Gap(Space.Large)
            .Padding(Space.ShadowRoom)
            .Align(Anchor.TopCenter)
            .Named("Category grid");
        // The page gets the grid inside the scroll as the parent for its cards, not the scroll
        // itself, so that cards added to it are laid out and scroll together.
        page = new ScenarioCategoryPage
        {
            scenarioCategoryCardTemplate = Card(),
            scenarioCategoryGrid = grid.Require<LayoutRect>(),
        };
        var list = Ui.Scroll(grid).Width(GridWidth);
        return SelectionPages.Page(
            "Category page",
            page,
            Ui.Column(
                    Ui.Tile(
                            UiColors.Plum,
                            Ui.Label(TextStyle.Heading.OneLine.OnDark, "selection.pick_a_category")
                        )
                        .Padding(Space.Large, Space.Small),
                    list
                )
                .Align(Anchor.TopCenter)
                .Fill()
        );
    }

    /// <summary>The icon of a sub-category: its lock, or a dot in the colour of its progress.</summary>
    public static ScenarioCategoryIcon Icon()
    {
        // The component is given the three colours and the image follows its Color property, so
        // the choice between them is made there and not in this view.
        var icon = new ScenarioCategoryIcon
        {
            normalColor = UiColors.Muted,
            certifiedColor = UiColors.Right,
            lockColor = UiColors.MutedLight,
        };
        // The dot and the muted tint are only the starting look; the bindings then set both. For
        // example, IsLocked true shows the lock, and false brings the dot back.
        Ui.Icon(Icons.Dot, UiColors.Muted, Sizes.SmallIcon)
            .Named("Sub-category icon")
            .With(icon)
            .BindColor(icon, nameof(icon.Color))
            .BindSprite(icon, nameof(icon.IsLocked), whenTrue: Icons.Lock, whenFalse: Icons.Dot);
        return icon;
    }

    /// <summary>
    /// Builds the card template, with its name, description, totals and open button, around one
    /// ScenarioCategoryCard. The icon row is empty here and is handed to the card as the parent for
    /// its icons.
    /// </summary>
    private static ScenarioCategoryCard Card()
    {
        var icons = Ui.Row().Gap(Space.Tiny).Named("Icons");
        var card = new ScenarioCategoryCard
        {
            scenarioCategoryIconTemplate = Icon(),
            scenarioCategoryIconParent = icons.Require<LayoutRect>(),
        };
        var open = Ui.Button(ButtonStyle.Primary, "selection.open", Icons.ChevronRight)
            .OnClick(() => card.OnOpenClicked());
        // The height is fixed so that the totals and buttons line up across cards with short and
        // long descriptions.
        var description = Ui.Label(TextStyle.Caption)
            .Align(Anchor.TopLeft)
            .Height(Sizes.CategoryCardDescription)
            .BindText(card, nameof(card.CategoryDescription));
        // Text beyond the fixed height ends in an ellipsis instead of running into the totals
        // below.
        description.Require<Text>().Overflow = TextOverflow.Ellipsis;
        var name = Ui.Label(TextStyle.Title.OneLine).Clipped().BindText(card, nameof(card.CategoryName));

        // The result is not stored, yet this call is what attaches the card component to an object
        // with all its pieces; the caller reaches that object through the returned component.
        Ui.Card(
                card,
                new CardOpener { card = card },
                new HitArea(),
                new PopIn(),
                name,
                description,
                Ui.Row(
                        Total(
                            Icons.Star,
                            card,
                            nameof(card.CompletedStars),
                            nameof(card.CompletedStarsColor)
                        ),
                        Total(
                            Icons.Check,
                            card,
                            nameof(card.CompletedCertifications),
                            nameof(card.CompletedCertificationsColor)
                        ),
                        Ui.Spacer(),
                        icons
                    )
                    .Gap(Space.Medium),
                Ui.Row(Ui.Spacer(), open)
            )
            .Named("Category card")
            .Padding(Space.Large)
            .Gap(Space.Small);
        return card;
    }

    /// <summary>
    /// Both strings are names of properties on the card, not text or a colour value: CompletedStars
    /// feeds the label and CompletedStarsColor the icon. Callers pass them with nameof, so a
    /// renamed property breaks the build rather than the binding. The muted tint holds until the
    /// binding sets another.
    /// </summary>
    private static SceneObject Total(
        Engine.Imaging.Sprite icon,
        ScenarioCategoryCard card,
        string text,
        string color
    ) =>
        Ui.Row(
                Ui.Icon(icon, UiColors.Muted, Sizes.Icon).BindColor(card, color),
                Ui.Label(TextStyle.Strong.OneLine).BindText(card, text)
            )
            .Gap(Space.Tiny);

    /// <summary>Lets a click anywhere on the card open it.</summary>
    private sealed class CardOpener : Component, IClickHandler
    {
        [Stored]
        public required ScenarioCategoryCard card;

        /// <summary>
        /// Calls the same method as the open button, so both ways of opening a category stay alike.
        /// </summary>
        public void WhenClicked(PointerData pointer) => card.OnOpenClicked();
    }
}
