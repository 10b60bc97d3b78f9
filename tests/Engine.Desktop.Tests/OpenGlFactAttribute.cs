using Engine.Desktop.Windowing;

namespace Engine.Desktop.Tests;

/// <summary>A test that draws. On a machine without OpenGL it is skipped, saying why; in CI it fails.</summary>
public sealed class OpenGlFactAttribute : FactAttribute
{
    private static readonly string? Obstacle = Environment.GetEnvironmentVariable("CI") is null
        ? FindObstacle()
        : null;

    public OpenGlFactAttribute() => Skip = Obstacle;

    private static string? FindObstacle()
    {
        try
        {
            GameWindow.OpenHidden("This test", 1, 1).Dispose();
            return null;
        }
        catch (DesktopUnavailableException failure)
        {
            return failure.Message;
        }
    }
}
