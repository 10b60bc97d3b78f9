using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>A drop shadow: a solid core that fades to nothing over a band twice as wide as its blur.</summary>
public abstract class SoftShadow : Graphic
{
    [Stored]
    private float blur = 5;

    /// <summary>To the right and downwards.</summary>
    [field: Stored]
    public Vector2 Offset
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = new(2, 5);

    /// <summary>Building the mesh limits it to half of the shadow's shorter side.</summary>
    public float Blur
    {
        get => blur;
        set => Set(ref blur, value, Affects.Mesh);
    }

    [field: Stored]
    public float Spread
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    /// <summary>Switch it off under something opaque, to save drawing what is never seen.</summary>
    [field: Stored]
    public bool FillCenter
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = true;

    protected bool IsSharp => MathF.Abs(blur) < 0.001f;

    protected sealed override void BuildMesh(MeshBuilder mesh)
    {
        var rect = PixelAdjustedRect;
        var shape = new Rect(rect.Min + new Vector2(Offset.X, -Offset.Y), rect.Size).Expand(Spread);
        blur = Scalar.Clamp(blur, 0, MathF.Max(MathF.Min(shape.Width, shape.Height) * 0.5f, 0));
        BuildShadow(mesh, shape);
    }

    /// <param name="shape">The rectangle, moved and spread. The fading band is centred on its edge.</param>
    protected abstract void BuildShadow(MeshBuilder mesh, Rect shape);
}
