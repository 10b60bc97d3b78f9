/*
 * Holds each icon as a path constant. Capital commands use grid positions and small ones are
 * relative to the pen, so moving an icon means changing the numbers after its capitals.
 */
namespace MediaMaker.Tills;

/// <summary>The till's icons: line drawings on a grid of 24, as SVG path data.</summary>
internal static class TillIcons
{
    public const string Refund = "M9 6L4 11l5 5 M4 11h10a5 5 0 0 1 0 10h-3";
    public const string Bin = "M4 7h16 M9 7V4h6v3 M6 7l1 13h10l1-13 M10 11v6 M14 11v6";
    /// <summary>
    /// The closing v.1 is a stroke a tenth of a unit long: the dot under the bar.
    /// </summary>
    public const string Warning = "M12 3L2 20h20z M12 9v5 M12 17v.1";
    public const string Tick = "M5 12.5l4.5 4.5L19 7.5";
    public const string Card = "M3 6h18v12H3z M3 10h18 M6 15h4";
    /// <summary>
    /// The circle is two half arcs, since an arc that ends where it starts draws nothing.
    /// </summary>
    public const string Search = "M10.5 4a6.5 6.5 0 1 1 0 13 6.5 6.5 0 0 1 0-13z M15.5 15.5L20 20";
    public const string Cross = "M6 6l12 12 M18 6L6 18";
    public const string Printer = "M7 9V3h10v6 M5 17H3V9h18v8h-2 M7 14h10v7H7z";
}
