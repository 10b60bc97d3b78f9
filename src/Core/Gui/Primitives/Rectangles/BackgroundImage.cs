/*
 * Draws one texture in a rectangle, placed by the case of Sizing that BuildMesh picks. The centred
 * and covering cases draw a single quad and crop through its texture coordinates, while tiling
 * draws a quad for each tile, or nothing if there would be too many. The static helpers give four
 * corners in one shared order, on which both positions and texture coordinates depend.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Core.Gui.Primitives;

/// <summary>A texture that is centred, stretched, fitted or tiled in its rectangle.</summary>
public class BackgroundImage : Graphic
{
    /// <summary>
    /// Limits tiling at four vertices a tile: 16250 tiles are still drawn, 16251 are not.
    /// </summary>
    private const int MostVertices = 65000;
    private const float SmallestSide = 0.0002f;

    [Stored]
    private Texture? texture;

    /// <summary>
    /// Accepts null, after which the getter returns the base graphic's texture.
    /// </summary>
    [AllowNull]
    public Texture Texture
    {
        get => MainTexture;
        set => Set(ref texture, value, Affects.Mesh | Affects.Layout);
    }

    [field: Stored]
    public SizingType Sizing
    {
        get;
        set => Set(ref field, value, Affects.Mesh | Affects.Layout);
    } = SizingType.BestFitClipping;

    /// <summary>Setting a sprite shows its texture; setting none keeps the texture.</summary>
    [field: Stored]
    public Sprite? OverrideSprite
    {
        get;
        set
        {
            // Stored without Set, because the mesh depends on the texture alone and the Texture
            // setter requests the rebuild.
            field = value;
            if (value is not null)
                Texture = value.Texture;
        }
    }

    /// <summary>Whether the last build drew nothing, because it would have taken too many tiles.</summary>
    public bool IsTextureTooSmallForTiling { get; private set; }

    public override Texture MainTexture => texture.IsAlive() ? texture : base.MainTexture;

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public static Vector2[] GetRectVertices(Rect rect) => GetUVs(rect.XMin, rect.YMin, rect.XMax, rect.YMax);

    public static Vector2[] GetCenteredVertexPositions(Vector2 center, Vector2 size) =>
        GetRectVertices(GuiUtils.Centered(center, size));

    /// <summary>
    /// Takes the low corner as x and y and the high one as z and w. Positions and texture
    /// coordinates must share this order, or the picture would be turned or mirrored.
    /// </summary>
    public static Vector2[] GetUVs(float x, float y, float z, float w) =>
        [new(x, y), new(x, w), new(z, w), new(z, y)];

    /// <summary>The middle part of the texture that makes up these shares of its width and height.</summary>
    public static Vector2[] GetCenteredUVs(float kx, float ky) =>
        GetCenteredVertexPositions(Vector2.Half, Vector2.Min(new Vector2(kx, ky), Vector2.One));

    protected override void BuildMesh(MeshBuilder mesh)
    {
        // Cleared on each build, since only the Tile case sets it and it would otherwise outlive a
        // change of Sizing.
        IsTextureTooSmallForTiling = false;
        var (rect, native) = (PixelAdjustedRect, MainTexture.Size);
        switch (Sizing)
        {
            case SizingType.Center:
                AddCropped(Vector2.Max(Vector2.Min(native, rect.Size), new Vector2(SmallestSide)), native);
                break;
            case SizingType.Stretch:
                mesh.AddRect(rect, Color);
                break;
            case SizingType.BestFitNoClipping:
                mesh.AddRect(GuiUtils.Centered(rect.Center, GuiUtils.FitInside(native, rect.Size)), Color);
                break;
            case SizingType.BestFitClipping:
                // The lower limit keeps the divisor in AddCropped above zero. A 100 by 50 texture
                // covers a 100 by 100 rectangle at 200 by 100, so the middle half of its width
                // shows.
                AddCropped(
                    rect.Size,
                    Vector2.Max(GuiUtils.Cover(native, rect.Size), new Vector2(SmallestSide))
                );
                break;
            case SizingType.Tile:
                AddTiles(mesh, rect, native);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Sizing), Sizing, null);
        }

        // Here whole is the size of the full texture on screen and shown the part to draw; their
        // quotient is the share of the texture used.
        void AddCropped(Vector2 shown, Vector2 whole) =>
            mesh.AddQuad(
                GuiUtils.CreateUIVertexQuad(
                    GetCenteredVertexPositions(rect.Center, shown),
                    Color,
                    GetCenteredUVs(shown.X / whole.X, shown.Y / whole.Y)
                )
            );
    }

    protected override void WhenDestroyed() => texture = null;

    private void AddTiles(MeshBuilder mesh, Rect rect, Vector2 tile)
    {
        // A partly visible tile counts as a full one: 250 units of 100 each need 3 columns. The
        // counts stay floats, so a tiny tile cannot overflow an integer before the limit is
        // checked.
        var (columns, rows) = (MathF.Ceiling(rect.Width / tile.X), MathF.Ceiling(rect.Height / tile.Y));
        IsTextureTooSmallForTiling = 4 * columns * rows > MostVertices;
        if (IsTextureTooSmallForTiling)
            return;
        for (int row = 0; row < rows; row++)
        for (int column = 0; column < columns; column++)
        {
            var corner = rect.Min + tile * new Vector2(column, row);
            // Tiles start at the bottom left, so the right and top ones are cut. A 50 wide rest of
            // a 100 wide tile gets texture coordinates up to 0.5.
            var size = Vector2.Min(tile, rect.Max - corner);
            mesh.AddRect(new Rect(corner, size), Color, new Rect(Vector2.Zero, size / tile));
        }
    }
}
