/*
 * Turns a start and a target into corner points: Find snaps both to cells of one connected area,
 * tries a single straight line, and only if that fails runs Search and straightens the trail of
 * cells it leaves. The constructor labels those areas beforehand, which is how Find picks a goal
 * that Search can reach. Visits, frontier and trail are reused by later calls, so an instance can
 * run only one Find at a time.
 */
namespace Engine.Navigation;

/// <summary>Finds short, straightened paths over a <see cref="ClearanceGrid"/>. Points are (x, z).</summary>
internal sealed class PathFinder
{
    /// <summary>The room that paths keep from furniture where they can, as people do.</summary>
    private const float Comfort = 0.15f;

    /// <summary>
    /// Extra cost per unit of clearance missing below Comfort. A cell with clearance 0.05 gives
    /// (0.15 - 0.05) * 12 = 1.2, so a straight step into it costs 2.2 instead of 1.
    /// </summary>
    private const float SqueezeCost = 12;
    private const int NoIsland = 0;

    private readonly ClearanceGrid grid;
    private readonly int[] neighbours;
    private readonly int[] islands;
    /// <summary>
    /// Holds leftovers of earlier searches. An entry counts only if its Search equals the current
    /// number, so nothing needs clearing in between.
    /// </summary>
    private readonly Visit[] visits;
    private readonly PriorityQueue<int, float> frontier = new();
    private readonly List<Vector2> trail = [];
    private int search;

    public PathFinder(ClearanceGrid grid)
    {
        this.grid = grid;
        var row = grid.Width;
        // The four straight steps must come first: Search charges the later ones as diagonals, and
        // LabelIslands spreads over the first four alone.
        neighbours = [1, -1, row, -row, row + 1, row - 1, -row + 1, -row - 1];
        islands = new int[grid.CellCount];
        visits = new Visit[grid.CellCount];
        LabelIslands();
    }

    /// <summary>
    /// Lists the corners from a start to the reachable point nearest a target, both included. With
    /// nowhere to stand, the start is the only corner.
    /// </summary>
    public void Find(Vector2 from, Vector2 target, List<Vector2> corners)
    {
        corners.Clear();
        corners.Add(from);
        if (
            NearestCell(from, NoIsland) is not { } start
            || NearestCell(target, islands[start]) is not { } goal
        )
        {
            return;
        }

        // A target inside furniture, or too far from the nearest cell of the start's island, is
        // replaced by that cell's centre.
        var isReachable =
            grid.ClearanceAt(target) >= 0
            && Vector2.Distance(target, grid.CenterOf(goal)) <= 1.5f * ClearanceGrid.CellSize;
        var end = isReachable ? target : grid.CenterOf(goal);
        if (CanWalkStraight(from, end))
        {
            corners.Add(end);
            return;
        }

        Search(start, goal);
        trail.Clear();
        trail.Add(end);
        // The From links lead from goal to start, so the trail is built backwards and then
        // reversed. When both are the same cell, the loop adds nothing.
        for (var cell = goal; cell != start; cell = visits[cell].From)
        {
            trail.Add(grid.CenterOf(cell));
        }
        trail.Add(grid.CenterOf(start));
        trail.Reverse();
        Straighten(corners);
    }

    /// <summary>Whether a line keeps its distance from furniture, or is at least no tighter than its ends.</summary>
    public bool CanWalkStraight(Vector2 from, Vector2 to)
    {
        const float Tolerance = 0.02f;
        // Ends with clearance 0.5 and 0.08 give a room of 0.08, so the line must keep 0.06.
        // Between two open ends the cap applies, and 0.13 is enough.
        var room = Math.Clamp(MathF.Min(grid.ClearanceAt(from), grid.ClearanceAt(to)), 0, Comfort);
        return grid.IsClear(from, to, room - Tolerance);
    }

    private void Straighten(List<Vector2> corners)
    {
        // When trail[4] is out of sight of the last corner, trail[3] becomes a corner and the next
        // test runs from there to trail[5].
        for (var i = 1; i < trail.Count; i++)
        {
            if (!CanWalkStraight(corners[^1], trail[i]))
            {
                corners.Add(trail[i - 1]);
            }
        }
        corners.Add(trail[^1]);

        // Drops corners whose neighbours can see each other. Going backwards keeps the indices
        // still to come valid after a removal, and both ends stay.
        for (var i = corners.Count - 2; i > 0; i--)
        {
            if (CanWalkStraight(corners[i - 1], corners[i + 1]))
            {
                corners.RemoveAt(i);
            }
        }
    }

    /// <summary>A*. Both cells lie on one island, so it always ends at the goal.</summary>
    private void Search(int start, int goal)
    {
        search++;
        visits[start] = new Visit(search, 0, start);
        frontier.Clear();
        frontier.Enqueue(start, 0);
        while (frontier.TryDequeue(out var cell, out _) && cell != goal)
        {
            // A cell is queued again whenever a cheaper way to it turns up, so dearer entries for
            // settled cells surface later and are skipped.
            if (visits[cell].IsSettled)
            {
                continue;
            }

            visits[cell].IsSettled = true;
            for (var i = 0; i < neighbours.Length; i++)
            {
                var next = cell + neighbours[i];
                // Blocked cells carry NoIsland, which never equals the start's label, so this
                // keeps the search off them too.
                if (islands[next] != islands[start])
                {
                    continue;
                }

                var squeeze = MathF.Max(0, Comfort - grid[next]) * SqueezeCost;
                var cost = visits[cell].Cost + (i < 4 ? 1 : MathF.Sqrt(2)) * (1 + squeeze);
                // The stamp is tested first because cost and settled flag mean nothing in a stale
                // entry. Settled cells are not reopened, even if a cheaper way appears.
                if (visits[next].Search != search || (!visits[next].IsSettled && cost < visits[next].Cost))
                {
                    visits[next] = new Visit(search, cost, cell);
                    frontier.Enqueue(next, cost + Estimate(next, goal));
                }
            }
        }
    }

    /// <summary>
    /// Length of the shortest eight-way walk on open floor, scaled up: 5 columns and 2 rows give 5
    /// + 0.41 * 2 = 5.83, times 1.05 is about 6.12.
    /// </summary>
    private float Estimate(int from, int to)
    {
        // A shade too high, so that of many equally short ways only one is explored.
        const float Eagerness = 1.05f;
        var across = Math.Abs(from % grid.Width - to % grid.Width);
        var along = Math.Abs(from / grid.Width - to / grid.Width);
        return (Math.Max(across, along) + (MathF.Sqrt(2) - 1) * Math.Min(across, along)) * Eagerness;
    }

    /// <summary>Looks in growing rings for a cell of the island, or of any when given <see cref="NoIsland"/>.</summary>
    private int? NearestCell(Vector2 point, int island)
    {
        var middle = grid.CellAt(point);
        var (width, depth) = (grid.Width, grid.CellCount / grid.Width);
        var (middleColumn, middleRow) = (middle % width, middle / width);
        int? best = null;
        var bestDistance = float.MaxValue;
        // Stops once no further ring can hold a nearer cell. With the best at 1.2 cells, ring 2 is
        // still searched, but ring 3 is not, as 2 exceeds 1.2.
        for (
            var ring = 0;
            ring < Math.Max(width, depth) && (ring - 1) * ClearanceGrid.CellSize < bestDistance;
            ring++
        )
        {
            for (var row = Math.Max(0, middleRow - ring); row <= Math.Min(depth - 1, middleRow + ring); row++)
            {
                // The top and bottom rows are walked in full, the others only at their two side
                // cells. Ring 0 gets stride 1, since a stride of 0 would never end.
                var stride = Math.Abs(row - middleRow) == ring ? 1 : 2 * ring;
                for (var column = middleColumn - ring; column <= middleColumn + ring; column += stride)
                {
                    var cell = row * width + column;
                    if (
                        column < 0
                        || column >= width
                        || islands[cell] == NoIsland
                        || (island != NoIsland && islands[cell] != island)
                    )
                    {
                        continue;
                    }

                    var distance = Vector2.Distance(point, grid.CenterOf(cell));
                    if (distance < bestDistance)
                    {
                        (best, bestDistance) = (cell, distance);
                    }
                }
            }
        }
        return best;
    }

    /// <summary>
    /// Flood fill that uses the seed's index as label. It relies on border cells having negative
    /// clearance: offsets are added without a bounds check, and label 0 means no island. Areas
    /// touching only at a corner stay separate.
    /// </summary>
    private void LabelIslands()
    {
        var open = new Stack<int>();
        for (var seed = 0; seed < islands.Length; seed++)
        {
            Claim(seed, island: seed);
            while (open.TryPop(out var cell))
            {
                foreach (var offset in neighbours.AsSpan(..4))
                {
                    Claim(cell + offset, island: seed);
                }
            }
        }

        void Claim(int cell, int island)
        {
            if (islands[cell] == NoIsland && grid[cell] >= 0)
            {
                islands[cell] = island;
                open.Push(cell);
            }
        }
    }

    private record struct Visit(int Search, float Cost, int From, bool IsSettled = false);
}
