namespace MediaMaker.Tills;

/// <summary>How a button of the till is filled and lettered.</summary>
internal sealed record Look(uint Fill, uint Text, uint? Outline = null)
{
    public static readonly Look Plain = new(TillInk.Cream, TillInk.Ink, TillInk.Rule);

    /// <summary>A button that takes nothing now: pale, with muted words.</summary>
    public static readonly Look Unavailable = new(TillInk.Cream, TillInk.Muted, TillInk.Rule);
    public static readonly Look Go = new(TillInk.Teal, TillInk.Cream);
    public static readonly Look Stop = new(TillInk.Red, TillInk.Cream);
    public static readonly Look Dark = new(TillInk.Damson, TillInk.Cream);
    public static readonly Look Chosen = new(TillInk.Selected, TillInk.Ink, TillInk.Honey);
    public static readonly Look Coffee = new(TillInk.Terracotta, TillInk.Cream);
    public static readonly Look NotCoffee = new(TillInk.Sage, TillInk.Cream);
    public static readonly Look Bakery = new(TillInk.Blush, TillInk.Cream);
}
