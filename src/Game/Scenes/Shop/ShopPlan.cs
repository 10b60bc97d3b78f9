/*
 * Describes the shop's floor as named rectangles for a map, in the same world units as the scene.
 * Positions come from `Building`, `Counter`, `StockShelves` and `Furnishings` where those expose
 * them, and are otherwise repeated as literals. Two helpers turn edges or a centre and size into a
 * `Rect`, whose y holds world z.
 */
using System.Linq;
using static Game.Scenes.Shop.Building;

namespace Game.Scenes.Shop;

/// <summary>The shop seen from above, in world x and z, as the first day's map draws it.</summary>
internal static class ShopPlan
{
    /// <summary>
    /// Windows and doors are drawn as strips of this depth, reaching from the wall line into the
    /// room.
    /// </summary>
    private const float WallDepth = 0.12f;
    private const float BarDepth = 0.6f;
    /// <summary>
    /// The full width across, not a radius. Like the other table sizes, it is set here and not read
    /// from `Seating`.
    /// </summary>
    private const float RoundTable = 0.8f;
    private const float SquareTable = 0.7f;
    private const float SideTable = 0.45f;

    /// <summary>The floor that the map shows.</summary>
    public static Rect Floor { get; } =
        new(new Vector2(Left, Front), new Vector2(Right - Left, Back - Front));

    /// <summary>What the map draws on the floor, back to front, each of a kind that gives its look.</summary>
    public static IReadOnlyList<PlanFeature> Features { get; } =
    [
        new("Back bar", PlanFeature.Kind.Fitting, Span(Counter.Start, Counter.End, Back - BarDepth, Back)),
        new(
            "Counter",
            PlanFeature.Kind.Counter,
            Span(Counter.Start, Counter.End, Counter.Line - 0.3f, Counter.Line + 0.3f)
        ),
        new(
            "Bean shelf",
            PlanFeature.Kind.Fitting,
            Span(Right - 0.5f, Right, StockShelves.BeanShelfZ - 0.6f, StockShelves.BeanShelfZ + 0.6f)
        ),
        new("Banquette", PlanFeature.Kind.Fitting, Span(Left, Left + 0.5f, -3.3f, -0.3f)),
        new("Bench table", PlanFeature.Kind.Table, Around(Furnishings.BenchTable.XZ, SquareTable)),
        new("Bench table", PlanFeature.Kind.Table, Around(new(Furnishings.BenchTable.X, -1.1f), SquareTable)),
        new("Middle table", PlanFeature.Kind.RoundTable, Around(Furnishings.MiddleTable.XZ, RoundTable)),
        new("Window table", PlanFeature.Kind.RoundTable, Around(Furnishings.WindowTable.XZ, RoundTable)),
        new("Side table", PlanFeature.Kind.RoundTable, Around(new(4.55f, 2.1f), SideTable)),
        .. Windows.Select(x => new PlanFeature(
            "Window",
            PlanFeature.Kind.Window,
            Span(x - WindowWidth / 2, x + WindowWidth / 2, Front, Front + WallDepth)
        )),
        new(
            "Staff door",
            PlanFeature.Kind.Door,
            Span(-4.25f - 0.45f, -4.25f + 0.45f, Back - WallDepth, Back)
        ),
        new(
            "Way in",
            PlanFeature.Kind.Door,
            Span(DoorX - DoorWidth / 2, DoorX + DoorWidth / 2, Front, Front + WallDepth)
        ),
    ];

    /// <summary>
    /// Takes edges and stores a corner and a size, so left must not exceed right, nor front exceed
    /// back, or the size turns negative. The staff door runs from -4.7 to -3.8 and so is 0.9 wide.
    /// </summary>
    private static Rect Span(float left, float right, float front, float back) =>
        new(new Vector2(left, front), new Vector2(right - left, back - front));

    /// <summary>
    /// Steps back half the size to find the corner: the window table at (-0.45, -2.55) with size
    /// 0.8 starts at (-0.85, -2.95).
    /// </summary>
    private static Rect Around(Vector2 middle, float size) =>
        new(middle - new Vector2(size / 2), new Vector2(size));
}
