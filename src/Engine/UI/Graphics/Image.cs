/*
 * Turns a sprite into a mesh in the way its mode asks, and tells layout how much room the sprite
 * wants. Each setter names what its change affects, mesh or layout; BuildMesh and Measure read the
 * values back. Both go through ShownSprite, so without a usable sprite they give a plain rectangle
 * and a measured size of zero.
 */
using Engine.Imaging;
using Engine.UI.Drawing;
using Engine.UI.Layouts;

namespace Engine.UI.Graphics;

/// <summary>Shows a sprite, or a plain rectangle while it has none.</summary>
public class Image : Graphic, ILayoutSource
{
    [field: Stored]
    public Sprite? Sprite
    {
        get;
        set => Set(ref field, value, Affects.Mesh | Affects.Layout);
    }

    [field: Stored]
    public ImageMode Mode
    {
        get;
        set => Set(ref field, value, Affects.Mesh | Affects.Layout);
    }

    /// <summary>Whether a simple or filled image shrinks, towards the pivot, to the sprite's shape.</summary>
    [field: Stored]
    public bool KeepsAspect
    {
        get;
        // Measure doesn't read this value, so unlike the mode it affects the mesh alone.
        set => Set(ref field, value, Affects.Mesh);
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    [field: Stored]
    public bool FillsCenter
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    } = true;

    [field: Stored]
    public FillDirection FillDirection
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    /// <summary>The share of a filled image that is drawn, 0..1.</summary>
    [field: Stored]
    public float FillAmount
    {
        get;
        set => Set(ref field, Scalar.Clamp01(value), Affects.Mesh);
    } = 1;

    public override Texture MainTexture => ShownSprite?.Texture ?? base.MainTexture;

    int ILayoutSource.LayoutPriority => ILayoutSource.ContentPriority;

    /// <summary>
    /// Asks for a live texture as well as a live sprite, so that readers can use both after one
    /// null check.
    /// </summary>
    private Sprite? ShownSprite => Sprite.IsAlive() && Sprite.Texture.IsAlive() ? Sprite : null;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void UseNativeSize()
    {
        if (ShownSprite is { } sprite)
            Rect.Size = sprite.NativeSize;
    }

    LayoutSize ILayoutSource.Measure(Axis axis)
    {
        // A sliced sprite asks only for its borders, since its middle can stretch: borders of 8
        // and 8 pixels at density 2 ask for 8 units.
        var size =
            ShownSprite is not { } sprite ? Vector2.Zero
            : Mode == ImageMode.Sliced ? sprite.Border.Total / sprite.Density
            : sprite.NativeSize;
        return new LayoutSize(0, size.Along(axis), 0);
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        var rect = PixelAdjustedRect;
        var sprite = ShownSprite;
        if (Mode == ImageMode.Sliced && sprite is not null)
        {
            ImageMeshes.AddSliced(mesh, rect, Color, sprite, FillsCenter);
            return;
        }

        if (KeepsAspect && sprite is not null)
        {
            // In a 200 by 100 rectangle a 50 by 50 sprite gets scales 4 and 2. The smaller gives
            // 100 by 100, and a pivot of 0.5 puts half of the 100 spare units on the left.
            var scale = rect.Size / sprite.NativeSize;
            var size = sprite.NativeSize * MathF.Min(scale.X, scale.Y);
            rect = new Rect(rect.Min + (rect.Size - size) * Rect.Pivot, size);
        }

        var uv = sprite?.Uv ?? MeshBuilder.FullUv;
        if (Mode == ImageMode.Filled && FillAmount < 1)
            ImageMeshes.AddFilled(mesh, rect, Color, uv, FillDirection, FillAmount);
        else
            mesh.AddRect(rect, Color, uv);
    }
}
