namespace Engine.UI;

/// <summary>The surface that the game draws on, in real pixels. The window, or a test, sets it.</summary>
public static class Display
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    static Display() => ProcessState.OnReset(() => Resize(DefaultWidth, DefaultHeight));

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Pixels to one point of the desktop: 1 on an ordinary monitor, 2 on a dense one.</summary>
    public static float Density { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>Takes a new size. An empty one, as a minimised window reports, is ignored.</summary>
    public static void Resize(int width, int height, float density = 1)
    {
        if (width > 0 && height > 0 && density > 0)
            (Width, Height, Density) = (width, height, density);
    }
}
