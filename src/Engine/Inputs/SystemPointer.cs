using Engine.Imaging;

namespace Engine.Inputs;

/// <summary>How the operating system's mouse pointer should look and behave. The window follows it each frame.</summary>
public static class SystemPointer
{
    static SystemPointer() =>
        ProcessState.OnReset(() =>
        {
            SetImage(null);
            IsLocked = false;
            IsVisible = true;
        });

    /// <summary>Null is the system's own arrow.</summary>
    public static Texture? Image { get; private set; }

    /// <summary>The pixel of the image that points, from its top left.</summary>
    public static Vector2 Hotspot { get; private set; }

    /// <summary>A locked pointer stays where it is and only reports movement.</summary>
    public static bool IsLocked { get; set; }

    public static bool IsVisible { get; set; } = true;

    public static void SetImage(Texture? image, Vector2 hotspot = default) =>
        (Image, Hotspot) = (image, hotspot);
}
