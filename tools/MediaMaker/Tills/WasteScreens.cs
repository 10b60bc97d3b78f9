/*
 * Builds the screens of the waste process: the log itself in any state of its list, the popup of
 * reasons and the closing confirmation. Log draws the stock tiles on the left and leaves the right
 * side to List, which derives everything from the rows it is given: the text boxes, the reasons,
 * the place of the drop box and the look of the save button. Nothing is remembered between
 * screens, so a process is told by calling Log with successive sets of rows. Drawing and clickable
 * regions are made in the same calls on the sketch, so moving one moves the other.
 */
using System.Linq;
using Engine.UI.Fonts;
using Game.Art.Pictures;
using SkiaSharp;
using static MediaMaker.Tills.TillChrome;
using static MediaMaker.Tills.TillScreen;

namespace MediaMaker.Tills;

/// <summary>The waste log: stock is dragged onto today's list, counted and given a reason.</summary>
internal static class WasteScreens
{
    public const float TileWidth = 160;
    public const float TileHeight = 112;
    private const float ListLeft = 656;
    /// <summary>
    /// The list takes what is left between its fixed left edge and the right margin, so moving
    /// ListLeft resizes it.
    /// </summary>
    private const float ListWidth = ScreenWidth - Margin - ListLeft;
    private const string Clock = "17:52";

    /// <summary>What can be thrown away: the bakery and the milks.</summary>
    public static readonly string[] Stock =
    [
        .. ShopMenu.Bakery.Select(item => item.Name),
        "Whole milk 1 L",
        "Oat milk 1 L",
        "Soy milk 1 L",
    ];

    /// <summary>
    /// The volume has to go before the spaces become underscores, or it would no longer match:
    /// "Whole milk 1 L" gives "stock_whole_milk" and "Cinnamon bun" gives "stock_cinnamon_bun".
    /// </summary>
    public static string IdOf(string item) =>
        "stock_" + item.Replace(" 1 L", "").Replace(' ', '_').ToLowerInvariant();

    /// <summary>
    /// The rows are captured by the drawing action and read when the screen is painted, not when it
    /// is made. No rows at all gives the empty log.
    /// </summary>
    public static TillScreen Log(string id, string name, params WasteRow[] rows) =>
        new(
            id,
            name,
            ScreenWidth,
            ScreenHeight,
            sketch =>
            {
                Frame(sketch, "Waste log", Nav.Waste, Clock);
                sketch.Text("Stock", ContentLeft, Top + 36, 22, TillInk.Ink, weight: FontWeight.Bold);
                sketch.Text(
                    "Drag what is thrown away onto the list",
                    ContentLeft,
                    Top + 66,
                    17,
                    TillInk.Muted
                );
                // Three tiles to a row: index 4 lands in column 4 % 3 = 1 and row 4 / 3 = 1, the
                // middle of the second row.
                foreach (var (index, item) in Stock.Index())
                    Tile(
                        sketch,
                        ContentLeft + index % 3 * (TileWidth + Margin),
                        Top + 96 + index / 3 * (TileHeight + Margin),
                        item
                    );
                List(sketch, rows);
            }
        );

    public static void Tile(Sketch sketch, float x, float y, string item)
    {
        // The test is case-sensitive and decides both the colours and the icon, so a milk needs
        // "milk" in lower case in its name; anything else is drawn as bakery.
        bool milk = item.Contains("milk");
        var look = milk
            ? new Look(0xE9F1F3, TillInk.Ink, 0xC3D6DB)
            : new Look(0xF8E6DC, TillInk.Ink, 0xE8C3B2);
        var at = SKRect.Create(x, y, TileWidth, TileHeight);
        sketch.Card(x, y, TileWidth, TileHeight, look.Fill);
        // Both looks above are given an outline colour, which is what makes the forced value hold.
        sketch.Outline(x, y, TileWidth, TileHeight, look.Outline!.Value, 10);
        sketch.Icon(
            milk ? Milk : Bakes.GetValueOrDefault(item, Doodles.Muffin),
            at.MidX,
            y + 40,
            40,
            milk ? 0x4F7E8A : TillInk.Terracotta,
            1.8f
        );
        sketch.Text(item, at.MidX, y + 86, 17, TillInk.Ink, SKTextAlign.Center, FontWeight.SemiBold);
        sketch.Region(
            IdOf(item),
            item,
            at,
            $"Stock of {item.ToLowerInvariant()}; drag it onto the waste list."
        );
    }

    /// <summary>
    /// At 400 wide this is narrower than a full screen, so it counts as a popup. The size is
    /// repeated in the call to Choices and both have to change together.
    /// </summary>
    public static TillScreen Reasons() =>
        new(
            "waste_reasons",
            "Waste reasons",
            400,
            304,
            sketch =>
            {
                Choices(
                    sketch,
                    400,
                    304,
                    "waste",
                    "Logs it as",
                    "Left at closing",
                    "Past its date",
                    "Spilt or dropped",
                    "Made wrong"
                );
            }
        );

    public static TillScreen Saved() =>
        new(
            "waste_saved",
            "Waste log saved",
            ScreenWidth,
            ScreenHeight,
            sketch =>
            {
                Frame(sketch, "Waste log", Nav.Waste, Clock);
                // The area right of the navigation, whose middle also centres the button: 200 to
                // each side of it makes the 400 width.
                float width = ScreenWidth - Margin - ContentLeft;
                float middle = ContentLeft + width / 2;
                // The summary is fixed text and has to agree with the rows of the waste_ready
                // screen, which comes before it.
                Finished(
                    sketch,
                    ContentLeft,
                    width,
                    360,
                    "Waste log saved",
                    "2 croissants left at closing  ·  1 whole milk 1 L past its date",
                    "Tomorrow's bakery order is worked out from this log"
                );
                sketch.Button(
                    "waste_finish",
                    SKRect.Create(middle - 200, 470, 400, 96),
                    "Done",
                    Look.Go,
                    "Back to a new order.",
                    key: "Enter",
                    size: 24
                );
            }
        );

    private const string Milk = "M8 3h8v3l2 3v12H6V9l2-3z M8 6h8 M6 12h12";

    /// <summary>
    /// Icon paths by the exact item name in the menu. A bakery item without an entry gets the
    /// muffin instead of failing.
    /// </summary>
    private static readonly Dictionary<string, string> Bakes = new()
    {
        ["Croissant"] = "M3 16c1-6 5-10 9-10s8 4 9 10c-2-1-4-1-5 1-1-3-2-5-4-5s-3 2-4 5c-1-2-3-2-5-1z",
        ["Cinnamon bun"] = "M12 4a8 8 0 1 1-8 8 M12 8a4 4 0 1 1-4 4 M12 11a1 1 0 1 1-1 1",
        ["Carrot cake"] = "M3 16l13-8 5 3v6H3z M3 16h18 M16 8l5 3",
        ["Cookie"] = "M12 4a8 8 0 1 1 0 16 8 8 0 0 1 0-16z M9 9.5h.1 M14 9h.1 M10 14h.1 M15 14.5h.1",
    };

    /// <summary>
    /// Lays the rows out from the top, then the drop box below the last one, while the save button
    /// is placed from the bottom edge.
    /// </summary>
    private static void List(Sketch sketch, WasteRow[] rows)
    {
        float bottom = ScreenHeight - Margin;
        sketch.Card(ListLeft, Top + Margin, ListWidth, bottom - Top - Margin, TillInk.Cream, 14);
        sketch.Text("Today's waste", ListLeft + 24, Top + 48, 24, TillInk.Ink, weight: FontWeight.Bold);
        sketch.Text("Closing", ListLeft + ListWidth - 24, Top + 48, 18, TillInk.Muted, SKTextAlign.Right);
        sketch.Text("Item", ListLeft + 24, Top + 92, 15, TillInk.Muted, weight: FontWeight.SemiBold);
        sketch.Text("Qty", ListLeft + 210, Top + 92, 15, TillInk.Muted, weight: FontWeight.SemiBold);
        sketch.Text("Reason", ListLeft + 300, Top + 92, 15, TillInk.Muted, weight: FontWeight.SemiBold);
        float y = Top + 112;
        foreach (var (index, row) in rows.Index())
        {
            // Lines are numbered from 1 in the control ids, so the first row owns qty_1 and
            // reason_1.
            int number = index + 1;
            float middle = y + 32;
            sketch.Text(row.Item, ListLeft + 24, middle, 19, TillInk.Ink, weight: FontWeight.SemiBold);
            sketch.TextBox(
                $"qty_{number}",
                "Quantity",
                SKRect.Create(ListLeft + 204, y + 6, 76, 52),
                row.Quantity,
                $"How many of line {number} are thrown away.",
                row.Quantity.Length == 0
            );
            // Chosen or not, the reason keeps the same id and rectangle, so a step can refer to
            // reason_1 in either state.
            if (row.Reason is { } reason)
            {
                sketch.Text(reason, ListLeft + 300, middle, 19, TillInk.Ink);
                sketch.Region(
                    $"reason_{number}",
                    "Reason",
                    SKRect.Create(ListLeft + 292, y + 6, 216, 52),
                    $"Why line {number} is thrown away."
                );
            }
            else
            {
                sketch.Dropdown(
                    $"reason_{number}",
                    "Reason",
                    SKRect.Create(ListLeft + 292, y + 6, 216, 52),
                    "Choose",
                    $"Why line {number} is thrown away."
                );
                // Only a row still lacking a reason gets this anchor, 4 below the dropdown's
                // bottom edge at y + 58.
                sketch.Anchor(
                    $"reason_{number}_anchor",
                    ListLeft + ListWidth - 16,
                    y + 62,
                    AnchorCorner.TopRight
                );
            }
            sketch.Line(ListLeft + 24, y + 66, ListLeft + ListWidth - 24, y + 66, TillInk.Rule, 1);
            y += 72;
        }

        // By now y is past the last row, so each row pushes the drop box down by 72: its top is at
        // Top + 120 with no rows and Top + 264 with two.
        var drop = SKRect.Create(ListLeft + 16, y + 8, ListWidth - 32, 120);
        sketch.Outline(drop.Left, drop.Top, drop.Width, drop.Height, TillInk.Muted, 12, dashed: true);
        sketch.Icon(TillIcons.Bin, drop.MidX, drop.MidY - 16, 32, TillInk.Muted);
        sketch.Text("Drop stock here", drop.MidX, drop.MidY + 26, 18, TillInk.Muted, SKTextAlign.Center);
        sketch.Region("waste_drop", "Drop stock here", drop, "Adds the dropped stock to today's waste.");

        // All is true for an empty list, hence the separate length check. One missing quantity or
        // reason keeps the button plain; it can be clicked on the picture either way.
        bool ready = rows.Length > 0 && rows.All(row => row.Quantity.Length > 0 && row.Reason is not null);
        sketch.Button(
            "waste_save",
            SKRect.Create(ListLeft + 16, bottom - 88, ListWidth - 32, 72),
            "Save log",
            ready ? Look.Go : Look.Plain,
            "Saves today's waste for the manager.",
            key: "Ctrl S",
            size: 24
        );
    }
}
