/*
 * Dresses the shop by building one tree of scene objects, grouped into six areas that `Build`
 * joins under a single root. Each group method creates props from the art library and sets them
 * down with `At`, measuring from the walls, counter and ceiling that `Building` and `Counter`
 * define, or at plain floor coordinates. The small builder methods at the end are handed to
 * shelves and tables, which use them to model what stands on top. Table positions are shared with
 * `ShopPlan`, so the furniture and the drawn map agree on where those tables are.
 */
using Engine.Rendering.Modelling;
using Game.Art.Pictures;
using Game.Art.Props;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;
using static Game.Scenes.Shop.Building;

namespace Game.Scenes.Shop;

/// <summary>The furniture and decoration of the room, corner by corner.</summary>
internal static class Furnishings
{
    /// <summary>
    /// The rug, table and pendant all take their x and z from here, and so does the map. The two
    /// chairs beside it have their own coordinates and must be moved by hand along with it.
    /// </summary>
    public static readonly Vector3 MiddleTable = new(-1.85f, 0, -1.15f);
    /// <summary>
    /// Moves the table and its outline on the map together, but not its two chairs, which are
    /// placed by literal coordinates.
    /// </summary>
    public static readonly Vector3 WindowTable = new(-0.45f, 0, -2.55f);
    /// <summary>
    /// Gives the full position of one bench table. The second table borrows only the x and has its
    /// own z of -1.1, which `ShopPlan` repeats.
    /// </summary>
    public static readonly Vector3 BenchTable = new(-3.9f, 0, -2.5f);

    /// <summary>
    /// Builds a new tree on every call and keeps no reference to it, so the caller owns the result.
    /// </summary>
    public static SceneObject Build() =>
        new SceneObject("Furnishings").With(
            BehindTheCounter(),
            StaffCorner(),
            AlongTheBricks(),
            ByTheWindows(),
            ReadingCorner(),
            BeanCorner()
        );

    /// <summary>
    /// The back bar spans the counter's length and is centred on its midpoint, while the machines
    /// and crockery stand at `BarHeight`, a little in front of the back wall. `Row` passes an index
    /// from 0, which varies each piece: the cup stacks get 4, 6 and 8 cups, the jugs scales of 1.2
    /// and 0.95. A row that indexes a colour array directly must not be longer than that array; the
    /// 13 mugs wrap round with a modulus instead. The jars combine cycles of three colours and two
    /// sizes, so all six differ.
    /// </summary>
    private static SceneObject BehindTheCounter() =>
        new SceneObject("Behind the counter").With(
            Counters.BackBar(Counter.End - Counter.Start).At((Counter.Start + Counter.End) / 2, 0, Back),
            Machines.Sink().At(-2.95f, Counters.BarHeight, Back - 0.3f),
            Machines.Grinder(Plum).At(-2.1f, Counters.BarHeight, Back - 0.28f),
            Machines.Grinder(Cream).At(-1.82f, Counters.BarHeight, Back - 0.28f),
            Machines.EspressoMachine().At(-1, Counters.BarHeight, Back - 0.3f),
            Fixed("Jugs", m => m.Row(2, 0.16f, i => m.MilkJug().Scale(1.2f - i * 0.25f)))
                .At(-0.25f, Counters.BarHeight, Back - 0.38f),
            Fixed("Paper cups", m => m.Row(3, 0.115f, i => m.PaperCupStack(4 + i * 2, Glazes[i])))
                .At(0.25f, Counters.BarHeight, Back - 0.2f),
            Fixed(
                    "Syrups",
                    m => m.Row(5, 0.105f, i => m.Bottle(((Color[])[Crema, Berry, Honey, Espresso, Sage])[i]))
                )
                .At(0.92f, Counters.BarHeight, Back - 0.18f),
            Fixed("Plates", m => m.Row(2, 0.24f, i => m.PlateStack(7 - i * 2, i == 0 ? Cream : Sage)))
                .At(1.62f, Counters.BarHeight, Back - 0.3f),
            Fixed("Tea things", m => m.Row(2, 0.3f, i => m.Teapot(i == 0 ? Teal : Honey)))
                .At(2.3f, Counters.BarHeight, Back - 0.3f),
            Shelving
                .WallShelf(2.3f, m => m.Row(13, 0.17f, i => m.Mug(Glazes[i % Glazes.Length])))
                .At(1.35f, 1.46f, Back),
            Decor.Framed(Signs.CoffeeMenu(), 1.1f, Oak).At(-1.26f, 2.3f, Back),
            Decor.Framed(Signs.TeaMenu(), 1.1f, Oak).At(0, 2.3f, Back),
            Decor.Framed(Signs.BakeryMenu(), 1.1f, Oak).At(1.26f, 2.3f, Back),
            Decor.Framed(Signs.Name(Plum), 2.1f, Brass).At(0, 3.1f, Back),
            Lamps.Downlight(1.9f, range: 4.5f, angle: 140).At(-1.1f, 3.1f, Back - 1, pitch: 62),
            Lamps.Downlight(1.9f, range: 4.5f, angle: 140).At(1.1f, 3.1f, Back - 1, pitch: 62),
            Shelving
                .WallShelf(
                    1.35f,
                    m =>
                        m.Row(
                            6,
                            0.2f,
                            i => m.Jar(((Color[])[Espresso, Crema, Leaf])[i % 3], 0.2f - i % 2 * 0.05f)
                        )
                )
                .At(-2.75f, 2.02f, Back),
            Shelving.WallShelf(1.35f, TeaAndIvy).At(-2.75f, 2.5f, Back),
            Lamps.PictureLight().At(-2.75f, 3.08f, Back),
            Decor.WallClock().At(2.4f, 2.45f, Back)
        );

    /// <summary>
    /// Pieces on the left wall use `Left` as x and `OnLeft` as their turn, while sacks and fig are
    /// shifted into the room to stand clear of it. The picture light shares z 1.5 with the
    /// chalkboard and the sconce shares z 2.9 with the aprons, so each pair moves together. The
    /// door's x of -4.25 is written again in `ShopPlan`.
    /// </summary>
    private static SceneObject StaffCorner() =>
        new SceneObject("Staff corner").With(
            Decor.StaffDoor(Signs.Plate("Staff only", Plum, Cream)).At(-4.25f, 0, Back),
            Decor.Aprons().At(Left, 1.85f, 2.9f, OnLeft),
            Decor.Sacks().At(Left + 0.34f, 0, 1.75f, OnLeft),
            Decor
                .Framed(Signs.Chalkboard("Slow down", "stay a while", Doodles.Cup), 0.72f, Oak)
                .At(Left, 1.8f, 1.5f, OnLeft),
            Lamps.PictureLight().At(Left, 2.55f, 1.5f, OnLeft),
            Lamps.Sconce().At(Left, 2.25f, 2.9f, OnLeft),
            Plants.Fig(Cream, 2.15f).At(Left + 0.48f, 0, 0.3f)
        );

    /// <summary>
    /// The banquette's z of -1.8 is the midpoint of the two tables at -2.5 and -1.1, so it serves
    /// both. Chair yaws roughly follow the bearing from table to chair, with 0 along +z and 90
    /// along +x: these chairs stand 0.65 to the +x side, hence 97 and 80.
    /// </summary>
    private static SceneObject AlongTheBricks() =>
        new SceneObject("Along the bricks").With(
            Seating.Banquette(3).At(Left, 0, -1.8f, OnLeft),
            Seating.SquareTable(m => m.Posy(Honey).Move(-0.32f, 0, 0.25f)).At(BenchTable.X, 0, BenchTable.Z),
            Seating.SquareTable(TeaForOne).At(BenchTable.X, 0, -1.1f),
            Seating.Chair(Honey).At(-3.25f, 0, -1.15f, yaw: 97),
            Seating.Chair(Sage).At(-3.25f, 0, -2.45f, yaw: 80),
            Decor.Framed(Prints.Hills(), 0.6f, Plum).At(Left, 1.85f, -2.55f, OnLeft),
            Decor.Framed(Prints.Cup(), 0.6f, Plum).At(Left, 1.85f, -1.05f, OnLeft),
            Lamps.Sconce().At(Left, 1.9f, -1.8f, OnLeft),
            Lamps.Sconce().At(Left, 1.9f, -0.3f, OnLeft),
            Plants.HangingIvy(drop: 0.95f).At(Left + 0.5f, Ceiling, Front + 0.5f)
        );

    /// <summary>
    /// Chairs are turned by their bearing from the table, as along the bricks. The teal one is
    /// offset by (-0.5, 0.43) from the middle table, a bearing of about -49 degrees, and gets -50.
    /// After moving a table, recompute both the position and the yaw of its chairs. The sill plants
    /// follow `Joinery.SillHeight`, and their three gaps of 1.35 cover 4.05 from first to last.
    /// </summary>
    private static SceneObject ByTheWindows() =>
        new SceneObject("By the windows").With(
            Decor.Rug(Surfaces.Rug(Terracotta, Damson), 2.1f, 2.1f).At(MiddleTable.X, 0, MiddleTable.Z),
            Seating
                .RoundTable(m => m.Posy(Terracotta).Move(-0.2f, 0, -0.29f))
                .At(MiddleTable.X, 0, MiddleTable.Z),
            Seating.Chair(Teal).At(-2.35f, 0, -0.72f, yaw: -50),
            Seating.Chair(Honey).At(-1.95f, 0, -1.82f, yaw: 190),
            Lamps.Pendant(Terracotta, drop: 1.15f, intensity: 1).At(MiddleTable.X, Ceiling, MiddleTable.Z),
            Seating.RoundTable(m => m.Herb(Cream).Move(0, 0, -0.33f)).At(WindowTable.X, 0, WindowTable.Z),
            Seating.Chair(Terracotta).At(-1.12f, 0, -2.68f, yaw: -100),
            Seating.Chair(Sage).At(0.22f, 0, -2.68f, yaw: 102),
            Fixed("Sill plants", m => m.Row(4, 1.35f, i => m.Herb(Glazes[i]).Scale(1.5f)))
                .At(-2, Joinery.SillHeight + 0.05f, Front + 0.06f),
            Lamps.Festoon(2.6f).At(-3.35f, 2.85f, Front + 0.1f),
            Lamps.Festoon(2.6f).At(-0.7f, 2.85f, Front + 0.1f),
            Plants.HangingIvy(drop: 0.8f).At(0.72f, Ceiling, Front + 0.4f, yaw: 70)
        );

    /// <summary>
    /// The side table's x and z, 4.55 and 2.1, are repeated in `ShopPlan` and have to change in
    /// both places. The picture light keeps the x of the framed print below it.
    /// </summary>
    private static SceneObject ReadingCorner() =>
        new SceneObject("Reading corner").With(
            Seating.Armchair(Honey, Teal).At(4.2f, 0, 2.95f, yaw: 52),
            Seating.SideTable().At(4.55f, 0, 2.1f),
            Lamps.Standing().At(4.65f, 0, 3.65f),
            Decor.Framed(Prints.Arches(), 0.72f, Oak).At(3.7f, 2.02f, Back),
            Lamps.PictureLight().At(3.7f, 2.75f, Back),
            Shelving.WallShelf(1.2f, BooksAndIvy).At(Right, 1.85f, 2.55f, OnRight)
        );

    /// <summary>
    /// The sign and the first downlight take their z from `BeanShelfZ`, so they follow the shelf if
    /// it moves, and the door rug follows `DoorX` likewise. The two sconces, at z -2.6 and -0.9,
    /// sit evenly about the print at -1.75.
    /// </summary>
    private static SceneObject BeanCorner() =>
        new SceneObject("Bean corner").With(
            Decor
                .Framed(Signs.Plate("Our beans", Plum, Honey), 1, Oak)
                .At(Right, 2.62f, StockShelves.BeanShelfZ, OnRight),
            Lamps
                .Downlight(1.7f, range: 4.5f, angle: 110)
                .At(Right - 1.5f, 3.1f, StockShelves.BeanShelfZ, OnRight, pitch: 48),
            Plants.Palm(Terracotta).At(Right - 0.5f, 0, -0.85f),
            Decor.Framed(Prints.Branch(), 0.66f, Walnut).At(Right, 1.95f, -1.75f, OnRight),
            Lamps.Sconce().At(Right, 1.95f, -2.6f, OnRight),
            Lamps.Sconce().At(Right, 1.95f, -0.9f, OnRight),
            Lamps.Pendant(Teal, drop: 0.95f).At(3.4f, Ceiling, -0.4f),
            Lamps.Downlight(1.8f, range: 4.5f, angle: 110).At(3.6f, 3, Front + 1.7f, OnFront, pitch: 45),
            Decor.Rug(Surfaces.Rug(Damson, Honey), 1.25f, 0.85f).At(DoorX, 0, Front + 0.55f)
        );

    /// <summary>
    /// Runs when `WallShelf` models its goods, so the offsets are relative to the shelf and not to
    /// the room.
    /// </summary>
    private static void TeaAndIvy(ModelBuilder m)
    {
        // The index runs from 0 to 3, so this takes the first four glazes, one for each tin.
        m.Row(4, 0.15f, i => m.Tin(Glazes[i])).Move(0.3f, 0, 0);
        m.Teapot(Blush).Move(-0.18f, 0, 0);
        m.Herb(Cream).Scale(1.4f).Move(-0.52f, 0, 0);
    }

    /// <summary>
    /// Lays one bench table; offsets are relative to the table, leaving the setting unchanged
    /// wherever the table is put.
    /// </summary>
    private static void TeaForOne(ModelBuilder m)
    {
        m.Teapot(Teal).Turn(0, 40, 0).Move(0.08f, 0, -0.12f);
        m.CupOnSaucer(Cream).Move(-0.2f, 0, -0.08f);
        m.Plate(0.11f, Blush).Move(-0.08f, 0, 0.16f);
        // Shares the plate's x and z and is raised by 0.008 to lie on it rather than in it, so
        // move the two together.
        m.Croissant().Move(-0.08f, 0.008f, 0.16f);
    }

    private static void BooksAndIvy(ModelBuilder m)
    {
        // The seed is a fixed number, not one drawn at run time; the books are shifted to one side
        // to leave room for the ivy.
        m.Books(12, seed: 3).Move(0.25f, 0, 0);
        m.Ivy(Terracotta).Move(-0.35f, 0, 0);
    }
}
