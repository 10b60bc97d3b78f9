using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Effects;

namespace Core.Gui.Primitives;

/// <summary>Shades its object's graphic from one colour at the bottom to another at the top.</summary>
public sealed class TwoColorGradient : MeshEffect
{
    [field: Stored]
    public Color First
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Color.White;

    [field: Stored]
    public Color Second
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = Color.White;

    public override void Modify(MeshBuilder mesh)
    {
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color *= Color.Lerp(First, Second, Rect.LocalRect.ToNormalized(vertex.Position).Y);
    }
}
