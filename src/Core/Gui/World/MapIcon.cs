using Core.Characters;
using Engine.Imaging;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>A mark on the minimap, at a fixed place or following a transform.</summary>
public sealed class MapIcon
{
    public string? Name { get; set; }
    public Vector3 WorldPos { get; set; }

    /// <summary>When it was added, in seconds since the scene was loaded.</summary>
    public float StartTime { get; set; }
    public string? Requirement { get; set; }
    public Character? Character { get; set; }
    public Texture? Texture { get; set; }
    public Image? Image { get; set; }
    public Transform? TrackTransform { get; set; }
}
