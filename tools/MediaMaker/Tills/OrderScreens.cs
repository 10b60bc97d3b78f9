/*
 * Builds the order-taking screen and the milk popup as TillScreen values, each holding a paint
 * callback that runs only when the screen is drawn. Order paints the frame first, then the menu of
 * one tab, the line changes and the ticket, and last notes the anchor where the milk popup can be
 * placed. Tabs feeds both the tab buttons and the item grid, while ChangesTop divides the height
 * between the grid and the changes below it. Control ids are plain strings, so a recorded process
 * must spell them the same way.
 */
using System.Linq;
using Game.Art.Pictures;
using SkiaSharp;
using static MediaMaker.Tills.TillChrome;

namespace MediaMaker.Tills;

/// <summary>The order screen: the menu as buttons, the changes that can be made to a line, and the order so far.</summary>
internal static class OrderScreens
{
    /// <summary>
    /// Moving this shifts the row of change buttons and the lower limit of the menu (576 - 40 =
    /// 536), but not the milk anchor, which is a literal 568, 8 pixels above the row.
    /// </summary>
    private const float ChangesTop = 576;

    // Where the menu's buttons end: above the caption of the line's changes, which sits just over them.
    private const float ItemsBottom = ChangesTop - 40;

    /// <summary>The menu's three tabs, with the items and colour of each.</summary>
    public static readonly (string Id, string Label, MenuItem[] Items, Look Look)[] Tabs =
    [
        ("coffee", "Coffee", ShopMenu.Coffee, Look.Coffee),
        ("not_coffee", "Not coffee", ShopMenu.NotCoffee, Look.NotCoffee),
        ("bakery", "Bakery", ShopMenu.Bakery, Look.Bakery),
    ];

    /// <summary>
    /// The tab is an index into Tabs, from 0 to 2; any other value throws when the screen is
    /// painted, not when it is built here.
    /// </summary>
    public static TillScreen Order(string id, string name, int tab, Ticket ticket, string clock = "08:14") =>
        new(
            id,
            name,
            TillScreen.ScreenWidth,
            TillScreen.ScreenHeight,
            sketch =>
            {
                Frame(sketch, "New order", Nav.Order, clock);
                Menu(sketch, tab);
                Changes(sketch);
                TicketPanel(sketch, ticket, withButtons: true);
                // The milk choice opens just above its button.
                sketch.Anchor("milk_anchor", ContentLeft, 568, AnchorCorner.BottomLeft);
            }
        );

    /// <summary>The milk choices for the selected drink, opened over the order screen.</summary>
    public static TillScreen MilkChoice() =>
        new(
            "milk_choice",
            "Milk choice",
            456,
            344,
            sketch =>
            {
                sketch.Card(0, 0, 456, 344, TillInk.Cream, 16);
                sketch.Outline(0, 0, 456, 344, TillInk.Rule, 16);
                sketch.Text(
                    "Milk for Latte",
                    24,
                    36,
                    24,
                    TillInk.Ink,
                    weight: Engine.UI.Fonts.FontWeight.Bold
                );
                sketch.Text("Oat and soy are free", 24, 68, 17, TillInk.Muted);
                string[] milks = ["Whole", "Skimmed", "Oat", "Soy"];
                // Fills two columns, row by row: a step of 212 is a 196 button and a 16 gap, and a
                // step of 88 is 76 and 12. Soy, at index 3, lands at (236, 184) and ends at 432,
                // leaving the same 24 margin as on the left. The labels go by position, so
                // reordering the milks moves "current" and "free" to other names.
                foreach (var (index, milk) in milks.Index())
                    sketch.Button(
                        $"milk_{milk.ToLowerInvariant()}",
                        SKRect.Create(24 + index % 2 * 212, 96 + index / 2 * 88, 196, 76),
                        milk,
                        index == 0 ? Look.Chosen : Look.Plain,
                        $"Makes the drink with {milk.ToLowerInvariant()} milk.",
                        second: index == 0 ? "current"
                            : index > 1 ? "free"
                            : null,
                        size: 22
                    );
                sketch.Button(
                    "milk_cancel",
                    SKRect.Create(24, 280, 408, 48),
                    "Keep as it is",
                    Look.Plain,
                    "Closes the choice without a change.",
                    key: "Esc",
                    size: 18
                );
            }
        );

    private static void Menu(Sketch sketch, int current)
    {
        // Three columns and the two margins between them fill the content width exactly; Changes
        // uses the same sum, so its buttons line up under the items.
        const float Column = (ContentRight - ContentLeft - 2 * Margin) / 3;
        foreach (var (index, (id, label, _, look)) in Tabs.Index())
            sketch.Button(
                $"tab_{id}",
                SKRect.Create(ContentLeft + index * (Column + Margin), Top + Margin, Column, 56),
                label,
                index == current ? look : Look.Plain,
                $"Shows the {label.ToLowerInvariant()} items."
            );
        var items = Tabs[current].Items;
        // The buttons shorten as a tab's items grow, so that the last row stays clear of the line's changes.
        int rows = (items.Length + 2) / 3;
        // Shares the height left after the gaps among the rows, rounded down to whole pixels so
        // the grid can't pass ItemsBottom, and capped at 124 so a short tab doesn't get oversized
        // buttons. Seven items make (7 + 2) / 3 = 3 rows with two gaps.
        float height = MathF.Min(124, MathF.Floor((ItemsBottom - (Top + 96) - (rows - 1) * Margin) / rows));
        // The id comes from the item's name, so "Flat white" becomes item_flat_white and renaming
        // an item changes its id. Index 4 falls in the second row, middle column.
        foreach (var (index, item) in items.Index())
            sketch.Button(
                $"item_{item.Name.Replace(' ', '_').ToLowerInvariant()}",
                SKRect.Create(
                    ContentLeft + index % 3 * (Column + Margin),
                    Top + 96 + index / 3 * (height + Margin),
                    Column,
                    height
                ),
                item.Name,
                Tabs[current].Look,
                $"Adds a {item.Name.ToLowerInvariant()} to the order.",
                second: item.Price,
                size: 22
            );
    }

    private static void Changes(Sketch sketch)
    {
        const float Column = (ContentRight - ContentLeft - 2 * Margin) / 3;
        float y = ChangesTop;
        sketch.Text("Change the selected line", ContentLeft, y - 20, 17, TillInk.Muted);
        (string Id, string Label, string Key, string Description)[] changes =
        [
            ("milk", "Milk", "F2", "Chooses the milk of the selected drink."),
            ("take_away", "Take away", "F3", "Puts the selected item in a take-away cup or bag."),
            ("void_line", "Void line", "Del", "Takes the selected line off the order."),
        ];
        // The red look is chosen by position, so Void line must stay third in the list or another
        // button turns red.
        foreach (var (index, (id, label, key, description)) in changes.Index())
            sketch.Button(
                id,
                SKRect.Create(ContentLeft + index * (Column + Margin), y, Column, 72),
                label,
                index == 2 ? new Look(TillInk.Cream, TillInk.Red, TillInk.Red) : Look.Dark,
                description,
                key: key
            );
        sketch.Text("Click a line on the order to select it", ContentLeft, y + 112, 17, TillInk.Muted);
    }
}
