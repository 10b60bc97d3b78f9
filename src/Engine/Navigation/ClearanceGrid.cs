using Engine.Physics;

namespace Engine.Navigation;

/// <summary>
/// A floor plan that holds, for each cell, how much room a walker standing there has to spare:
/// negative where it does not fit. Read between cells it is smooth, so walkers slide along slanted
/// furniture instead of catching on the grid. Points are (x, z).
/// </summary>
internal sealed class ClearanceGrid
{
    public const float CellSize = 0.1f;

    /// <summary>More room than this makes no difference to a path, so it is not measured.</summary>
    public const float Ample = 0.3f;

    private const float NoFloor = -CellSize;

    private readonly Vector2 origin;
    private readonly float[] clearances;
    private readonly float[] heights;

    public ClearanceGrid(
        List<RoundedBox> floors,
        List<RoundedBox> obstacles,
        float walkerRadius,
        float kneeHeight,
        float headHeight
    )
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var floor in floors)
        {
            min = Vector2.Min(min, (floor.Center - floor.Reach).XZ);
            max = Vector2.Max(max, (floor.Center + floor.Reach).XZ);
        }

        // A rim of cells without floor spares every search its bounds checks.
        origin = min - new Vector2(2 * CellSize);
        Width = (int)((max.X - min.X) / CellSize) + 5;
        clearances = new float[Width * ((int)((max.Y - min.Y) / CellSize) + 5)];
        heights = new float[clearances.Length];
        Array.Fill(clearances, NoFloor);
        Array.Fill(heights, float.MinValue);

        floors.ForEach(LayFloor);
        obstacles.ForEach(obstacle => CutOut(obstacle, walkerRadius, kneeHeight, headHeight));
    }

    public int Width { get; }

    public int CellCount => clearances.Length;

    public float this[int cell] => clearances[cell];

    public Vector2 CenterOf(int cell) => origin + new Vector2(cell % Width, cell / Width) * CellSize;

    /// <summary>The cell under a point, or the nearest one on the rim.</summary>
    public int CellAt(Vector2 point)
    {
        var at = ToGrid(point) + new Vector2(0.5f);
        return (int)at.Y * Width + (int)at.X;
    }

    /// <summary>Puts a point on the floor, or leaves it at the given height where there is none.</summary>
    public Vector3 Lift(Vector2 point, float otherwise)
    {
        var height = heights[CellAt(point)];
        return new Vector3(point.X, height == float.MinValue ? otherwise : height, point.Y);
    }

    public float ClearanceAt(Vector2 point)
    {
        var at = ToGrid(point);
        var (column, row) = ((int)at.X, (int)at.Y);
        var cell = row * Width + column;
        var near = float.Lerp(clearances[cell], clearances[cell + 1], at.X - column);
        var far = float.Lerp(clearances[cell + Width], clearances[cell + Width + 1], at.X - column);
        return float.Lerp(near, far, at.Y - row);
    }

    /// <summary>Whether a walker has at least this much room all along a straight line.</summary>
    public bool IsClear(Vector2 from, Vector2 to, float room)
    {
        var steps = (int)(Vector2.Distance(from, to) / (CellSize / 2)) + 1;
        for (var i = 1; i < steps; i++)
        {
            if (ClearanceAt(Vector2.Lerp(from, to, (float)i / steps)) < room)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Where a move ends that slides along whatever is in its way.</summary>
    public Vector2 Slide(Vector2 from, Vector2 offset)
    {
        const float Tolerance = 0.01f;
        var steps = (int)MathF.Min(offset.Length() / (CellSize / 2), CellCount) + 1;
        for (var i = 0; i < steps; i++)
        {
            // A walker who was put down too close to something may leave, but not go deeper.
            var least = MathF.Min(0, ClearanceAt(from));
            var next = from + offset / steps;
            var shortfall = least - ClearanceAt(next);
            if (shortfall > 0)
            {
                next += Outward(next) * (shortfall + Tolerance / 10);
                if (ClearanceAt(next) < MathF.Min(least, -Tolerance))
                {
                    break;
                }
            }
            from = next;
        }
        return from;
    }

    private Vector2 Outward(Vector2 point)
    {
        var (alongX, alongZ) = (Vector2.UnitX * CellSize / 2, Vector2.UnitY * CellSize / 2);
        var slope = new Vector2(
            ClearanceAt(point + alongX) - ClearanceAt(point - alongX),
            ClearanceAt(point + alongZ) - ClearanceAt(point - alongZ)
        );
        return slope.Normalized;
    }

    private Vector2 ToGrid(Vector2 point) =>
        Vector2.Clamp(
            (point - origin) / CellSize,
            Vector2.Zero,
            new Vector2(Width, CellCount / Width) - new Vector2(1.001f)
        );

    private void LayFloor(RoundedBox floor)
    {
        var top = floor.Center.Y + floor.Reach.Y;
        foreach (var cell in CellsAround(floor, 0))
        {
            var point = CenterOf(cell);
            if (floor.DistanceTo(new Vector3(point.X, top, point.Y)) < CellSize / 4)
            {
                clearances[cell] = Ample;
                heights[cell] = MathF.Max(heights[cell], top);
            }
        }
    }

    private void CutOut(RoundedBox obstacle, float walkerRadius, float kneeHeight, float headHeight)
    {
        // Measured as if the obstacle reached from floor to ceiling, so that its inside slopes outward.
        var isUpright = Vector3.Transform(Vector3.UnitY, obstacle.Rotation).Y > 0.99f;
        var pillar = isUpright
            ? obstacle
            : new RoundedBox(obstacle.Center, Quaternion.Identity, obstacle.Reach, 0);
        pillar = pillar with
        {
            HalfSize = pillar.HalfSize with { Y = pillar.HalfSize.Y + headHeight - kneeHeight },
        };
        foreach (var cell in CellsAround(obstacle, walkerRadius + Ample))
        {
            var point = CenterOf(cell);
            var room = pillar.DistanceTo(new Vector3(point.X, pillar.Center.Y, point.Y)) - walkerRadius;
            clearances[cell] = MathF.Min(clearances[cell], room);
        }
    }

    private IEnumerable<int> CellsAround(RoundedBox shape, float margin)
    {
        var reach = shape.Reach + new Vector3(margin);
        var (first, last) = (CellAt((shape.Center - reach).XZ), CellAt((shape.Center + reach).XZ));
        for (var row = first / Width; row <= last / Width; row++)
        {
            for (var column = first % Width; column <= last % Width; column++)
            {
                yield return row * Width + column;
            }
        }
    }
}
