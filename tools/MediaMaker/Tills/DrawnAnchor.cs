using SkiaSharp;

namespace MediaMaker.Tills;

/// <summary>A point of a picture where a popup is placed, and which corner of the popup sits on it.</summary>
internal sealed record DrawnAnchor(string Id, SKPoint Point, AnchorCorner Corner);
