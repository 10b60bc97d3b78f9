/*
 * Builds three pieces of shelving and the separate stacks of goods that can run empty. The
 * constructor calls `Stack` for each of those, which models the goods, attaches their markers and
 * also records the result in `Stacks`. Goods passed straight to `Dresser` are fixed stock and
 * never enter that list. The bean shelf holds only such stock, but is exposed through its own
 * property.
 */
using Engine.Imaging;
using Engine.Rendering.Modelling;
using Engine.Rendering.Renderers;
using Game.Art.Pictures;
using Game.Art.Props;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;
using static Game.Scenes.Shop.Building;

namespace Game.Scenes.Shop;

/// <summary>The shelves that guests buy from. Those that run empty face the till, so that it is noticed there.</summary>
internal sealed class StockShelves
{
    /// <summary>
    /// Also positions the shelf's sign and light, its outline on the map and the teleport node, so
    /// changing it moves them all.
    /// </summary>
    public const float BeanShelfZ = 0.65f;

    /// <summary>
    /// Sizes the pointer's collider and also the glow, whose height is 0.84 / 2 - 0.04 = 0.38.
    /// Goods should stay within it: seven bottles 0.115 apart span 0.69 between the outer centres.
    /// </summary>
    private const float StackWidth = 0.84f;
    private const float StackHeight = 0.36f;

    /// <summary>
    /// Field and property initialisers run before the constructor body, so both sprites and the
    /// `Stacks` list are ready when `Stack` is first called. All stacks share these two sprites.
    /// </summary>
    private readonly Sprite gap = Markers.Gap();
    private readonly Sprite restock = Markers.Restock();

    public StockShelves()
    {
        // Boards 2 and 3 are each split in half: mugs and jars are shifted to one side, and the
        // bottles and travel cups fill the other at x 0.48 and -0.48.
        SceneObject dresser = Shelving
            .Dresser("Dresser", 1.9f, [Tins, Teapots, Mugs, Jars], m => m.Ivy(Cream).Move(0.8f, 0, -0.05f))
            .With(
                Stack(
                    "Bottles",
                    0.48f,
                    board: 2,
                    m => m.Row(7, 0.115f, i => m.Bottle(i % 2 == 0 ? Honey : Blush))
                ),
                Stack(
                    "Travel cups",
                    -0.48f,
                    board: 3,
                    m => m.Row(6, 0.135f, i => m.PaperCup(Glazes[i % 2 * 2]).Scale(1.25f, 1.6f, 1.25f))
                )
            );
        // Both boards get empty builders because the two stacks supply all their goods.
        SceneObject island = Shelving
            .Dresser("Island", 0.92f, [_ => { }, _ => { }], m => m.Herb(Honey).Move(-0.3f, 0, 0))
            .With(
                Stack(
                    "Biscuit tins",
                    0,
                    board: 0,
                    m => m.Row(5, 0.165f, i => m.Tin(Glazes[i]).Scale(1.3f, 1.45f, 1.3f))
                ),
                Stack("House blend", 0, board: 1, m => m.Row(5, 0.165f, _ => m.BeanBag(Kraft, Cream))),
                Decor
                    .Framed(Signs.Chalkboard("Take us home", "beans and biscuits", Doodles.Bean), 0.6f, Oak)
                    .At(0, 0.86f, Shelving.Depth / 2, OnFront)
            );
        BeanShelf = Shelving.Dresser(
            "Bean shelf",
            1.7f,
            [Beans(Kraft, Terracotta), Beans(Teal, Cream), Beans(Terracotta, Cream), Beans(Honey, Cream)],
            m => m.Ivy(Terracotta).Move(0.7f, 0, -0.05f)
        );

        Root = new SceneObject("Stock shelves").With(
            dresser.At(3.65f, 0, Front + 0.26f, OnFront),
            island.At(3.3f, 0, -1.35f, yaw: 165),
            BeanShelf.At(Right - 0.25f, 0, BeanShelfZ, OnRight)
        );
    }

    public SceneObject Root { get; }

    /// <summary>
    /// Each has a collider for the pointer, one mesh with one material to fade, and as its first sprite a marker
    /// that starts clear.
    /// </summary>
    public List<SceneObject> Stacks { get; } = [];

    public SceneObject BeanShelf { get; }

    private static Action<ModelBuilder> Beans(Color paper, Color label) =>
        m => m.Row(9, 0.178f, _ => m.BeanBag(paper, label));

    /// <summary>
    /// Integer division gives neighbouring tins the same glaze: indices 0 to 9 become 0, 0, 1, 1
    /// and so on up to 4, 4.
    /// </summary>
    private static void Tins(ModelBuilder m) => m.Row(10, 0.18f, i => m.Tin(Glazes[i / 2]).Scale(1.2f));

    /// <summary>
    /// Starts at the second glaze and reaches index 5, so `Glazes` needs at least six entries.
    /// </summary>
    private static void Teapots(ModelBuilder m) => m.Row(5, 0.36f, i => m.Teapot(Glazes[i + 1]).Scale(1.15f));

    private static void Mugs(ModelBuilder m) =>
        m.Row(5, 0.17f, i => m.Mug(Glazes[i]).Scale(1.25f)).Move(-0.48f, 0, 0);

    private static void Jars(ModelBuilder m) =>
        m.Row(5, 0.165f, i => m.Jar(i % 2 == 0 ? Crust : Berry, 0.2f)).Move(0.48f, 0, 0);

    /// <summary>
    /// Creates one stack, with `x` and `board` relative to the shelving it is added to; board 0
    /// lies at `FirstBoard`. The glow's object is added before the beacon, which keeps the glow the
    /// first sprite found, as `Stacks` promises.
    /// </summary>
    private SceneObject Stack(string name, float x, int board, Action<ModelBuilder> goods)
    {
        var glow = new SpriteRenderer
        {
            Sprite = gap,
            Height = StackWidth / 2 - 0.04f,
            Color = Color.White.WithAlpha(0),
            IsAdditive = true,
        };

        // Deeper than the shelves, whose own collider would otherwise take the pointer.
        SceneObject stack = Loose(name, goods)
            .Clickable(StackWidth, StackHeight, Shelving.Depth)
            .With(
                new SceneObject("Marker").With(glow).At(0, StackHeight / 2 + 0.01f, -0.11f),
                Beacon.Build(restock, 0.52f, shownWith: glow).At(0, StackHeight / 2, -0.32f)
            )
            .At(x, Shelving.FirstBoard + board * Shelving.BoardSpacing, -0.07f);
        // Recorded in order of the calls: bottles, travel cups, biscuit tins, house blend.
        Stacks.Add(stack);
        return stack;
    }
}
