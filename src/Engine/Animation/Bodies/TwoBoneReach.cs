namespace Engine.Animation.Bodies;

/// <summary>The geometry of an arm or a leg reaching for a point.</summary>
public static class TwoBoneReach
{
    /// <summary>Where the elbow or knee goes. Out of reach, the limb points straight at the target.</summary>
    /// <param name="bend">Roughly the way the joint should stick out.</param>
    public static Vector3 Joint(
        Vector3 root,
        Vector3 target,
        float upperLength,
        float lowerLength,
        Vector3 bend
    )
    {
        var axis = (target - root).Normalized;
        var distance = Math.Clamp(
            Vector3.Distance(root, target),
            MathF.Abs(upperLength - lowerLength) + 1e-5f,
            upperLength + lowerLength + 1e-5f
        );
        var along =
            (upperLength * upperLength - lowerLength * lowerLength + distance * distance) / (2 * distance);
        var outward = (bend - axis * Vector3.Dot(bend, axis)).Normalized;
        return root
            + axis * along
            + outward * MathF.Sqrt(MathF.Max(0, upperLength * upperLength - along * along));
    }

    /// <summary>Turns the two bones of a limb so that its end reaches a point.</summary>
    internal static void Reach(Transform upper, Transform lower, Transform end, Vector3 target, Vector3 bend)
    {
        var joint = Joint(
            upper.Position,
            target,
            Vector3.Distance(upper.Position, lower.Position),
            Vector3.Distance(lower.Position, end.Position),
            bend
        );
        upper.Rotation =
            Quaternion.Between(lower.Position - upper.Position, joint - upper.Position) * upper.Rotation;
        lower.Rotation =
            Quaternion.Between(end.Position - lower.Position, target - lower.Position) * lower.Rotation;
    }
}
