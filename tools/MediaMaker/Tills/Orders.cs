/*
 * Holds the fixed tickets that the till's screens are drawn from. The first four share number 0142
 * and follow one order as it grows, so screens using them in turn read as a single sale; the
 * others start or fill separate orders.
 */
namespace MediaMaker.Tills;

/// <summary>The orders that the processes ring up, at each stage.</summary>
internal static class Orders
{
    public static readonly Ticket OatLatteEmpty = new("0142", "Eat in");
    public static readonly Ticket Latte = new(
        "0142",
        "Eat in",
        new TicketLine("Latte", 3.50m, Selected: true)
    );
    public static readonly Ticket OatLatte = new(
        "0142",
        "Eat in",
        new TicketLine("Latte", 3.50m, "Oat milk", true)
    );
    /// <summary>
    /// The selection moves to the bun, the line added last, so the latte no longer carries it.
    /// </summary>
    public static readonly Ticket OatLatteAndBun = new(
        "0142",
        "Eat in",
        new TicketLine("Latte", 3.50m, "Oat milk"),
        new TicketLine("Cinnamon bun", 3.10m, Selected: true)
    );

    /// <summary>
    /// The prices add up to 10.50, which three guests share evenly at 3.50 each.
    /// </summary>
    public static readonly Ticket Shared = new(
        "0147",
        "Eat in  ·  table 4",
        new TicketLine("Flat white", 3.30m),
        new TicketLine("Cappuccino", 3.40m),
        new TicketLine("Carrot cake", 3.80m)
    );

    public static readonly Ticket RefundStart = new("0143", "Eat in");
    public static readonly Ticket Closing = new("0198", "Eat in");
    public static readonly Ticket AllergenStart = new("0151", "Eat in");
}
