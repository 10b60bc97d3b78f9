using Engine.Imaging;
using Engine.UI.Drawing;

namespace Engine.UI.Graphics;

/// <summary>Shows a texture as it is, or a plain rectangle while it has none.</summary>
public class RawImage : Graphic
{
    [field: Stored]
    public Texture? Texture
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    /// <summary>The part of the texture that is shown.</summary>
    [field: Stored]
    public Rect Uv
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = MeshBuilder.FullUv;

    public override Texture MainTexture => Texture.IsAlive() ? Texture : base.MainTexture;

    /// <summary>Gives the rectangle one unit for each pixel shown.</summary>
    public void UseNativeSize()
    {
        if (Texture.IsAlive())
            Rect.Size = Texture.Size * Uv.Size;
    }

    protected override void BuildMesh(MeshBuilder mesh) => mesh.AddRect(PixelAdjustedRect, Color, Uv);
}
