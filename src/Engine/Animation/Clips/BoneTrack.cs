namespace Engine.Animation.Clips;

/// <summary>
/// What a clip does to one object, found by name at or below the animator. The keys of each channel
/// are local values, evenly spaced from the clip's start to its end; an empty channel is left at rest.
/// </summary>
public sealed record BoneTrack(string Bone)
{
    public Vector3[] Positions { get; init; } = [];

    public Quaternion[] Rotations { get; init; } = [];

    public Vector3[] Scales { get; init; } = [];

    internal static Vector3 Sample(Vector3[] keys, float progress)
    {
        var (before, after, share) = Locate(keys.Length, progress);
        return Vector3.Lerp(keys[before], keys[after], share);
    }

    internal static Quaternion Sample(Quaternion[] keys, float progress)
    {
        var (before, after, share) = Locate(keys.Length, progress);
        return Quaternion.Lerp(keys[before], keys[after], share);
    }

    private static (int Before, int After, float Share) Locate(int count, float progress)
    {
        var at = progress * (count - 1);
        return ((int)at, Math.Min((int)at + 1, count - 1), at - (int)at);
    }
}
