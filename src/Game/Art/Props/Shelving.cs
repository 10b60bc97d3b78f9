/*
 * Builds two fixed props, a board hung on a wall and a dresser of open boards over a cupboard.
 * Callers pass their goods as modelling callbacks, which run inside a group that is then moved up
 * to a board, so goods are modelled as if they stood on the origin. Levels are those of upper
 * faces: a board's thickness hangs below its level.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>Shelves. Each is given its goods as models that stand on the middle of a board.</summary>
internal static class Shelving
{
    public const float FirstBoard = 0.5f;
    public const float BoardSpacing = 0.42f;
    public const float Depth = 0.36f;

    private const float Board = 0.035f;

    /// <summary>One board on brackets, fixed to a wall behind the origin.</summary>
    public static SceneObject WallShelf(float length, Action<ModelBuilder> goods) =>
        Fixed(
            "Wall shelf",
            m =>
            {
                // The board spans z = -0.24 to 0, so its back edge meets the wall.
                m.Block(length, Board, 0.24f, 0.006f).Move(0, -Board, -0.12f).Paint(Oak);
                m.Row(2, length - 0.3f, _ => m.Rod(0.008f, (0, -0.2f, 0), (0, -Board, -0.19f)).Metal(Brass));
                m.Group(() => goods(m)).Move(0, 0, -0.13f);
            }
        );

    /// <summary>Open boards over a cupboard, one for each entry of <paramref name="goods"/>, from the bottom up.</summary>
    /// <param name="onTop">What stands on top of it.</param>
    public static SceneObject Dresser(
        string name,
        float width,
        Action<ModelBuilder>[] goods,
        Action<ModelBuilder> onTop
    )
    {
        // Three goods give 0.5 + 3 * 0.42 = 1.76, the upper face of the topmost board.
        float height = FirstBoard + goods.Length * BoardSpacing;
        return Fixed(
                name,
                m =>
                {
                    m.Block(width, FirstBoard - Board, Depth - 0.04f).Paint(Walnut);
                    // The cast rounds down: a width of 1 gives 2 doors, 0.5 apart. Below 0.45
                    // there are none, as Row then never runs its model.
                    int doors = (int)(width / 0.45f);
                    m.Row(
                        doors,
                        width / doors,
                        _ =>
                        {
                            m.Block(width / doors - 0.04f, 0.35f, 0.02f)
                                .Move(0, 0.08f, 0.015f - Depth / 2)
                                .Paint(Walnut.Shaded(1.18f));
                            m.Sphere(0.016f, 6, 4).Move(0, 0.36f, -0.008f - Depth / 2).Metal(Brass);
                        }
                    );
                    m.Block(width, height - FirstBoard, 0.02f)
                        .Move(0, FirstBoard - Board, Depth / 2 - 0.01f)
                        .Paint(Damson);
                    // At this spacing the inner faces of the two sides meet the ends of the
                    // boards.
                    m.Row(2, width + Board, _ => m.Block(Board, height - Board, Depth).Paint(Oak));
                    m.Block(width + 0.12f, Board, Depth + 0.04f, 0.008f)
                        .Move(0, height - Board, 0)
                        .Paint(Oak);
                    for (int i = 0; i < goods.Length; i++)
                    {
                        float level = FirstBoard + i * BoardSpacing;
                        m.Block(width, Board, Depth - 0.03f).Move(0, level - Board, 0).Paint(Oak);
                        // The lambda reads the loop variable, so it relies on Group running it
                        // before i moves on.
                        m.Group(() => goods[i](m)).Move(0, level, -0.07f);
                    }
                    m.Group(() => onTop(m)).Move(0, height, -0.04f);
                }
            )
            .Solid(width + 0.08f, height, Depth);
    }
}
