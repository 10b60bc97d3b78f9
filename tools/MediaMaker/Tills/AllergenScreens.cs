/*
 * Builds the till's allergen screen: a searchable list of the menu on the left, and on the right
 * one item's card or a prompt to pick one. Lookup receives the search text, focus and card as
 * arguments and returns a TillScreen whose callback draws that one state. Nothing here handles
 * input; buttons and regions only carry ids and descriptions. Card draws the right side and leaves
 * the ingredients to Wrap. The item names come from OrderScreens, so the list follows the order
 * screen's menu.
 */
using System.Linq;
using Engine.UI.Fonts;
using SkiaSharp;
using static MediaMaker.Tills.TillChrome;
using static MediaMaker.Tills.TillScreen;

namespace MediaMaker.Tills;

/// <summary>Allergens: the menu can be searched, and an item's card shows what it contains.</summary>
internal static class AllergenScreens
{
    private const float ListWidth = 392;
    /// <summary>
    /// The card takes the width that the list and the margins leave, so widening the list narrows
    /// the card and its four columns of tiles.
    /// </summary>
    private const float CardLeft = ContentLeft + ListWidth + Margin;
    private const float CardWidth = ScreenWidth - Margin - CardLeft;
    private const string Clock = "10:37";

    /// <summary>
    /// Has to stay above RowPitch: static fields are set in the order they are written, and
    /// RowPitch reads this array's length. The names should differ between tabs, as the list's
    /// region ids are made from them.
    /// </summary>
    private static readonly string[] Items =
    [
        .. OrderScreens.Tabs.SelectMany(tab => tab.Items).Select(item => item.Name),
    ];

    // The list's rows close up as the shop's menu grows, so that every item stays inside the card.
    private static readonly float RowPitch = MathF.Min(
        40,
        MathF.Floor((ScreenHeight - Margin - 8 - (Top + 100)) / Items.Length)
    );

    /// <summary>
    /// Built from the enum's name, so renaming a member changes the id. TreeNuts gives
    /// allergen_treenuts, without a second underscore.
    /// </summary>
    public static string IdOf(Allergen allergen) => $"allergen_{allergen.ToString().ToLowerInvariant()}";

    /// <summary>
    /// The other members are single words that can be shown as they are; a new one of two words
    /// needs its own case here.
    /// </summary>
    public static string LabelOf(Allergen allergen) =>
        allergen == Allergen.TreeNuts ? "Tree nuts" : allergen.ToString();

    /// <summary>
    /// A null card shows the prompt. The search and the card are independent: a card stays on show
    /// even if the search leaves its item out of the list.
    /// </summary>
    public static TillScreen Lookup(
        string id,
        string name,
        string search,
        bool focused,
        AllergenCard? card = null
    ) =>
        new(
            id,
            name,
            ScreenWidth,
            ScreenHeight,
            sketch =>
            {
                Frame(sketch, "Allergens", Nav.Allergens, Clock);
                sketch.TextBox(
                    "allergen_search",
                    "Search",
                    SKRect.Create(ContentLeft, Top + Margin, ListWidth - 72, 60),
                    search,
                    "Finds an item by its name.",
                    focused
                );
                // The clear button appears only when there is text to clear; otherwise a search
                // icon takes its place. The button has no caption, so the cross is drawn over its
                // centre, 30 in from each edge.
                if (search.Length > 0)
                {
                    sketch.Button(
                        "search_clear",
                        SKRect.Create(ContentLeft + ListWidth - 60, Top + Margin, 60, 60),
                        "",
                        Look.Plain,
                        "Clears the search."
                    );
                    sketch.Icon(
                        TillIcons.Cross,
                        ContentLeft + ListWidth - 30,
                        Top + Margin + 30,
                        22,
                        TillInk.Muted,
                        2.2f
                    );
                }
                else
                    sketch.Icon(
                        TillIcons.Search,
                        ContentLeft + ListWidth - 30,
                        Top + Margin + 30,
                        28,
                        TillInk.Muted
                    );

                // Finds the text anywhere in the name and ignores case, so "MUFF" matches "Berry
                // muffin". An empty search matches every name and lists the whole menu.
                var shown = Items
                    .Where(item => item.Contains(search, StringComparison.OrdinalIgnoreCase))
                    .ToArray();
                sketch.Card(
                    ContentLeft,
                    Top + 92,
                    ListWidth,
                    ScreenHeight - Top - 92 - Margin,
                    TillInk.Cream,
                    14
                );
                foreach (var (row, item) in shown.Index())
                {
                    // Rows start 8 below the card's top and leave a gap of 2 between them.
                    // RowPitch is worked out from the full menu, so rows keep their height while a
                    // search shortens the list.
                    var at = SKRect.Create(
                        ContentLeft + 8,
                        Top + 100 + row * RowPitch,
                        ListWidth - 16,
                        RowPitch - 2
                    );
                    // Compares the exact name, case included, so a card's Item must be spelt as on
                    // the order screen for its row to light up. Without a card no row is chosen.
                    bool chosen = card?.Item == item;
                    if (chosen)
                        sketch.Fill(at.Left, at.Top, at.Width, at.Height, TillInk.Selected, 8);
                    sketch.Text(
                        item,
                        at.Left + 14,
                        at.MidY,
                        19,
                        TillInk.Ink,
                        weight: chosen ? FontWeight.SemiBold : FontWeight.Medium
                    );
                    sketch.Region(
                        $"find_{item.Replace(' ', '_').ToLowerInvariant()}",
                        item,
                        at,
                        $"Shows the allergen card of the {item.ToLowerInvariant()}."
                    );
                }
                // Only a single match gets this line. One row ends at Top + 138 at the lowest, so
                // the text at Top + 172 stays clear of it.
                if (shown.Length == 1)
                    sketch.Text(
                        "1 item found",
                        ContentLeft + ListWidth / 2,
                        Top + 172,
                        17,
                        TillInk.Muted,
                        SKTextAlign.Center
                    );

                if (card is null)
                {
                    sketch.Card(
                        CardLeft,
                        Top + Margin,
                        CardWidth,
                        ScreenHeight - Top - 2 * Margin,
                        TillInk.Cream,
                        14
                    );
                    sketch.Icon(TillIcons.Warning, CardLeft + CardWidth / 2, 320, 64, TillInk.Rule, 1.6f);
                    sketch.Text(
                        "Pick an item to see its allergen card",
                        CardLeft + CardWidth / 2,
                        390,
                        20,
                        TillInk.Muted,
                        SKTextAlign.Center
                    );
                }
                else
                    Card(sketch, card);
            }
        );

    /// <summary>
    /// Lays out heading, ingredients, tiles and advice from the top down, but the buttons from the
    /// bottom up. A taller upper part therefore moves towards the buttons without pushing them.
    /// </summary>
    private static void Card(Sketch sketch, AllergenCard card)
    {
        float bottom = ScreenHeight - Margin;
        sketch.Card(CardLeft, Top + Margin, CardWidth, bottom - Top - Margin, TillInk.Cream, 14);
        sketch.Text(card.Item, CardLeft + 24, Top + 52, 28, TillInk.Ink, weight: FontWeight.Bold);
        sketch.Text(
            "Checked 2 days ago by the manager",
            CardLeft + CardWidth - 24,
            Top + 52,
            15,
            TillInk.Muted,
            SKTextAlign.Right
        );
        // Lines are 24 apart and the tiles start at Top + 156, so there is room for three. A
        // fourth would be at Top + 164, on the first row of tiles.
        Wrap(sketch, "Ingredients: " + card.Ingredients, CardLeft + 24, Top + 92, CardWidth - 48);

        const float TileWidth = 143;
        const float TileHeight = 62;
        // The values come in the enum's order, four to a row. Molluscs, index 13, goes to column 1
        // of row 3, counted from 0. The four rows hold sixteen tiles.
        foreach (var (index, allergen) in Enum.GetValues<Allergen>().Index())
        {
            var at = SKRect.Create(
                CardLeft + 24 + index % 4 * (TileWidth + 8),
                Top + 156 + index / 4 * (TileHeight + 8),
                TileWidth,
                TileHeight
            );
            // Contains is tested first below, so an allergen in both lists shows as "Contains",
            // the stronger warning.
            bool contains = card.Contains.Contains(allergen);
            bool may = card.MayContain.Contains(allergen);
            uint fill =
                contains ? TillInk.Red
                : may ? TillInk.Honey
                : TillInk.Paper;
            uint ink = contains ? TillInk.Cream : TillInk.Ink;
            sketch.Fill(at.Left, at.Top, at.Width, at.Height, fill, 8);
            sketch.Text(LabelOf(allergen), at.Left + 12, at.MidY - 10, 18, ink, weight: FontWeight.SemiBold);
            sketch.Text(
                contains ? "Contains"
                    : may ? "May contain"
                    : "No",
                at.Left + 12,
                at.MidY + 13,
                15,
                contains ? TillInk.Cream : TillInk.Muted
            );
            sketch.Region(
                IdOf(allergen),
                LabelOf(allergen),
                at,
                $"Whether the item has {LabelOf(allergen).ToLowerInvariant()} in it."
            );
        }

        // The 4 is the number of tile rows, which puts the advice at Top + 452. A seventeenth
        // allergen would need a fifth row and a change here.
        float y = Top + 156 + 4 * (TileHeight + 8) + 16;
        sketch.Fill(CardLeft + 24, y, CardWidth - 48, 56, TillInk.Selected, 10);
        sketch.Text(
            "Not sure? Ask the manager. Never guess.",
            CardLeft + 40,
            y + 28,
            18,
            TillInk.Plum,
            weight: FontWeight.SemiBold
        );
        // The two buttons and the margin between them are together as wide as the advice above.
        float half = (CardWidth - 48 - Margin) / 2;
        sketch.Button(
            "card_print",
            SKRect.Create(CardLeft + 24, bottom - 88, half, 72),
            "Print card",
            Look.Plain,
            "Prints the card for the guest to read.",
            key: "P"
        );
        sketch.Button(
            "card_back",
            SKRect.Create(CardLeft + 24 + half + Margin, bottom - 88, half, 72),
            "Back to order",
            Look.Dark,
            "Goes back to the order screen.",
            key: "F1"
        );
    }

    /// <summary>
    /// Fills each line with as many whole words as fit, and moves y down 24 for the next. Words are
    /// never split, so the width must be larger than the longest one.
    /// </summary>
    private static void Wrap(Sketch sketch, string text, float x, float y, float width)
    {
        const float Size = 17;
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            // Measures at the size used for drawing; if the two differed, lines would break too
            // early or run over.
            if (sketch.Measure(longer, Size) > width)
            {
                sketch.Text(line, x, y, Size, TillInk.Muted);
                y += 24;
                line = word;
            }
            else
                line = longer;
        }
        // The loop draws a line only when the next word doesn't fit, so the last one is still
        // waiting here.
        sketch.Text(line, x, y, Size, TillInk.Muted);
    }
}
