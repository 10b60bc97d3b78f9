/*
 * Paints floor and wall textures, most of them as rows of blocks. Floorboards, bricks, tiles and
 * paving each pass a grid, a joint width, a row shift and a callback to one shared method, which
 * works out every block's rectangle and seed and calls back to paint it. Terrazzo scatters chips
 * over its own grid, and the rug is a single picture that isn't set to repeat. Variation comes
 * from numbers derived from a block's or chip's index, not from a running random state.
 */
using Engine.Imaging;
using static Game.Art.Palette;

namespace Game.Art.Pictures;

/// <summary>The textures that cover floors and walls. Those that repeat come with the metres that one copy spans.</summary>
internal static class Surfaces
{
    /// <summary>
    /// The span and the grid together set a block's real size: 3.6 metres over 3 columns and 20
    /// rows makes boards of 1.2 by 0.18. Change a grid below and its span may have to change with
    /// it.
    /// </summary>
    public const float FloorboardsSpan = 3.6f;
    public const float BricksSpan = 2;
    public const float TilesSpan = 1;
    public const float PavingSpan = 2.8f;
    public const float TerrazzoSpan = 0.8f;

    public static Texture2D Floorboards() =>
        Bond(
            1024,
            columns: 3,
            rows: 20,
            Color.FromRgb(0x8A5C38),
            joint: 1.6f,
            stagger: 0.382f,
            (easel, board, seed) =>
            {
                Color wood = Color.Lerp(
                    Color.FromRgb(0xAE7A4E),
                    Color.FromRgb(0xCB9C6C),
                    Irregular.Between(0, 1, seed)
                );
                easel.Box(board.X, board.Y, board.Width, board.Height, wood);
                for (int streak = 0; streak < 5; streak++)
                {
                    // A streak starts at most halfway along and is 0.48 of the board long, so it
                    // ends by 0.98 and stays on its board. The multipliers 31 and 57 exceed the
                    // five streaks, so no two boards use the same number for x, or for y.
                    float x = board.X + board.Width * Irregular.Between(0.02f, 0.5f, seed * 31 + streak);
                    float y = board.Y + board.Height * Irregular.Between(0.08f, 0.88f, seed * 57 + streak);
                    easel.Box(x, y, board.Width * 0.48f, 2, wood.Shaded(streak % 2 == 0 ? 0.94f : 1.04f));
                }
            }
        );

    public static Texture2D Bricks() =>
        Bond(
            512,
            columns: 7,
            rows: 20,
            Color.FromRgb(0xD8B49A),
            joint: 3,
            stagger: 0.5f,
            (easel, brick, seed) =>
            {
                Color clay = Color.Lerp(
                    Color.FromRgb(0xAE5640),
                    Color.FromRgb(0xD47F5C),
                    Irregular.Between(0, 1, seed)
                );
                // The darker box lies under one 2 pixels shorter, which leaves a shaded strip
                // along the brick's lower edge.
                easel.Box(brick.X, brick.Y, brick.Width, brick.Height, clay.Shaded(0.88f), corner: 3);
                easel.Box(brick.X, brick.Y, brick.Width, brick.Height - 2, clay, corner: 3);
            }
        );

    public static Texture2D Tiles() =>
        Bond(
            256,
            columns: 5,
            rows: 10,
            Color.FromRgb(0xCDBFAA),
            joint: 2,
            stagger: 0.5f,
            (easel, tile, seed) =>
                easel.Box(
                    tile.X,
                    tile.Y,
                    tile.Width,
                    tile.Height,
                    Cream.Shaded(Irregular.Between(0.93f, 0.985f, seed)),
                    corner: 2
                )
        );

    public static Texture2D Paving() =>
        Bond(
            256,
            columns: 4,
            rows: 4,
            Color.FromRgb(0x7E766F),
            joint: 1.5f,
            stagger: 0.5f,
            (easel, slab, seed) =>
                easel.Box(
                    slab.X,
                    slab.Y,
                    slab.Width,
                    slab.Height,
                    Color.FromRgb(0x9E968E).Shaded(Irregular.Between(0.94f, 1.04f, seed))
                )
        );

    /// <summary>Pale stone with chips in the shop's colours.</summary>
    public static Texture2D Terrazzo()
    {
        const int Size = 512;
        const int Cells = 20;
        // Cream and Kraft are listed twice to give them two of the eight places in the draw.
        Color[] chips = [Terracotta, Sage, Honey, Kraft, Cream, Cream, Blush, Kraft];
        Texture2D texture = Easel.Paint(
            Size,
            Size,
            Stone,
            easel =>
            {
                // One chip goes in each cell of 25.6 pixels, between 0.15 and 0.85 of the way
                // across and down, which spreads the chips evenly without lining them up. The
                // offset of 999 gives the vertical position a different number from the horizontal
                // one.
                for (int i = 0; i < Cells * Cells; i++)
                {
                    Vector2 at =
                        new Vector2(
                            i % Cells + Irregular.Between(0.15f, 0.85f, i),
                            i / Cells + Irregular.Between(0.15f, 0.85f, i + 999)
                        )
                        * Size
                        / Cells;
                    Color chip = Color.Lerp(Stone, Irregular.Of(chips, i * 3), 0.6f);
                    // Squaring stretches the range from 0.55 to 1.2 into about 0.3 to 1.44, and
                    // favours the small chips.
                    float size = MathF.Pow(Irregular.Between(0.55f, 1.2f, i * 5), 2);
                    easel.Within(
                        at.X,
                        at.Y,
                        size,
                        () => easel.Shape("M-4-2 1-4 5 0 1 4-3 3z", chip),
                        Irregular.Between(0, 360, i * 7)
                    );
                }
            }
        );
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }

    /// <summary>A woven rug with a border and rows of diamonds.</summary>
    public static Texture2D Rug(Color ground, Color accent) =>
        Easel.Paint(
            384,
            384,
            ground,
            easel =>
            {
                easel.Box(14, 14, 356, 356, Plaster, line: 7);
                easel.Box(32, 32, 320, 320, accent, line: 10);
                // Five rows of five, 56 apart from 80 to 304, sit centred on the rug. As a row
                // holds an odd number, alternating by index also alternates from row to row.
                for (int i = 0; i < 25; i++)
                {
                    Color thread = i % 2 == 0 ? Plaster : accent;
                    easel.Within(
                        80 + i % 5 * 56,
                        80 + i / 5 * 56,
                        1,
                        () =>
                        {
                            easel.Shape("M0-24 24 0 0 24-24 0z", thread, line: 3);
                            easel.Shape("M0-9 9 0 0 9-9 0z", thread);
                        }
                    );
                }
            }
        );

    /// <summary>Rows of blocks, each row shifted along. A block that leaves one edge comes back at the other.</summary>
    private static Texture2D Bond(
        int size,
        int columns,
        int rows,
        Color mortar,
        float joint,
        float stagger,
        Action<Easel, Rect, int> paintBlock
    )
    {
        (float width, float height) = ((float)size / columns, (float)size / rows);
        Texture2D texture = Easel.Paint(
            size,
            size,
            mortar,
            easel =>
            {
                for (int row = 0; row < rows; row++)
                {
                    // Starts one column early because a shifted row leaves a gap at the left edge.
                    // In an unshifted row that extra block falls wholly off the canvas.
                    for (int column = -1; column < columns; column++)
                    {
                        var block = new Rect(
                            (column + row * stagger % 1) * width,
                            row * height,
                            width,
                            height
                        );
                        // Column -1 gets the seed of the last column, since they are two parts of
                        // one block cut by the edge. In row 1 of the bricks both get 1 * 7 + 6 =
                        // 13. The callback must therefore draw its variation from the seed alone,
                        // or the seam would show where copies meet. Each block is drawn in by half
                        // a joint, so neighbours stand a full joint apart, across the seam too.
                        paintBlock(
                            easel,
                            block.Expand(-joint / 2),
                            row * columns + (column + columns) % columns
                        );
                    }
                }
            }
        );
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }
}
