using SkiaSharp;

namespace MediaMaker.Tills;

/// <summary>A control as it was drawn: its identity, kind and place on the picture in pixels.</summary>
internal sealed record DrawnControl(
    string Id,
    string Name,
    ControlKind Kind,
    SKRect Bounds,
    bool IsClickable,
    string Description,
    string? Hotkey = null
);
