namespace Engine.Cameras;

/// <summary>How the view passes from one virtual camera to the next.</summary>
public readonly record struct CameraBlend(float Seconds)
{
    public static CameraBlend Cut => new(0);

    public static CameraBlend EaseInOut(float seconds) => new(seconds);

    internal float ProgressAt(float elapsed) => elapsed >= Seconds ? 1 : Scalar.SmoothStep(elapsed / Seconds);
}
