using System.IO;
using Engine.Desktop.Rendering;
using Engine.UI;
using Rig;

namespace Playtest;

/// <summary>What a chapter plays with: a rig host to drive, and a camera for the screen.</summary>
/// <param name="pathPrefix">Goes before the number and name of each picture.</param>
internal sealed class Tour(FrameRenderer renderer, string pathPrefix, (int Width, int Height) size)
    : IDisposable
{
    private TestHost? host;
    private int pictureCount;

    /// <summary>Starts a game, or an empty scene, on a fresh host. The previous host ends.</summary>
    /// <param name="practice">Gives the game a practice server.</param>
    public TestHost Open(GamePackage? package = null, PracticeSetup? practice = null)
    {
        Dispose();
        host = new TestHost(package, practice: practice);
        Display.Resize(size.Width, size.Height);
        return host;
    }

    /// <summary>Steps one frame and saves what it shows.</summary>
    public void Capture(string name)
    {
        if (host is null)
            throw new InvalidOperationException("A chapter must open a host before it captures.");
        host.Step(draw: () => Save(name));
    }

    /// <summary>Captures the screen in a usual, a large and a small window.</summary>
    public void CaptureAtEverySize(string name)
    {
        foreach (var (width, height) in new[] { (1280, 720), (1920, 1080), (1024, 600), (800, 600) })
        {
            Display.Resize(width, height);
            host?.Step();
            Capture($"{name}-{width}x{height}");
        }

        Display.Resize(size.Width, size.Height);
        host?.Step();
    }

    /// <summary>Saves the screen as it stands, without stepping.</summary>
    public void Save(string name)
    {
        var path = $"{pathPrefix}{++pictureCount:00}-{name}.png";
        var picture = renderer.Capture();
        File.WriteAllBytes(path, picture.EncodePng());
        picture.DestroyNow();
        Console.WriteLine(path);
    }

    public void Dispose()
    {
        var ending = host;
        host = null;
        ending?.Dispose();
    }
}
