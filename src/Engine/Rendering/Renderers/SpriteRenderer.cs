using Engine.Imaging;
using Engine.Rendering.Drawing;

namespace Engine.Rendering.Renderers;

/// <summary>An unlit picture that stands in the world, upright in its object's xy plane and seen from both sides.</summary>
public sealed class SpriteRenderer : Renderer, ISheetSource
{
    [field: Stored]
    public Sprite? Sprite { get; set; }

    [field: Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>Swaps left and right.</summary>
    [field: Stored]
    public bool IsMirrored { get; set; }

    /// <summary>In local units. The width follows from the picture.</summary>
    [field: Stored]
    public float Height { get; set; } = 1;

    /// <summary>Draws the picture square to the view, however its object is turned.</summary>
    [field: Stored]
    public bool FacesCamera { get; set; }

    /// <summary>Adds the picture to what lies behind it, as a halo does.</summary>
    [field: Stored]
    public bool IsAdditive { get; set; }

    protected override Bounds LocalBounds => new(Area.Center.WithZ(), Area.Size.WithZ());

    Bounds ISheetSource.Reach =>
        FacesCamera ? new Bounds(Transform.Position, new Vector3(Bounds.Size.Length() * 2)) : Bounds;

    private Rect Area
    {
        get
        {
            if (Sprite is null)
                return default;
            Vector2 size = Sprite.Region.Size * (Height / Sprite.Region.Height);
            return new Rect(
                -size * new Vector2(IsMirrored ? 1 - Sprite.Pivot.X : Sprite.Pivot.X, Sprite.Pivot.Y),
                size
            );
        }
    }

    void ISheetSource.AddTo(SheetBuffer sheets)
    {
        if (!Sprite.IsAlive() || Color.A <= 0)
            return;
        Vector3 right = FacesCamera
            ? sheets.ViewRight * Transform.WorldScale.X
            : Transform.VectorToWorld(Vector3.Right);
        Vector3 up = FacesCamera
            ? sheets.ViewUp * Transform.WorldScale.Y
            : Transform.VectorToWorld(Vector3.Up);
        Rect area = Area;
        sheets.Use(Sprite.Texture, IsAdditive);
        sheets.AddQuad(
            Transform.Position + right * area.Center.X + up * area.Center.Y,
            right * (IsMirrored ? -area.Width : area.Width),
            up * area.Height,
            Sprite.Uv,
            Color
        );
    }
}
