namespace Engine.Rendering.Particles;

/// <summary>Picks birthplaces on the shapes that particle systems emit from.</summary>
internal static class Emitter
{
    /// <summary>A point on the scaled shape. Edges and faces are picked by their size, so the spread is even.</summary>
    public static Vector3 PointOn(EmitterShape shape, float radius, Vector3 scale)
    {
        var point = new Vector3(Chance.Value, Chance.Value, Chance.Value) - new Vector3(0.5f);
        Vector3 size = Vector3.Abs(scale);
        switch (shape)
        {
            case EmitterShape.BoxEdge:
                int along = PickAxis(size);
                PushOut((along + 1) % 3);
                PushOut((along + 2) % 3);
                break;
            case EmitterShape.BoxShell:
                PushOut(PickAxis(new Vector3(size.Y * size.Z, size.X * size.Z, size.X * size.Y)));
                break;
            case EmitterShape.Circle:
                (float sin, float cos) = MathF.SinCos(Chance.Value * MathF.Tau);
                point = new Vector3(cos, sin, 0) * radius;
                break;
            case EmitterShape.Sphere:
                point = Chance.Direction * radius;
                break;
        }
        return point * scale;

        void PushOut(int axis) => point[axis] = Scalar.Sign(point[axis]) / 2;
    }

    private static int PickAxis(Vector3 odds)
    {
        float pick = Chance.Value * (odds.X + odds.Y + odds.Z);
        return pick <= odds.X ? 0
            : pick <= odds.X + odds.Y ? 1
            : 2;
    }
}
