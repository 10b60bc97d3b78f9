using Engine.Imaging;

namespace Core.InputSystems;

/// <summary>What a finger is dragging.</summary>
public sealed class DragObject
{
    public string type = "";
    public string name = "";
    public Sprite? cursor;
    public Vector3 screenPosition;
}
