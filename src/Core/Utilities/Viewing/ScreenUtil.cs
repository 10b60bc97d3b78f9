using Engine.Platform;

namespace Core.Utilities;

/// <summary>Changes the screen's resolution, unless it is the one asked for already.</summary>
public static class ScreenUtil
{
    public static Resolution MaxResolution => Device.Resolutions[^1];

    public static void SetResolution(Resolution resolution, bool fullScreen)
    {
        if (fullScreen != Device.IsFullScreen || resolution != Device.CurrentResolution)
            Device.SetResolution(resolution.Width, resolution.Height, fullScreen);
    }

    public static void SetResolutionToMax(bool fullscreen) => SetResolution(MaxResolution, fullscreen);
}
