namespace Engine.Rendering.Meshes;

/// <summary>The two bones that move a vertex, as indices into a skinned renderer's bones.</summary>
public readonly record struct BoneWeights(int First, int Second, float SecondShare)
{
    public static BoneWeights Of(int bone) => new(bone, bone, 0);

    /// <summary>Follows <paramref name="from"/> at 0 and <paramref name="to"/> at 1.</summary>
    public static BoneWeights Blend(int from, int to, float share) =>
        share switch
        {
            <= 0 => Of(from),
            >= 1 => Of(to),
            _ => new(from, to, share),
        };
}
