namespace Engine.Desktop.Rendering.World;

/// <summary>What the world is drawn with, beyond the baked light that every device gets.</summary>
/// <param name="Samples">For multisampling. With none, a filter and the <see cref="Backdrop"/> smooth edges.</param>
/// <param name="HasMovingShadows">Moving things throw real shadows on the scenery, besides their blobs.</param>
public sealed record WorldQuality(int Samples, bool HasMovingShadows)
{
    public static WorldQuality Software { get; } = new(Samples: 0, HasMovingShadows: false);

    public static WorldQuality Full { get; } = new(Samples: 4, HasMovingShadows: true);
}
