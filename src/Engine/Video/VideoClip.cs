namespace Engine.Video;

/// <summary>An animated WebP or GIF file, held as it is and decoded while it plays.</summary>
public sealed class VideoClip(byte[] file) : Asset
{
    internal byte[] File => file;
}
