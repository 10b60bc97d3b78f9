/*
 * Draws the parts that till screens share, all onto a Sketch that the caller passes in. Frame lays
 * the background, the top bar and the rail, and has to run before anything else on a full screen.
 * TicketPanel and Finished then add their cards on top, placed by the layout constants, whereas
 * Choices fills a popup measured from its own corner. The class keeps no state between calls; what
 * is drawn depends on the arguments and the constants.
 */
using System.Linq;
using Engine.UI.Effects;
using Engine.UI.Fonts;
using Game.Art.Pictures;
using SkiaSharp;
using static MediaMaker.Tills.TillScreen;

namespace MediaMaker.Tills;

/// <summary>What every full screen of the till has: the top bar, the rail of places, and the order panel.</summary>
internal static class TillChrome
{
    /// <summary>
    /// Height of the top bar, and so the y at which the rail and the content begin.
    /// </summary>
    public const float Top = 64;
    /// <summary>
    /// The rail is 112 wide, and 16 pixels of margin follow it. The rail's width is a bare number
    /// in Frame, so change the two together.
    /// </summary>
    public const float ContentLeft = 128;
    /// <summary>
    /// Ends one margin before TicketLeft, so content beside the order panel keeps clear of it.
    /// </summary>
    public const float ContentRight = 744;
    public const float TicketLeft = 760;
    public const float Margin = 16;

    /// <summary>The places on the rail and the keys that open them.</summary>
    public static readonly (Nav Place, string Label, string Icon, string Key)[] Places =
    [
        (Nav.Order, "Order", Doodles.Cup, "F1"),
        (Nav.Refund, "Refund", TillIcons.Refund, "F5"),
        (Nav.Waste, "Waste", TillIcons.Bin, "F6"),
        (Nav.Allergens, "Allergens", TillIcons.Warning, "F8"),
    ];

    /// <summary>
    /// The place in here only picks which rail tile is lit; the title is separate text, so the
    /// caller keeps the two in step.
    /// </summary>
    public static void Frame(Sketch sketch, string title, Nav here, string clock)
    {
        // Covers the full picture, wiping whatever was drawn before.
        sketch.Fill(0, 0, ScreenWidth, ScreenHeight, TillInk.Paper);
        sketch.Fill(0, 0, ScreenWidth, Top, TillInk.Plum);
        sketch.Icon(Doodles.Cup, 36, Top / 2, 30, TillInk.Honey, 1.9f);
        sketch.Text("Dunmarrow Till", 60, Top / 2, 22, TillInk.Cream, weight: FontWeight.SemiBold);
        sketch.Text(
            title,
            ScreenWidth / 2f,
            Top / 2,
            22,
            TillInk.Cream,
            SKTextAlign.Center,
            FontWeight.SemiBold
        );
        sketch.Text(
            $"Till 2  ·  Sam  ·  {clock}",
            ScreenWidth - 24,
            Top / 2,
            18,
            TillInk.Selected,
            SKTextAlign.Right
        );

        sketch.Fill(0, Top, 112, ScreenHeight - Top, TillInk.Damson);
        foreach (var (index, (place, label, icon, key)) in Places.Index())
        {
            // Tiles are 100 high with 12 between them. The order of Places is the order down the
            // rail: Refund, at index 1, starts at 64 + 16 + 112 = 192.
            var at = SKRect.Create(12, Top + 16 + index * 112, 88, 100);
            // The current place swaps to dark on Honey; the rest are light on the rail's own
            // Damson, so their tiles do not stand out.
            bool current = place == here;
            uint fill = current ? TillInk.Honey : TillInk.Damson;
            uint ink = current ? TillInk.Plum : TillInk.Cream;
            sketch.Fill(at.Left, at.Top, at.Width, at.Height, fill, 12);
            sketch.Icon(icon, at.MidX, at.Top + 38, 34, ink, 1.9f);
            sketch.Text(label, at.MidX, at.Top + 72, 15, ink, SKTextAlign.Center, FontWeight.SemiBold);
            sketch.Text(
                key,
                at.MidX,
                at.Top + 90,
                12,
                current ? TillInk.Damson : TillInk.Selected,
                SKTextAlign.Center
            );
            // The id comes from the enum name, not the label: Nav.Refund gives nav_refund.
            // Renaming an enum member therefore changes the id. Region passes no hotkey on, so the
            // key is told in the description only.
            sketch.Region(
                $"nav_{place.ToString().ToLowerInvariant()}",
                label,
                at,
                $"Opens the {label.ToLowerInvariant()} screen ({key})."
            );
        }
    }

    /// <summary>The current order on the right; with buttons it can be paid or split from here.</summary>
    public static void TicketPanel(Sketch sketch, Ticket ticket, bool withButtons)
    {
        // Builds from both ends: order lines are placed down from Top, the total and the buttons
        // up from the bottom edge. Lines are not clipped, so the caller must keep the order short
        // enough for the two to stay apart.
        const float Left = TicketLeft;
        const float Width = ScreenWidth - Margin - Left;
        float bottom = ScreenHeight - Margin;
        sketch.Card(Left, Top + Margin, Width, bottom - Top - Margin, TillInk.Cream, 14);
        sketch.Text($"Order {ticket.Number}", Left + 24, Top + 48, 24, TillInk.Ink, weight: FontWeight.Bold);
        sketch.Text(ticket.Service, Left + Width - 24, Top + 48, 18, TillInk.Muted, SKTextAlign.Right);
        sketch.Line(Left + 24, Top + 76, Left + Width - 24, Top + 76, TillInk.Rule);

        // With no lines the loop below does nothing, and the total still prints, as 0.00.
        if (ticket.Lines.Length == 0)
            sketch.Text(
                "Click an item to start",
                Left + Width / 2,
                Top + 220,
                20,
                TillInk.Muted,
                SKTextAlign.Center
            );
        foreach (var (index, line) in ticket.Lines.Index())
        {
            // Each line takes 72 pixels, 8 of them a gap. Three lines end at 64 + 88 + 2 * 72 + 64
            // = 360.
            var at = SKRect.Create(Left + 12, Top + 88 + index * 72, Width - 24, 64);
            if (line.Selected)
                sketch.Fill(at.Left, at.Top, at.Width, at.Height, TillInk.Selected, 10);
            // With a note, the name moves up 11 pixels to make room for it underneath; without one
            // it sits in the middle.
            float middle = line.Note is null ? at.MidY : at.MidY - 11;
            sketch.Text(line.Name, at.Left + 12, middle, 21, TillInk.Ink, weight: FontWeight.SemiBold);
            sketch.Text(Ticket.Money(line.Price), at.Right - 12, middle, 21, TillInk.Ink, SKTextAlign.Right);
            if (line.Note is not null)
                sketch.Text(line.Note, at.Left + 28, at.MidY + 13, 17, TillInk.Terracotta);
            // Numbered by position from 1, so the same item ordered twice still gets two ids,
            // which Sketch requires.
            sketch.Region($"line_{index + 1}", line.Name, at, $"Selects the line {line.Name} of the order.");
        }

        // With buttons the total moves up 88 pixels. Its noted area then ends at bottom - 108,
        // which is 20 above the buttons.
        float totalY = withButtons ? bottom - 132 : bottom - 44;
        sketch.Line(Left + 24, totalY - 30, Left + Width - 24, totalY - 30, TillInk.Rule);
        sketch.Text("Total", Left + 24, totalY, 26, TillInk.Ink, weight: FontWeight.Bold);
        sketch.Text(
            Ticket.Money(ticket.Total),
            Left + Width - 24,
            totalY,
            28,
            TillInk.Ink,
            SKTextAlign.Right,
            FontWeight.Bold
        );
        // Noted through Display rather than Region, so that it can be pointed out but takes no
        // clicks.
        sketch.Display(
            "total",
            "Total",
            SKRect.Create(Left + 12, totalY - 24, Width - 24, 48),
            "What the order costs."
        );
        if (!withButtons)
            return;
        sketch.Button(
            "split_bill",
            SKRect.Create(Left + 16, bottom - 88, 176, 72),
            "Split bill",
            Look.Plain,
            "Shares the order between guests who pay apart.",
            key: "F9"
        );
        // Starts 12 pixels after the split button, which ends at 192, and stops 16 short of the
        // panel's edge (204 + Width - 220). Its label uses the same sum as the total above.
        sketch.Button(
            "pay",
            SKRect.Create(Left + 204, bottom - 88, Width - 220, 72),
            $"Pay {Ticket.Money(ticket.Total)}",
            Look.Go,
            "Takes payment for the order.",
            key: "F12",
            size: 24
        );
    }

    /// <summary>The card that says a task is done: a tick, a headline and a line or two below it.</summary>
    public static void Finished(
        Sketch sketch,
        float left,
        float width,
        float height,
        string headline,
        params string[] details
    )
    {
        // The height is the caller's, while the contents sit at fixed distances from Top. Two
        // details reach Top + 300, so the card has to extend beyond that; each further one needs
        // 38 more.
        sketch.Card(left, Top + Margin, width, height, TillInk.Cream, 14);
        float middle = left + width / 2;
        // A radius of half the side turns the square into a disc, centred where the tick is drawn
        // next.
        sketch.Fill(middle - 56, Top + 56, 112, 112, TillInk.Teal, 56);
        sketch.Icon(TillIcons.Tick, middle, Top + 112, 70, TillInk.Cream, 2.4f);
        sketch.Text(headline, middle, Top + 214, 32, TillInk.Ink, SKTextAlign.Center, FontWeight.Bold);
        foreach (var (index, detail) in details.Index())
            sketch.Text(
                detail,
                middle,
                Top + 262 + index * 38,
                index == 0 ? 20 : 18,
                TillInk.Muted,
                SKTextAlign.Center
            );
    }

    /// <summary>A list of choices in a popup of the given size, one row each, with an id from each choice's first word.</summary>
    public static void Choices(
        Sketch sketch,
        float width,
        float height,
        string prefix,
        string verb,
        params string[] choices
    )
    {
        // The height is not worked out from the choices: n rows need 8 + 72 * n pixels, and the
        // caller must pass a height that fits.
        sketch.Card(0, 0, width, height, TillInk.Cream, 12);
        sketch.Outline(0, 0, width, height, TillInk.Rule, 12);
        foreach (var (index, choice) in choices.Index())
        {
            var at = SKRect.Create(8, 8 + index * 72, width - 16, 64);
            // Runs through the middle of the 8-pixel gap above the row. The first row has no row
            // above it, so no line.
            if (index > 0)
                sketch.Line(at.Left + 12, at.Top - 4, at.Right - 12, at.Top - 4, TillInk.Rule, 1);
            sketch.Text(choice, at.Left + 16, at.MidY, 21, TillInk.Ink);
            // Only the first word goes into the id: "Wrong drink made" with the prefix "reason"
            // gives reason_wrong. Choices in one popup must therefore start with different words,
            // or Sketch throws on the second.
            sketch.Region(
                $"{prefix}_{choice.Split(' ')[0].ToLowerInvariant()}",
                choice,
                at,
                $"{verb} {choice.ToLowerInvariant()}."
            );
        }
    }
}
