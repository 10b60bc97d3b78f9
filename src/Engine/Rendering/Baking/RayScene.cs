/*
 * Finds how far a ray gets before it meets a triangle, and whether it meets one at all. The
 * constructor boxes the triangles and calls AddNode, which orders them in place with Split, two
 * rounds to a node, and recurses until a part fits one leaf. Distance and IsBlocked both run
 * Trace, which walks down from node 0 with a stack of its own. The two lists are filled during
 * construction and only read afterwards, so concurrent traces share them without a lock.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Baking;

/// <summary>
/// The triangles that block light, in a tree that tests four boxes or four triangles at a time. Any number of
/// threads may trace it. Its loops are compiled optimised at once, because a bake is over before the runtime
/// would notice that they are hot.
/// </summary>
internal sealed class RayScene
{
    private const int Lanes = 4;
    private const int Bins = 8;

    /// <summary>Below this depth triangles are split evenly, which bounds the depth of the tree.</summary>
    private const int DeepestUnevenSplit = 20;
    /// <summary>
    /// Taking one entry and pushing up to four adds at most three per level: (20 + 16) * 3 = 108.
    /// The 16 levels are for even splits, which quarter a part each time.
    /// </summary>
    private const int StackSize = (DeepestUnevenSplit + 16) * (Lanes - 1);

    /// <summary>
    /// Trace holds spans over both lists, which a later Add could leave on an outgrown array, so
    /// nothing may be added once tracing begins.
    /// </summary>
    private readonly List<Node> nodes = [];
    private readonly List<Leaf> leaves = [];

    /// <param name="corners">Three to a triangle.</param>
    public RayScene(ReadOnlySpan<Vector3> corners)
    {
        var items = new Item[corners.Length / 3];
        for (int i = 0; i < items.Length; i++)
        {
            (Vector3 a, Vector3 b, Vector3 c) = (corners[i * 3], corners[i * 3 + 1], corners[i * 3 + 2]);
            // The item remembers where its corners start, so Split can reorder items while the
            // corners stay put.
            items[i] = new Item(new Extent(a, a).With(b).With(c), i * 3);
        }
        // Even without triangles this adds a root; its UsedLanes is 0, so a trace returns the
        // whole length.
        AddNode(items, corners, 0);
    }

    /// <summary>The distance to the nearest triangle along a unit direction, or the whole length.</summary>
    /// <param name="seesThroughBacks">Lets a ray that starts inside a solid leave it.</param>
    public float Distance(Vector3 from, Vector3 direction, float length, bool seesThroughBacks) =>
        Trace(from, direction, length, seesThroughBacks, stopsAtAny: false);

    /// <summary>
    /// A hit makes Trace return 0 and a miss returns length itself, hence the strict comparison.
    /// </summary>
    public bool IsBlocked(Vector3 from, Vector3 direction, float length, bool seesThroughBacks) =>
        Trace(from, direction, length, seesThroughBacks, stopsAtAny: true) < length;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Trace(Vector3 from, Vector3 direction, float length, bool seesThroughBacks, bool stopsAtAny)
    {
        Span<Node> tree = CollectionsMarshal.AsSpan(nodes);
        Span<Leaf> packets = CollectionsMarshal.AsSpan(leaves);
        Wide origin = Wide.Of(from);
        Wide heading = Wide.Of(direction);
        // The tiny term gives a component of 0 a finite inverse of 1e12; infinity times 0 would be
        // NaN. In components of ordinary size it is lost to rounding.
        Wide inverse = Wide.Of(Vector3.One / (direction + new Vector3(1e-12f)));
        Vector128<float> zero = Vector128<float>.Zero;
        // Facing is positive where the ray runs against the cross product of FirstEdge and
        // SecondEdge. A limit of 0 lets only those triangles block; negative infinity admits both
        // sides.
        Vector128<float> backLimit = Vector128.Create(seesThroughBacks ? 0 : float.NegativeInfinity);

        Span<int> stack = stackalloc int[StackSize];
        for (int count = 1; count > 0; )
        {
            int next = stack[--count];
            // Made anew for each entry, because a leaf may have shortened length, and boxes beyond
            // the nearest hit can then be skipped.
            Vector128<float> reach = Vector128.Create(length);
            if (next >= 0)
            {
                ref readonly Node node = ref tree[next];
                Wide low = (node.Min - origin) * inverse;
                Wide high = (node.Max - origin) * inverse;
                // Ordering the two plane distances on each axis makes the test work for either
                // sign of the direction. The ray is in the box from the last entry to the first
                // exit, if that interval is not empty.
                Vector128<float> enter = Max(
                    Max(Min(low.X, high.X), Min(low.Y, high.Y)),
                    Max(Min(low.Z, high.Z), zero)
                );
                Vector128<float> leave = Min(
                    Min(Max(low.X, high.X), Max(low.Y, high.Y)),
                    Min(Max(low.Z, high.Z), reach)
                );
                // An unused lane holds a box of no size at the world's origin, which a ray could
                // touch, so the mask removes it.
                uint entered =
                    Vector128.LessThanOrEqual(enter, leave).ExtractMostSignificantBits() & node.UsedLanes;
                for (; entered != 0; entered &= entered - 1)
                    stack[count++] = node.Children[BitOperations.TrailingZeroCount(entered)];
                continue;
            }

            ref readonly Leaf leaf = ref packets[~next];
            Wide p = Wide.Cross(heading, leaf.SecondEdge);
            Vector128<float> facing = Wide.Dot(leaf.FirstEdge, p);
            Vector128<float> scale = Vector128<float>.One / facing;
            Wide offset = origin - leaf.Corner;
            Wide q = Wide.Cross(offset, leaf.FirstEdge);
            Vector128<float> u = Wide.Dot(offset, p) * scale;
            Vector128<float> v = Wide.Dot(heading, q) * scale;
            Vector128<float> distance = Wide.Dot(leaf.SecondEdge, q) * scale;
            // Comparisons with NaN are false. An unused lane has zero edges, so facing is 0, scale
            // is infinite and u is NaN, which is why a leaf needs no lane mask.
            uint hits = (
                Vector128.GreaterThan(facing, backLimit)
                & Vector128.GreaterThanOrEqual(u, zero)
                & Vector128.GreaterThanOrEqual(v, zero)
                & Vector128.LessThanOrEqual(u + v, Vector128<float>.One)
                & Vector128.GreaterThan(distance, zero)
                & Vector128.LessThan(distance, reach)
            ).ExtractMostSignificantBits();
            if (hits != 0 && stopsAtAny)
                return 0;
            for (; hits != 0; hits &= hits - 1)
                length = MathF.Min(length, distance[BitOperations.TrailingZeroCount(hits)]);
        }
        return length;

        static Vector128<float> Min(Vector128<float> a, Vector128<float> b) => Vector128.MinNative(a, b);
        static Vector128<float> Max(Vector128<float> a, Vector128<float> b) => Vector128.MaxNative(a, b);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int AddNode(Span<Item> items, ReadOnlySpan<Vector3> corners, int depth)
    {
        int index = nodes.Count;
        // Taking the place before recursing gives the root index 0. The node is filled in a local
        // and stored last, since adding children may move the list's array.
        nodes.Add(default);
        int middle = Split(items, depth);
        // Some of the four parts may be empty: if six items split at 3, neither half is split
        // again and the cuts are 0, 3, 3, 6, 6, which uses lanes 0 and 2.
        ReadOnlySpan<int> cuts =
        [
            0,
            Split(items[..middle], depth),
            middle,
            middle + Split(items[middle..], depth),
            items.Length,
        ];

        Node node = default;
        for (int lane = 0; lane < Lanes; lane++)
        {
            Span<Item> part = items[cuts[lane]..cuts[lane + 1]];
            if (part.IsEmpty)
                continue;
            Extent extent = Extent.Empty;
            foreach (ref Item item in part)
                extent = extent.With(item.Extent);
            node.Min = node.Min.With(lane, extent.Min);
            node.Max = node.Max.With(lane, extent.Max);
            node.UsedLanes |= 1u << lane;
            // Leaf 0 is stored as -1, so the sign alone tells Trace which list to read.
            node.Children[lane] =
                part.Length <= Lanes ? ~AddLeaf(part, corners) : AddNode(part, corners, depth + 1);
        }
        nodes[index] = node;
        return index;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int AddLeaf(Span<Item> items, ReadOnlySpan<Vector3> corners)
    {
        Leaf leaf = default;
        for (int lane = 0; lane < items.Length; lane++)
        {
            int first = items[lane].FirstCorner;
            leaf.Corner = leaf.Corner.With(lane, corners[first]);
            leaf.FirstEdge = leaf.FirstEdge.With(lane, corners[first + 1] - corners[first]);
            leaf.SecondEdge = leaf.SecondEdge.With(lane, corners[first + 2] - corners[first]);
        }
        leaves.Add(leaf);
        return leaves.Count - 1;
    }

    /// <summary>Sorts the items into the two groups that a ray is least likely to enter; gives the first's size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Split(Span<Item> items, int depth)
    {
        // A group that fits a leaf stays whole. A larger one is cut so that both sides get an
        // item, which lets the recursion in AddNode end.
        if (items.Length <= Lanes)
            return items.Length;
        Extent centres = Extent.Empty;
        foreach (ref Item item in items)
            centres = centres.With(item.Extent.Centre);
        Vector3 size = centres.Max - centres.Min;
        Vector3 axis =
            size.X > size.Y && size.X > size.Z ? Vector3.UnitX
            : size.Y > size.Z ? Vector3.UnitY
            : Vector3.UnitZ;
        // Centres that almost coincide cannot be told apart by bins, and their tiny spread would
        // be a divisor below, so they are halved by count.
        if (depth > DeepestUnevenSplit || Vector3.Dot(size, axis) < 1e-5f)
            return items.Length / 2;
        // Maps the centres to 0..7.992, so that the furthest one falls in bin 7 and not past the
        // end in bin 8.
        Vector3 toBin = axis * (Bins * 0.999f / Vector3.Dot(size, axis));

        Span<Extent> extents = stackalloc Extent[Bins];
        Span<int> counts = stackalloc int[Bins];
        extents.Fill(Extent.Empty);
        foreach (ref Item item in items)
        {
            int bin = (int)Vector3.Dot(item.Extent.Centre - centres.Min, toBin);
            extents[bin] = extents[bin].With(item.Extent);
            counts[bin]++;
        }

        Span<float> costs = stackalloc float[Bins];
        (Extent below, Extent above, int countBelow, int countAbove) = (Extent.Empty, Extent.Empty, 0, 0);
        // One pass adds both sides of every cost: at cut 2, bins 0 and 1 go to costs[2], bins 6
        // and 7 to costs[6]. Bins 0 and 7 hold the outermost centres, so neither group is empty
        // when measured.
        for (int cut = 1; cut < Bins; cut++)
        {
            below = below.With(extents[cut - 1]);
            above = above.With(extents[Bins - cut]);
            costs[cut] += below.Area * (countBelow += counts[cut - 1]);
            costs[Bins - cut] += above.Area * (countAbove += counts[Bins - cut]);
        }
        int best = 1;
        for (int cut = 2; cut < Bins; cut++)
            best = costs[cut] < costs[best] ? cut : best;

        int split = 0;
        for (int i = 0; i < items.Length; i++)
        {
            // Must match the binning expression above, or items would land on a side where their
            // cost was not counted.
            if ((int)Vector3.Dot(items[i].Extent.Centre - centres.Min, toBin) >= best)
                continue;
            (items[i], items[split]) = (items[split], items[i]);
            split++;
        }
        return split;
    }

    private readonly record struct Item(Extent Extent, int FirstCorner);

    private struct Node
    {
        public Wide Min;
        public Wide Max;

        /// <summary>The index of a node, or the complement of the index of a leaf.</summary>
        public InlineArray4<int> Children;
        public uint UsedLanes;
    }

    private struct Leaf
    {
        public Wide Corner;
        public Wide FirstEdge;
        public Wide SecondEdge;
    }

    /// <summary>Four vectors side by side.</summary>
    private readonly record struct Wide(Vector128<float> X, Vector128<float> Y, Vector128<float> Z)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Wide Of(Vector3 v) =>
            new(Vector128.Create(v.X), Vector128.Create(v.Y), Vector128.Create(v.Z));

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Wide operator -(in Wide a, in Wide b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Wide operator *(in Wide a, in Wide b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Vector128<float> Dot(in Wide a, in Wide b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Wide Cross(in Wide a, in Wide b) =>
            new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Wide With(int lane, Vector3 v) =>
            new(X.WithElement(lane, v.X), Y.WithElement(lane, v.Y), Z.WithElement(lane, v.Z));
    }
}
