using System.Linq;
using Engine.Storage;

namespace MediaMaker.Branding;

/// <summary>Draws the animated logo, the window's icon and the sample company's logo.</summary>
internal static class BrandCommand
{
    private const int FramesPerSecond = 40;

    /// <summary>The last frame stands this long, and fades for most of it.</summary>
    private const int HoldMilliseconds = 1200;

    public static void Run()
    {
        var frameCount = (int)(Logo.AnimationSeconds * FramesPerSecond);
        var frames = Enumerable
            .Range(0, frameCount + 1)
            .Select(frame => new AnimatedWebp.Frame(
                Logo.Stacked((float)frame / FramesPerSecond),
                frame == frameCount ? HoldMilliseconds : 1000 / FramesPerSecond
            ));

        AtomicFile.WriteBytes("src/Game/Art/Brand/splash.webp", AnimatedWebp.Encode(1280, 720, frames));
        AtomicFile.WriteBytes("src/Game/Art/Brand/icon.png", Logo.Icon().EncodePng());
        AtomicFile.WriteBytes("course/Company/logo.png", Logo.InLine().EncodePng());
    }
}
