/*
 * Builds the pictures of a refund on the till: the order search, the ticking of what goes back,
 * the popup of reasons and the closing message. Each public method makes a TillScreen from a
 * lambda that draws on a Sketch, and the Sketch notes the controls as they are painted. The
 * full-size screens hand their lambda to Screen, which puts the shared frame underneath, while the
 * popup has its own size and no frame. No data passes from one screen to the next, so order 0141,
 * its latte at 3.50 and the card ending 4417 are written out in several methods and have to agree.
 */
using System.Linq;
using Engine.UI.Fonts;
using SkiaSharp;
using static MediaMaker.Tills.TillChrome;
using static MediaMaker.Tills.TillScreen;

namespace MediaMaker.Tills;

/// <summary>Refunds: finding today's order, choosing what goes back and why, and the slip.</summary>
internal static class RefundScreens
{
    /// <summary>
    /// Runs from ContentLeft to one margin short of the right edge. It takes in the strip where
    /// TicketPanel would go, so these screens cannot show that panel as well.
    /// </summary>
    private const float Width = ScreenWidth - Margin - ContentLeft;
    /// <summary>
    /// Shown in the top bar of each framed screen here. It is later than 08:15, the time of the
    /// last order in the list, so a new order must not be given a time beyond it.
    /// </summary>
    private const string Clock = "08:23";

    /// <summary>Today's orders, newest last, as the refund screen lists them.</summary>
    private static readonly (string Number, string Time, string Items, string Total, string Paid)[] Orders =
    [
        ("0138", "08:02", "Americano, Croissant", "5.30", "Card"),
        ("0139", "08:05", "Flat white", "3.30", "Cash"),
        ("0140", "08:09", "Pot of tea", "2.60", "Card"),
        ("0141", "08:11", "Latte (oat milk), Croissant", "6.00", "Card"),
        ("0142", "08:15", "Latte (oat milk), Cinnamon bun", "6.60", "Card"),
    ];

    /// <summary>
    /// The typed text both fills the search box and filters the list, so one method gives the
    /// screen before, during and after typing. It must not be null; an empty string lists all the
    /// orders.
    /// </summary>
    public static TillScreen Find(string id, string name, string typed, bool focused) =>
        Screen(
            id,
            name,
            sketch =>
            {
                sketch.Text(
                    "Find the order",
                    ContentLeft,
                    Top + 40,
                    24,
                    TillInk.Ink,
                    weight: FontWeight.Bold
                );
                sketch.Text(
                    "Type its number from the receipt, or click it below",
                    ContentLeft,
                    Top + 72,
                    18,
                    TillInk.Muted
                );
                sketch.TextBox(
                    "order_search",
                    "Order number",
                    SKRect.Create(ContentLeft, Top + 96, 360, 64),
                    typed,
                    "The number of the order to refund.",
                    focused
                );
                // Drawn after the text box, whose fill would otherwise cover it. The box ends at
                // ContentLeft + 360, so the icon sits inside its right end, at mid-height (96 + 64
                // / 2 = 128).
                sketch.Icon(TillIcons.Search, ContentLeft + 330, Top + 128, 26, TillInk.Muted);
                // Starts 16 pixels after the box ends. The badge prints "Enter", but Sketch notes
                // the key as "Return".
                sketch.Button(
                    "search_go",
                    SKRect.Create(ContentLeft + 376, Top + 96, 200, 64),
                    "Find",
                    Look.Dark,
                    "Looks the order up.",
                    key: "Enter"
                );

                float y = Top + 192;
                // The height is fixed, whatever the filter leaves. Five rows end at 56 + 4 * 68 +
                // 60 = 388 of the 420 pixels; a sixth would end at 456, below the card.
                sketch.Card(ContentLeft, y, Width, 420, TillInk.Cream, 14);
                string[] heads = ["Order", "Time", "Items", "Total", "Paid by"];
                // Offsets from ContentLeft, matched by position with the headings above and with
                // the cells of each row. A new column needs an entry in all three, in the same
                // place.
                float[] columns = [24, 130, 230, 740, 860];
                foreach (var (index, head) in heads.Index())
                    sketch.Text(
                        head,
                        ContentLeft + columns[index],
                        y + 32,
                        16,
                        TillInk.Muted,
                        weight: FontWeight.SemiBold
                    );
                // Matches the typed text anywhere in the number, not only at the start: "014"
                // keeps 0140, 0141 and 0142, and "41" keeps 0141 alone. With no match, the card
                // shows just its headings.
                var matches = Orders
                    .Where(order => typed.Length == 0 || order.Number.Contains(typed))
                    .ToArray();
                foreach (var (row, order) in matches.Index())
                {
                    var at = SKRect.Create(ContentLeft + 8, y + 56 + row * 68, Width - 16, 60);
                    // The row counts the matches, not all orders, so the top row is Paper whatever
                    // was typed. Odd rows have the Cream of the card and blend into it.
                    sketch.Fill(
                        at.Left,
                        at.Top,
                        at.Width,
                        at.Height,
                        row % 2 == 0 ? TillInk.Paper : TillInk.Cream,
                        8
                    );
                    string[] cells = [order.Number, order.Time, order.Items, order.Total, order.Paid];
                    foreach (var (index, cell) in cells.Index())
                        sketch.Text(
                            cell,
                            ContentLeft + columns[index],
                            at.MidY,
                            20,
                            TillInk.Ink,
                            weight: index == 0 ? FontWeight.SemiBold : FontWeight.Medium
                        );
                    // Makes the whole row one control. Its id comes from the order number, so
                    // numbers must be unique: a repeated id makes Sketch throw.
                    sketch.Region(
                        $"order_{order.Number}",
                        $"Order {order.Number}",
                        at,
                        $"Opens order {order.Number} for a refund."
                    );
                }
            }
        );

    /// <summary>Order 0141, with the latte ticked or not and the reason chosen or not.</summary>
    public static TillScreen Order(string id, string name, bool latteTicked, string? reason) =>
        Screen(
            id,
            name,
            sketch =>
            {
                sketch.Text(
                    "Order 0141  ·  08:11  ·  card ending 4417",
                    ContentLeft,
                    Top + 32,
                    24,
                    TillInk.Ink,
                    weight: FontWeight.Bold
                );
                sketch.Text(
                    "Tick what goes back. Only what was wrong.",
                    ContentLeft,
                    Top + 60,
                    18,
                    TillInk.Muted
                );
                // Holds exactly two lines: the second ends at Top + 92 + 80 + 72 = Top + 244,
                // which leaves 12 pixels below it, as above the first. A third line needs a taller
                // card and everything from the reason down moved.
                sketch.Card(ContentLeft, Top + 80, Width, 176, TillInk.Cream, 14);
                (string Id, string Item, string Note, string Price, bool Ticked)[] lines =
                [
                    ("latte", "Latte", "Oat milk", "3.50", latteTicked),
                    ("croissant", "Croissant", "Eat in", "2.50", false),
                ];
                foreach (var (row, line) in lines.Index())
                {
                    var at = SKRect.Create(ContentLeft + 8, Top + 92 + row * 80, Width - 16, 72);
                    // The highlight goes down before the box and the text, or it would hide them.
                    if (line.Ticked)
                        sketch.Fill(at.Left, at.Top, at.Width, at.Height, TillInk.Selected, 10);
                    sketch.CheckBox(
                        $"refund_{line.Id}",
                        line.Item,
                        SKRect.Create(at.Left + 16, at.MidY - 18, 36, 36),
                        line.Ticked,
                        $"Puts the {line.Item.ToLowerInvariant()} on the refund."
                    );
                    sketch.Text(
                        line.Item,
                        at.Left + 72,
                        at.MidY - 11,
                        22,
                        TillInk.Ink,
                        weight: FontWeight.SemiBold
                    );
                    sketch.Text(line.Note, at.Left + 72, at.MidY + 15, 17, TillInk.Terracotta);
                    sketch.Text(line.Price, at.Right - 20, at.MidY, 22, TillInk.Ink, SKTextAlign.Right);
                    // Starts at 64, to the right of the check box, which spans 16 to 52. The line
                    // thus has two controls that do not overlap, such as refund_latte and
                    // row_latte.
                    sketch.Region(
                        $"row_{line.Id}",
                        line.Item,
                        SKRect.Create(at.Left + 64, at.Top, at.Width - 64, at.Height),
                        $"The line {line.Item} of the order."
                    );
                }
                float y = Top + 284;
                sketch.Text("Reason", ContentLeft, y, 20, TillInk.Ink, weight: FontWeight.SemiBold);
                // A null reason shows the prompt, which Dropdown prints muted because it starts
                // with "Choose". A real reason starting with that word would look unchosen too.
                sketch.Dropdown(
                    "refund_reason",
                    "Reason",
                    SKRect.Create(ContentLeft, y + 24, 420, 64),
                    reason ?? "Choose a reason",
                    "Why the money goes back."
                );
                // Lies 6 pixels below the dropdown, which ends at y + 88, and level with its left
                // edge. The popup of reasons is 420 wide like the dropdown, so change both widths
                // together.
                sketch.Anchor("reason_anchor", ContentLeft, y + 94, AnchorCorner.TopLeft);
                sketch.Text(
                    "Money goes back to",
                    ContentLeft + 460,
                    y,
                    20,
                    TillInk.Ink,
                    weight: FontWeight.SemiBold
                );
                // Drawn by hand to resemble a field. Fill, Outline, Icon and Text note no control,
                // so the destination of the money is only shown.
                sketch.Fill(ContentLeft + 460, y + 24, 320, 64, TillInk.Cream, 8);
                sketch.Outline(ContentLeft + 460, y + 24, 320, 64, TillInk.Rule, 8);
                sketch.Icon(TillIcons.Card, ContentLeft + 496, y + 56, 28, TillInk.Plum);
                sketch.Text("Card ending 4417", ContentLeft + 524, y + 56, 20, TillInk.Ink);
                // Repeats the latte's price from the list above, where it is text; a change of
                // price has to reach both. Unticked, the button reads "Refund 0.00 to card".
                decimal amount = latteTicked ? 3.50m : 0;
                // Needs both the tick and a reason, and decides the look of the button alone: Go
                // when both are there, Plain otherwise.
                bool ready = latteTicked && reason is not null;
                sketch.Button(
                    "refund_confirm",
                    SKRect.Create(ContentLeft, ScreenHeight - Margin - 96, Width, 88),
                    $"Refund {Ticket.Money(amount)} to card",
                    ready ? Look.Go : Look.Plain,
                    "Sends the money back to the guest's card.",
                    key: "Enter",
                    size: 24
                );
            }
        );

    /// <summary>
    /// Four rows need 8 + 4 * 72 = 296 pixels. The size is given twice, to the screen and to
    /// Choices, and must be the same in both.
    /// </summary>
    public static TillScreen Reasons() =>
        new(
            "refund_reasons",
            "Refund reasons",
            420,
            296,
            sketch =>
            {
                Choices(
                    sketch,
                    420,
                    296,
                    "reason",
                    "Gives the reason:",
                    "Wrong drink made",
                    "Guest changed mind",
                    "Spilt or dropped",
                    "Not up to standard"
                );
            }
        );

    /// <summary>
    /// The amount, reason and order number are fixed text that continues the case with the latte
    /// ticked and "Wrong drink made" chosen.
    /// </summary>
    public static TillScreen Done() =>
        Screen(
            "refund_done",
            "Refund done",
            sketch =>
            {
                Finished(
                    sketch,
                    ContentLeft,
                    Width,
                    360,
                    "Refunded 3.50 to card ending 4417",
                    "Reason: wrong drink made  ·  order 0141",
                    "It can take a few days to show on the guest's card"
                );
                // Two halves and the margin between them add up to Width, so the buttons line up
                // with the card. They start at 470, as the card ends at 64 + 16 + 360 = 440.
                float half = (Width - Margin) / 2;
                sketch.Button(
                    "slip_print",
                    SKRect.Create(ContentLeft, 470, half, 96),
                    "Print refund slip",
                    Look.Dark,
                    "Prints a slip for the guest.",
                    key: "P",
                    size: 22
                );
                sketch.Button(
                    "refund_finish",
                    SKRect.Create(ContentLeft + half + Margin, 470, half, 96),
                    "Done",
                    Look.Go,
                    "Back to a new order.",
                    key: "Enter",
                    size: 22
                );
            }
        );

    private static TillScreen Screen(string id, string name, Action<Sketch> paint) =>
        new(
            id,
            name,
            ScreenWidth,
            ScreenHeight,
            sketch =>
            {
                // The frame must come first, since it fills the whole screen and would paint over
                // the content. It also notes the nav_ controls, so content cannot use those ids.
                Frame(sketch, "Refund", Nav.Refund, Clock);
                paint(sketch);
            }
        );
}
