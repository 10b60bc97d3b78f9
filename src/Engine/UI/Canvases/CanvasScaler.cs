namespace Engine.UI.Canvases;

/// <summary>Scales a root canvas with the screen, so that its content is laid out for one resolution.</summary>
public sealed class CanvasScaler : UiComponent
{
    [field: Stored]
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    [field: Stored]
    public ScreenMatch Match { get; set; }

    /// <summary>
    /// If set, a canvas that must fit inside a small screen narrows as far as this, in its own units,
    /// before it is drawn smaller than the reference.
    /// </summary>
    [field: Stored]
    public float? NarrowestWidth { get; set; }

    /// <summary>Pixels to one canvas unit on a screen of this size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        var ratio = screen / ReferenceResolution;
        return Match switch
        {
            ScreenMatch.Width => ratio.X,
            ScreenMatch.Height => ratio.Y,
            ScreenMatch.Shrink => MathF.Max(ratio.X, ratio.Y),
            _ => MathF.Min(MathF.Max(ratio.X, MathF.Min(1, screen.X / NarrowestWidth ?? 0)), ratio.Y),
        };
    }

    protected override void WhenEnabled() => Get<Canvas>()?.Fit();
}
