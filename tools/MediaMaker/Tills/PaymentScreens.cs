/*
 * Builds the screens that follow an order once it is to be paid: the choice of payment, the card
 * reader, the finished sale, the split bill, and cash with its change. Each public builder hands
 * its own painting to Screen, which wraps it between the common frame and the ticket panel, so a
 * builder draws only the content area. Nothing is painted until the TillScreen is drawn, and no
 * state is kept between screens: amounts, clock and share labels come from the caller, who must
 * keep them consistent from one screen to the next. EachPays turns typed text into a share, so "3"
 * on a 10.50 order gives 3.50, while empty, zero or non-numeric text gives a dash.
 */
using System.Linq;
using Engine.UI.Fonts;
using SkiaSharp;
using static MediaMaker.Tills.TillChrome;
using static MediaMaker.Tills.TillScreen;

namespace MediaMaker.Tills;

/// <summary>Taking payment: choosing how, the card reader, cash and change, and sharing a bill.</summary>
internal static class PaymentScreens
{
    /// <summary>
    /// The card and button widths below are derived from this, so they follow the content area if
    /// its edges move.
    /// </summary>
    private const float Width = ContentRight - ContentLeft;

    /// <summary>What is due now and the ways to pay it; <paramref name="part"/> names the share of a split bill.</summary>
    public static TillScreen Pay(
        string id,
        string name,
        Ticket ticket,
        string clock,
        decimal due,
        string? part = null
    ) =>
        Screen(
            id,
            name,
            ticket,
            "Payment",
            clock,
            sketch =>
            {
                // The card hangs from Top, while the payment buttons below stand at fixed heights
                // of 336 and 484. A change to Top or to the card's 220 height must keep its lower
                // edge, Top + Margin + 220, above 336.
                sketch.Card(ContentLeft, Top + Margin, Width, 220, TillInk.Cream, 14);
                sketch.Text("To pay", ContentLeft + 32, Top + 60, 20, TillInk.Muted);
                sketch.Text(
                    Ticket.Money(due),
                    ContentLeft + 32,
                    Top + 124,
                    64,
                    TillInk.Ink,
                    weight: FontWeight.Bold
                );
                // Covers both the caption at Top + 60 and the amount at Top + 124, and ends at Top
                // + 176, just before the share label's area begins at Top + 180.
                sketch.Region(
                    "due",
                    "To pay",
                    SKRect.Create(ContentLeft + 16, Top + 36, 300, 140),
                    "The amount to pay now."
                );
                // Without a part the bill is paid whole, and neither the label nor its "part"
                // control exists on the screen, so a process can point at "part" only where a
                // share was named.
                if (part is not null)
                {
                    // A radius of half the 40 height rounds the ends fully. The words are centred
                    // at x offset 150, which is 32 + 236 / 2, and at Top + 200, the middle of the
                    // height; resizing the label means moving them too.
                    sketch.Fill(ContentLeft + 32, Top + 180, 236, 40, TillInk.Selected, 20);
                    sketch.Text(
                        part,
                        ContentLeft + 150,
                        Top + 200,
                        18,
                        TillInk.Plum,
                        SKTextAlign.Center,
                        FontWeight.SemiBold
                    );
                    // Repeats the label's rectangle, so the two must be changed together for the
                    // control to match what is seen.
                    sketch.Region(
                        "part",
                        part,
                        SKRect.Create(ContentLeft + 32, Top + 180, 236, 40),
                        "Which share of the bill this is."
                    );
                }
                // Shows the whole ticket's total beside the amount due, which can be only one
                // share of it; the caller passes due separately, and it isn't worked out from the
                // ticket here.
                sketch.Text(
                    $"Order total {Ticket.Money(ticket.Total)}",
                    ContentLeft + Width - 32,
                    Top + 60,
                    18,
                    TillInk.Muted,
                    SKTextAlign.Right
                );
                // The text is aligned to the right, so the area is measured back from that edge:
                // it starts 250 before the card's right side and ends 16 before it, 16 beyond the
                // end of the words.
                sketch.Region(
                    "order_total",
                    "Order total",
                    SKRect.Create(ContentLeft + Width - 250, Top + 40, 234, 40),
                    "What the whole order costs."
                );
                // Two buttons and the margin between them fill the width, so both rows of payment
                // buttons share the same columns.
                float half = (Width - Margin) / 2;
                sketch.Button(
                    "pay_card",
                    SKRect.Create(ContentLeft, 336, half, 132),
                    "Card",
                    Look.Go,
                    "Sends the amount to the card reader.",
                    second: "tap, chip or phone",
                    key: "F10",
                    size: 30
                );
                sketch.Button(
                    "pay_cash",
                    SKRect.Create(ContentLeft + half + Margin, 336, half, 132),
                    "Cash",
                    Look.Dark,
                    "Takes cash and works out the change.",
                    second: "opens the drawer",
                    key: "F11",
                    size: 30
                );
                sketch.Button(
                    "pay_voucher",
                    SKRect.Create(ContentLeft, 484, half, 88),
                    "Gift voucher",
                    Look.Plain,
                    "Takes a Dunmarrow gift voucher."
                );
                sketch.Button(
                    "pay_back",
                    SKRect.Create(ContentLeft + half + Margin, 484, half, 88),
                    "Back to order",
                    Look.Plain,
                    "Goes back to change the order.",
                    key: "Esc"
                );
            }
        );

    /// <summary>
    /// Shows the amount passed as due, not the ticket's total, so the same screen serves a whole
    /// bill or one share.
    /// </summary>
    public static TillScreen CardReader(string id, string name, Ticket ticket, string clock, decimal due) =>
        Screen(
            id,
            name,
            ticket,
            "Payment",
            clock,
            sketch =>
            {
                sketch.Card(ContentLeft, Top + Margin, Width, 520, TillInk.Cream, 14);
                // Everything on this card is centred on this line: shapes start at half their
                // width to its left, such as 64 for the 128 circle and 140 for the 280 button.
                float middle = ContentLeft + Width / 2;
                // The radius of 64 is half the side, which makes the square a circle; its centre
                // is at Top + 72 + 64 = Top + 136, where the icon is placed.
                sketch.Fill(middle - 64, Top + 72, 128, 128, TillInk.Selected, 64);
                sketch.Icon(TillIcons.Card, middle, Top + 136, 72, TillInk.Plum, 1.6f);
                sketch.Text(
                    "Waiting for the card reader",
                    middle,
                    Top + 248,
                    30,
                    TillInk.Ink,
                    SKTextAlign.Center,
                    FontWeight.Bold
                );
                sketch.Text(
                    "Ask the guest to tap their card or phone",
                    middle,
                    Top + 292,
                    20,
                    TillInk.Muted,
                    SKTextAlign.Center
                );
                sketch.Text(
                    Ticket.Money(due),
                    middle,
                    Top + 370,
                    56,
                    TillInk.Ink,
                    SKTextAlign.Center,
                    FontWeight.Bold
                );
                // The reader has the payment while it waits for the card: the till's own Cancel takes nothing then.
                sketch.UnavailableButton(
                    "reader_cancel",
                    SKRect.Create(middle - 140, Top + 432, 280, 72),
                    "Cancel",
                    "Stops the card payment; unavailable while the reader waits for the card."
                );
            }
        );

    /// <summary>
    /// The headline and detail come from the caller, so one layout can close different kinds of
    /// payment.
    /// </summary>
    public static TillScreen Paid(
        string id,
        string name,
        Ticket ticket,
        string clock,
        string headline,
        string detail
    ) =>
        Screen(
            id,
            name,
            ticket,
            "Payment",
            clock,
            sketch =>
            {
                // Finished is given the height as a literal, and the receipt row below stands at
                // fixed heights too, so a change to one needs the others checked.
                Finished(sketch, ContentLeft, Width, 330, headline, detail);
                sketch.Text("Receipt", ContentLeft, 440, 18, TillInk.Muted);
                // Three buttons and two margins fill the width; each next button starts one third
                // plus one margin further right.
                float third = (Width - 2 * Margin) / 3;
                sketch.Button(
                    "receipt_print",
                    SKRect.Create(ContentLeft, 464, third, 88),
                    "Print",
                    Look.Plain,
                    "Prints a paper receipt.",
                    key: "P"
                );
                sketch.Button(
                    "receipt_email",
                    SKRect.Create(ContentLeft + third + Margin, 464, third, 88),
                    "Email",
                    Look.Plain,
                    "Sends the receipt to an e-mail address."
                );
                sketch.Button(
                    "receipt_none",
                    SKRect.Create(ContentLeft + 2 * (third + Margin), 464, third, 88),
                    "No receipt",
                    Look.Go,
                    "Finishes the sale without a receipt.",
                    key: "Enter"
                );
            }
        );

    /// <summary>The share of each of <paramref name="ways"/> guests, or a dash before the ways are known.</summary>
    public static string EachPays(Ticket ticket, string ways) =>
        int.TryParse(ways, System.Globalization.CultureInfo.InvariantCulture, out int count) && count > 0
            ? Ticket.Money(ticket.Total / count)
            : "–";

    /// <summary>Sharing the bill; once it is shared equally, the number of ways can be typed.</summary>
    public static TillScreen Split(
        string id,
        string name,
        Ticket ticket,
        string clock,
        bool equally,
        string ways = "",
        bool focused = false
    ) =>
        Screen(
            id,
            name,
            ticket,
            "Split bill",
            clock,
            sketch =>
            {
                // The card ends at Top + Margin + 560, just below the Start paying button, whose
                // lower edge is Top + 472 + 80 = Top + 552.
                sketch.Card(ContentLeft, Top + Margin, Width, 560, TillInk.Cream, 14);
                sketch.Text(
                    "How is the bill shared?",
                    ContentLeft + 32,
                    Top + 60,
                    24,
                    TillInk.Ink,
                    weight: FontWeight.Bold
                );
                // The 64 is the card's inner margin of 32 on both sides; what remains, less one
                // gap, is halved, so the two choices line up with the edges of Start paying.
                float half = (Width - 64 - Margin) / 2;
                sketch.Button(
                    "split_equally",
                    SKRect.Create(ContentLeft + 32, Top + 96, half, 100),
                    "Equally",
                    equally ? Look.Chosen : Look.Plain,
                    "Everyone pays the same share.",
                    second: "same share each",
                    size: 24
                );
                sketch.Button(
                    "split_by_item",
                    SKRect.Create(ContentLeft + 32 + half + Margin, Top + 96, half, 100),
                    "By item",
                    Look.Plain,
                    "Everyone pays for what they had.",
                    second: "pick lines per guest",
                    size: 24
                );
                // The row for ways and share hangs from this one value. The box starts at y + 24
                // and is 64 high, so its middle is y + 56, the height at which the finished share
                // is written.
                float y = Top + 248;
                // The caption is muted until the bill is shared equally, since the number of ways
                // matters only then. The box below is drawn in either case, so its control exists
                // on both versions of the screen.
                sketch.Text(
                    "Ways",
                    ContentLeft + 32,
                    y,
                    20,
                    equally ? TillInk.Ink : TillInk.Muted,
                    weight: FontWeight.SemiBold
                );
                // Draws the text it is given; the focused flag also decides below whether the
                // share is left as a display to be filled in or drawn into the picture from
                // EachPays.
                sketch.TextBox(
                    "split_ways",
                    "Ways",
                    SKRect.Create(ContentLeft + 32, y + 24, 160, 64),
                    ways,
                    "How many guests share the bill.",
                    focused
                );
                // The share keeps the same left edge, 240, and the same middle height whether it
                // is a display or drawn text, so it doesn't jump when the picture changes from
                // typing to typed.
                sketch.Text(
                    "Each pays",
                    ContentLeft + 240,
                    y,
                    20,
                    TillInk.Muted,
                    weight: FontWeight.SemiBold
                );
                // While the ways are typed, the share is written into its place as the number changes.
                if (focused)
                    sketch.Display(
                        "split_each",
                        "Each pays",
                        SKRect.Create(ContentLeft + 240, y + 24, 240, 64),
                        "What each guest pays."
                    );
                else
                    sketch.Text(
                        EachPays(ticket, ways),
                        ContentLeft + 240,
                        y + 56,
                        36,
                        TillInk.Ink,
                        weight: FontWeight.Bold
                    );
                sketch.Text(
                    "Type the number of guests, then press Enter",
                    ContentLeft + 32,
                    y + 132,
                    18,
                    TillInk.Muted
                );
                // The look changes from plain to the go colour as soon as ways holds any text,
                // which marks the next step for the trainee.
                sketch.Button(
                    "split_start",
                    SKRect.Create(ContentLeft + 32, Top + 472, Width - 64, 80),
                    "Start paying",
                    ways is "" ? Look.Plain : Look.Go,
                    "Takes the first share.",
                    key: "Enter",
                    size: 24
                );
            }
        );

    /// <summary>
    /// The cash box starts empty and focused, and both the quick amounts and the keypad are drawn
    /// beside it as other ways to fill it.
    /// </summary>
    public static TillScreen Cash(string id, string name, Ticket ticket, string clock, decimal due) =>
        Screen(
            id,
            name,
            ticket,
            "Cash",
            clock,
            sketch =>
            {
                sketch.Card(ContentLeft, Top + Margin, Width, 640, TillInk.Cream, 14);
                sketch.Text(
                    $"Due {Ticket.Money(due)}",
                    ContentLeft + 32,
                    Top + 56,
                    26,
                    TillInk.Ink,
                    weight: FontWeight.Bold
                );
                sketch.Text("Cash given", ContentLeft + 32, Top + 104, 18, TillInk.Muted);
                sketch.TextBox(
                    "cash_given",
                    "Cash given",
                    SKRect.Create(ContentLeft + 32, Top + 124, 264, 64),
                    "",
                    "The cash the guest hands over.",
                    focused: true
                );
                // The first entry carries the amount due in its text, so it differs from screen to
                // screen; the notes are fixed.
                string[] quick = [$"Exact {Ticket.Money(due)}", "10.00", "20.00"];
                // The exact button needs a fixed id because its text varies with the amount. The
                // notes take theirs from the first two characters, so "10.00" gives cash_10; an
                // amount such as "5.00" would give "cash_5." and needs another rule. The step of
                // 84 is a 72 button and a 12 gap, so the third ends at Top + 452.
                foreach (var (index, amount) in quick.Index())
                    sketch.Button(
                        index == 0 ? "cash_exact" : $"cash_{amount[..2]}",
                        SKRect.Create(ContentLeft + 32, Top + 212 + index * 84, 264, 72),
                        amount,
                        Look.Plain,
                        index == 0
                            ? "The guest gives exactly what is due."
                            : $"The guest gives a {amount} note."
                    );
                // Listed in reading order, three to a row, so the position in this array is the
                // position on the keypad.
                string[] keys = ["7", "8", "9", "4", "5", "6", "1", "2", "3", "00", "0", "C"];
                // Starts at 328, which is 32 past the 264 wide column on the left, and steps by
                // 88, an 80 key and an 8 gap. "00" at index 9 begins the fourth row, which ends at
                // Top + 468, above the Take cash button at Top + 528. Digit ids are a prefix and
                // the digit, such as key_7, the form ProcessXml.Typed builds from its keypad
                // argument, so a prefix of "key_" matches them.
                foreach (var (index, key) in keys.Index())
                    sketch.Button(
                        key == "C" ? "key_clear" : $"key_{key}",
                        SKRect.Create(ContentLeft + 328 + index % 3 * 88, Top + 124 + index / 3 * 88, 80, 80),
                        key,
                        key == "C" ? new Look(TillInk.Cream, TillInk.Red, TillInk.Red) : Look.Plain,
                        key == "C" ? "Clears the amount." : $"Types {key}.",
                        size: 26
                    );
                sketch.Button(
                    "cash_take",
                    SKRect.Create(ContentLeft + 32, Top + 488 + 40, Width - 64, 80),
                    "Take cash",
                    Look.Go,
                    "Opens the drawer and shows the change.",
                    key: "Enter",
                    size: 24
                );
            }
        );

    /// <summary>
    /// The part is required here, unlike in Pay, because the label and the Next share button make
    /// this a step of a split bill.
    /// </summary>
    public static TillScreen Change(
        string id,
        string name,
        Ticket ticket,
        string clock,
        decimal given,
        decimal due,
        string part
    ) =>
        Screen(
            id,
            name,
            ticket,
            "Cash",
            clock,
            sketch =>
            {
                sketch.Card(ContentLeft, Top + Margin, Width, 420, TillInk.Cream, 14);
                float middle = ContentLeft + Width / 2;
                sketch.Text("Give change", middle, Top + 72, 22, TillInk.Muted, SKTextAlign.Center);
                // The change is worked out here rather than passed in: 10.00 given for 3.50 due
                // shows 6.50. The difference is shown as it comes, so given must be at least due.
                sketch.Text(
                    Ticket.Money(given - due),
                    middle,
                    Top + 150,
                    80,
                    TillInk.Teal,
                    SKTextAlign.Center,
                    FontWeight.Bold
                );
                // Centred on the amount both ways: 160 on each side of the middle, and from Top +
                // 100 to Top + 200 around the text at Top + 150.
                sketch.Region(
                    "change_due",
                    "Change",
                    SKRect.Create(middle - 160, Top + 100, 320, 100),
                    "The change to count into the guest's hand."
                );
                sketch.Text(
                    $"Cash given {Ticket.Money(given)}   ·   Due {Ticket.Money(due)}",
                    middle,
                    Top + 236,
                    20,
                    TillInk.Ink,
                    SKTextAlign.Center
                );
                // The label is 220 wide and starts 110 left of the middle; its words sit at Top +
                // 300, half of its 40 height down.
                sketch.Fill(middle - 110, Top + 280, 220, 40, TillInk.Selected, 20);
                sketch.Text(
                    part,
                    middle,
                    Top + 300,
                    18,
                    TillInk.Plum,
                    SKTextAlign.Center,
                    FontWeight.SemiBold
                );
                // Placed below the card, which ends at Top + Margin + 420, so the card can't grow
                // by much before it reaches the button at Top + 460.
                sketch.Button(
                    "next_part",
                    SKRect.Create(ContentLeft, Top + 460, Width, 88),
                    "Next share",
                    Look.Go,
                    "Takes the next guest's share.",
                    key: "Enter",
                    size: 24
                );
            }
        );

    /// <summary>
    /// Gives the builders above their size, frame and ticket. The paint callback runs each time the
    /// screen is painted, so it should only draw and not change anything it captures.
    /// </summary>
    private static TillScreen Screen(
        string id,
        string name,
        Ticket ticket,
        string title,
        string clock,
        Action<Sketch> paint
    ) =>
        new(
            id,
            name,
            ScreenWidth,
            ScreenHeight,
            sketch =>
            {
                // Frame goes first because whatever is painted later lies over it. Paying belongs
                // to the order, so the rail stays on Nav.Order for all these screens.
                Frame(sketch, title, Nav.Order, clock);
                paint(sketch);
                // Unlike on the order screen, the panel is asked for without its buttons, so the
                // actions offered are those of the payment screen itself.
                TicketPanel(sketch, ticket, withButtons: false);
            }
        );
}
