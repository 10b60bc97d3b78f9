/*
 * Turns measures, profiles, paths and functions into one Patch of vertices and triangles each, for
 * ModelBuilder to add to its model. Round shapes and sheets lay down rows of vertices and join
 * each row to the one before, so the row starts must match the order in which vertices were added.
 * Patch.Triangle takes the winding from the vertex normals and drops triangles without area; the
 * code here therefore has to give outward normals and go round each quad in order.
 */
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Modelling;

/// <summary>Makes the triangles of the shapes that <see cref="ModelBuilder"/> offers.</summary>
internal static class Shapes
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    public static Patch Box(Vector3 size, float bevel)
    {
        var patch = new Patch();
        Vector3 half = size / 2;
        // Held to 95% of the smallest half side so that the faces keep some area: a box of 2 by 1
        // by 1 asked for 0.6 gets 0.475.
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.95f);

        // Each of the eight corners has a vertex on each of its three faces, at corner * 3 + axis.
        for (int corner = 0; corner < 8; corner++)
        {
            // Bits 0, 1 and 2 of the corner pick the high side in x, y and z, so corner 5 gives
            // (1, -1, 1).
            var signs = new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2) * 2 - Vector3.One;
            for (int axis = 0; axis < 3; axis++)
            {
                Vector3 normal = Axes[axis] * signs;
                var uv = new Vector2(
                    axis == 0 ? signs.Z * signs.X
                        : axis == 1 ? signs.X
                        : -signs.X * signs.Z,
                    axis == 1 ? signs.Z : signs.Y
                );
                patch.Add(
                    signs * (half - new Vector3(bevel)) + normal * bevel,
                    normal,
                    (uv + Vector2.One) / 2
                );
            }
        }
        for (int corner = 0; corner < 8; corner++)
        {
            patch.Triangle(corner * 3, corner * 3 + 1, corner * 3 + 2);
            for (int axis = 0; axis < 3; axis++)
            {
                (int u, int v) = ((axis + 1) % 3, (axis + 2) % 3);
                (int alongU, int alongV, int along) = (corner | 1 << u, corner | 1 << v, corner | 1 << axis);
                // Only the corner with both bits clear adds the face, so each of the six is made
                // once; the test below does the same for the twelve edges.
                if (alongU != corner && alongV != corner)
                    patch.Quad(
                        corner * 3 + axis,
                        alongU * 3 + axis,
                        (alongU | alongV) * 3 + axis,
                        alongV * 3 + axis
                    );
                if (along != corner)
                    patch.Quad(corner * 3 + u, along * 3 + u, along * 3 + v, corner * 3 + v);
            }
        }
        return patch;
    }

    /// <summary>A sphere whose eight octants have been pulled apart.</summary>
    public static Patch RoundedBox(Vector3 size, float radius, int steps)
    {
        // A radius above half the smallest side would make the core negative and push the octants
        // through each other.
        radius = MathF.Min(radius, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        Vector3 core = size / 2 - new Vector3(radius);
        // A quarter turn has steps + 1 columns, both ends included, so neighbouring quarters
        // repeat a direction. With 2 steps, columns 2 and 3 both face +x but take opposite z
        // signs, and the cells between them form the flat side. Steps must be at least 1, since
        // the angles are divided by it.
        int quarter = steps + 1;
        int columns = quarter * 4;
        var patch = new Patch();
        // Rows repeat the level direction in the same way: with 2 steps, rows 2 and 3 both have y
        // = 0, at the foot and the head of the upright sides.
        for (int row = 0; row < quarter * 2; row++)
        {
            (float y, float ring) = float.SinCosPi((row - row / quarter - steps) / 2f / steps);
            for (int i = 0; i <= columns; i++)
            {
                int column = i % columns;
                int side = column / quarter;
                (float x, float z) = float.SinCosPi((column - side) / 2f / steps);
                var signs = new Vector3(side < 2 ? 1 : -1, row < quarter ? -1 : 1, side is 0 or 3 ? 1 : -1);
                var normal = new Vector3(x * ring, y, z * ring);
                patch.Add(signs * core + normal * radius, normal);
            }
            if (row > 0)
                patch.Join((row - 1) * (columns + 1), row * (columns + 1), columns);
        }
        // The first and last rows have no ring radius, so each quarter shrinks to a point there.
        // Those four points bound the flat bottom and top, which the joined rows leave open.
        foreach (int pole in (ReadOnlySpan<int>)[0, patch.Vertices.Count - columns - 1])
            patch.Quad(pole, pole + quarter, pole + quarter * 2, pole + quarter * 3);
        return patch;
    }

    public static Patch Lathe(ReadOnlySpan<Vector2> profile, int sides)
    {
        var patch = new Patch();
        var rings = Contour.WithNormals(profile, isClosed: false);
        for (int ring = 0; ring < rings.Count; ring++)
        {
            (Vector2 point, Vector2 normal) = rings[ring];

            // A dome closes smoothly on the axis, where a cone keeps its point.
            if (point.X < 1e-6f && MathF.Abs(normal.Y) > 0.85f)
                normal = new Vector2(0, MathF.Sign(normal.Y));
            // The last column returns to the place of the first but has u = 1 instead of 0, so the
            // final cell does not run the texture backwards.
            for (int i = 0; i <= sides; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (i % sides) / sides);
                patch.Add(
                    new Vector3(point.X * sin, point.Y, -point.X * cos),
                    new Vector3(normal.X * sin, normal.Y, -normal.X * cos),
                    new Vector2((float)i / sides, (float)ring / (rings.Count - 1))
                );
            }
            if (ring > 0)
                patch.Join((ring - 1) * (sides + 1), ring * (sides + 1), sides);
        }
        return patch;
    }

    public static Patch Extrude(ReadOnlySpan<Vector2> outline, float depth)
    {
        List<Vector2> polygon = Contour.WithoutRepeats(outline, isClosed: true);
        if (Contour.IsClockwise(polygon))
            polygon.Reverse();

        var patch = new Patch();
        AddFace(-1);
        if (depth <= 0)
            return patch;
        AddFace(1);

        int firstSide = patch.Vertices.Count;
        var rim = Contour.WithNormals([.. polygon], isClosed: true);
        foreach (float z in (ReadOnlySpan<float>)[-depth / 2, depth / 2])
        {
            foreach ((Vector2 point, Vector2 normal) in rim)
                patch.Add(new Vector3(point, z), new Vector3(normal, 0), point);
        }
        // Join does not wrap round, so the wall closes only if the rim ends on the point where it
        // began.
        patch.Join(firstSide, firstSide + rim.Count, rim.Count - 1);
        return patch;

        void AddFace(float side)
        {
            int first = patch.Vertices.Count;
            foreach (Vector2 point in polygon)
                patch.Add(new Vector3(point, side * depth / 2), Vector3.UnitZ * side, point);
            foreach ((int a, int b, int c) in Contour.Triangulate(polygon))
                patch.Triangle(first + a, first + b, first + c);
        }
    }

    public static Patch Tube(ReadOnlySpan<Vector3> path, Func<float, float> radius, int sides)
    {
        var patch = new Patch();
        int last = path.Length - 1;
        Vector3 heading = Directions.UnitOr(path[1] - path[0], Vector3.UnitY);
        Vector3 side = Directions.Across(heading).Tangent;
        // AddRing runs first, being an argument, so the first ring starts at vertex 0 and the
        // cap's tip follows it. The path needs at least two points.
        AddCap(path[0], -heading, AddRing(path[0], 0));
        for (int i = 1; i <= last; i++)
        {
            Vector3 arriving = Directions.UnitOr(path[i] - path[i - 1], heading);
            Vector3 leaving = Directions.UnitOr(path[Math.Min(i + 1, last)] - path[i], arriving);
            heading = Directions.UnitOr(arriving + leaving, heading);

            // Carried along from ring to ring, so that the tube does not twist.
            side = Directions.UnitOr(
                side - heading * Vector3.Dot(side, heading),
                Directions.Across(heading).Tangent
            );
            int ring = AddRing(path[i], (float)i / last);
            // The first cap's tip lies between the first two rings: with 6 sides they start at 0
            // and 8, and the tip is 7. Later rings follow each other directly, so the one before
            // starts 7 back.
            patch.Join(i == 1 ? 0 : ring - sides - 1, ring, sides);
        }
        AddCap(path[last], heading, patch.Vertices.Count - sides - 1);
        return patch;

        // Reads heading and side as they stand, so both must be brought up to date before the
        // call.
        int AddRing(Vector3 centre, float along)
        {
            for (int i = 0; i <= sides; i++)
            {
                (float sin, float cos) = MathF.SinCos(MathF.Tau * (i % sides) / sides);
                Vector3 normal = side * cos + Vector3.Cross(heading, side) * sin;
                patch.Add(centre + normal * radius(along), normal, new Vector2((float)i / sides, along));
            }
            return patch.Vertices.Count - sides - 1;
        }

        // The ring's normals are square to the heading, so the tip's normal decides which way the
        // triangles face.
        void AddCap(Vector3 centre, Vector3 normal, int ring)
        {
            int tip = patch.Add(centre, normal);
            for (int i = 0; i < sides; i++)
                patch.Triangle(tip, ring + i, ring + i + 1);
        }
    }

    /// <summary>
    /// Calls point five times for each vertex, once for its place and four times for the slopes, so
    /// it must give the same answer for the same u and v. Columns and rows must be at least 1.
    /// </summary>
    public static Patch Surface(int columns, int rows, Func<float, float, Vector3> point)
    {
        const float Step = 2e-3f;
        var patch = new Patch();
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var uv = new Vector2((float)column / columns, (float)row / rows);

                // Taken a little inside the edges, where a surface may close to a point.
                (float u, float v) = (
                    Math.Clamp(uv.X, Step * 2, 1 - Step * 2),
                    Math.Clamp(uv.Y, Step * 2, 1 - Step * 2)
                );
                Vector3 right = (point(u + Step, v) - point(u - Step, v)) / Step;
                Vector3 up = (point(u, v + Step) - point(u, v - Step)) / Step;
                patch.Add(point(uv.X, uv.Y), Directions.UnitOr(Vector3.Cross(up, right), Vector3.UnitY), uv);
            }
            if (row > 0)
                patch.Join((row - 1) * (columns + 1), row * (columns + 1), columns);
        }
        return patch;
    }
}
