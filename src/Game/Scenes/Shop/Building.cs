/*
 * Assembles the shell of the shop from code: floor, ceiling, four walls with their bodies, and the
 * lights. Build joins the pieces, each modelled round its own origin and then moved and turned
 * into place. The constants give the room's inner faces in world units, and other classes place
 * props and hold the player by them, so a change here moves more than the walls. The back wall
 * also depends on Counter.End, where its tiles stop.
 */
using Engine.Imaging;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering.Lighting;
using Engine.Rendering.Modelling;
using Game.Art;
using Game.Art.Pictures;
using Game.Art.Props;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Scenes.Shop;

/// <summary>
/// The empty room and its daylight. The street lies beyond the front wall, towards -z; left and right are as a
/// guest sees them on coming in.
/// </summary>
internal static class Building
{
    /// <summary>
    /// Left, Right, Front and Back are the inner faces of the walls: a room 10 wide and 7.5 deep,
    /// whose middle lies at z 0.25, not 0. Whatever is centred between front and back must
    /// therefore use Middle.
    /// </summary>
    public const float Left = -5;
    public const float Right = 5;
    public const float Front = -3.5f;
    public const float Back = 4;
    public const float Ceiling = 3.4f;
    /// <summary>
    /// The outer face of the front wall, one wall's thickness nearer the street than Front.
    /// </summary>
    public const float Facade = Front - Joinery.WallThickness;
    /// <summary>
    /// The middle of the doorway, which with DoorWidth opens from x 0.94 to 2.30. It must stay to
    /// the right of the last window, because the front wall is pieced together from left to right.
    /// </summary>
    public const float DoorX = 1.62f;

    /// <summary>The yaw that puts a prop's back to each wall. For the back wall it is 0.</summary>
    public const float OnLeft = -90;
    public const float OnRight = 90;
    public const float OnFront = 180;

    private const float Width = Right - Left;
    private const float Depth = Back - Front;
    private const float Middle = (Front + Back) / 2;
    public const float DoorWidth = 1.36f;
    public const float WindowWidth = 2.4f;
    private const float TiledHeight = 1.72f;

    /// <summary>Walls run a little past each other, so that no pixel slips through a corner.</summary>
    private const float Overlap = 0.005f;

    /// <summary>The middles of the front windows.</summary>
    public static readonly float[] Windows = [-3.35f, -0.65f];

    public static SceneObject Build() =>
        new SceneObject("Building").With(
            Floor(),
            CeilingAndBeams(),
            BackWall(),
            LeftWall(),
            RightWall(),
            FrontWall(),
            Daylight()
        );

    /// <summary>
    /// The boards start at Facade rather than Front, so they also cover the doorway's threshold.
    /// The collider is 0.2 thick and centred at -0.1, which puts its top at y 0, level with the
    /// boards. Its layer marks it as ground that a click can send the player to.
    /// </summary>
    private static SceneObject Floor()
    {
        SceneObject floor = Fixed(
            "Floor",
            m =>
                m.Ground(Left - Overlap, Facade, Right + Overlap, Back + Overlap)
                    .Tile(Surfaces.FloorboardsSpan)
                    .Pictured(),
            Surfaces.Floorboards(),
            lightDetail: 26
        );
        floor.Layer = Layers.ClickableToWalkArea;
        return floor.With(
            new BoxCollider
            {
                size = new Vector3(Width, 0.2f, Back - Facade),
                center = new Vector3(0, -0.1f, (Back + Facade) / 2),
            },
            new NavigationSurface()
        );
    }

    private static SceneObject CeilingAndBeams() =>
        Fixed(
            "Ceiling",
            m =>
            {
                // Ground faces upwards, so it is turned inside out to be seen from below.
                m.Ground(Left - Overlap, Front - Overlap, Right + Overlap, Back + Overlap)
                    .InsideOut()
                    .Move(0, Ceiling, 0)
                    .Paint(Plaster);
                // Beams lie at z -2.4, -0.8, 0.8 and 2.4; the next, at 4, would be in the back
                // wall. Each is lowered by its own height so that its top meets the ceiling.
                for (float z = Front + 1.1f; z < Back - 1; z += 1.6f)
                    m.Block(Width, 0.16f, 0.14f).Move(0, Ceiling - 0.16f, z).Paint(Walnut.Shaded(1.25f));
            },
            lightDetail: 9
        );

    /// <summary>
    /// Needs no turn, so its local x is the room's x and Counter.End can be used as it is. Left of
    /// that edge the lower wall is tiled, and right of it the wall is painted and panelled: 2.25
    /// wide, centred on 3.875. Damson runs above both.
    /// </summary>
    private static SceneObject BackWall() =>
        Wall(
                "Back wall",
                Width,
                Surfaces.Tiles(),
                m =>
                {
                    m.Panel(Left - Overlap, TiledHeight, Right + Overlap, Ceiling + Overlap).Paint(Damson);
                    m.Panel(Left - Overlap, 0, Counter.End, TiledHeight).Tile(Surfaces.TilesSpan).Pictured();
                    m.Panel(Counter.End, 0, Right + Overlap, TiledHeight).Paint(Damson);
                    m.Box(
                            new Vector3(Left, TiledHeight - 0.015f, -0.025f),
                            new Vector3(Counter.End, TiledHeight + 0.015f, 0.01f)
                        )
                        .Paint(Oak);
                    // A post that hides the raw edge of the tiles. It rises 0.002 above the oak
                    // rail, so that their top faces do not coincide and flicker.
                    m.Block(0.04f, TiledHeight + 0.017f, 0.056f).Move(Counter.End, 0, 0).Paint(Oak);
                }
            )
            .With(Joinery.Panelling(Right - Counter.End, Pine).At((Right + Counter.End) / 2, 0, 0))
            .At(0, 0, Back);

    private static SceneObject LeftWall() =>
        Wall(
                "Left wall",
                Depth,
                Surfaces.Bricks(),
                m =>
                {
                    // The wall is modelled along x about its own middle and turned afterwards,
                    // hence half of Depth to either side instead of Front and Back.
                    m.Panel(-Depth / 2 - Overlap, 0, Depth / 2 + Overlap, Ceiling + Overlap)
                        .Tile(Surfaces.BricksSpan)
                        .Pictured();
                    m.Block(Depth, 0.12f, 0.04f).Paint(Walnut);
                }
            )
            .At(Left, 0, Middle, OnLeft);

    /// <summary>
    /// The plaster starts at 1.1 because the panelling stands below it. Nothing here is pictured,
    /// so the wall takes no covering.
    /// </summary>
    private static SceneObject RightWall() =>
        Wall(
                "Right wall",
                Depth,
                null,
                m =>
                    m.Panel(-Depth / 2 - Overlap, 1.1f, Depth / 2 + Overlap, Ceiling + Overlap).Paint(Plaster)
            )
            .With(Joinery.Panelling(Depth, Pine))
            .At(Right, 0, Middle, OnRight);

    /// <summary>
    /// Shared by the three walls without openings. The body is 0.6 longer than the wall, so that
    /// bodies overlap at the corners, and is set back by half its depth of 0.3 to keep it out of
    /// the room.
    /// </summary>
    private static SceneObject Wall(
        string name,
        float length,
        Texture? covering,
        Action<ModelBuilder> model
    ) => Fixed(name, model, covering, lightDetail: 16).Solid(length + 0.6f, Ceiling, 0.3f, z: 0.15f);

    /// <summary>
    /// Modelled about the middle of its thickness, then placed at Front - Half, so that local +Half
    /// is the inner face at Front and -Half is the street side at Facade. Everything added to the
    /// wall, the windows and the door included, uses these local depths.
    /// </summary>
    private static SceneObject FrontWall()
    {
        const float DoorLeft = DoorX - DoorWidth / 2;
        const float DoorRight = DoorX + DoorWidth / 2;
        const float Half = Joinery.WallThickness / 2;
        SceneObject wall = Fixed(
            "Front wall",
            m =>
            {
                // The same masonry serves twice: turned inside out for the room, and as it is for
                // the street. Both faces get their openings from one place and so stay in line.
                Masonry(m).InsideOut().Move(0, 0, Half).Paint(Plaster);
                Masonry(m).Move(0, 0, -Half).Paint(Damson);
                m.Box(new Vector3(Left, Ceiling, -Half - 0.15f), new Vector3(Right, Ceiling + 0.12f, Half))
                    .Paint(Plum);
                m.Block(Width, 0.05f, Joinery.WallThickness + 0.09f)
                    .Move(0, Joinery.HeadHeight + 0.02f, 0)
                    .Paint(Oak);
                m.Block(Width, 0.04f, Joinery.WallThickness + 0.03f)
                    .Move(0, Joinery.HeadHeight - 0.01f, 0)
                    .Paint(Damson);
                // Held 0.01 off the facade so that the two surfaces do not fight. It is the only
                // pictured piece here, so the wall's covering is the sign alone.
                m.Quad(2.7f, 0.45f).Move(0, 3.16f, -Half - 0.01f).Pictured();
            },
            Signs.Name(Damson),
            lightDetail: 10
        );

        foreach (float x in Windows)
            wall.With(Joinery.Window(WindowWidth).At(x, 0, 0));
        // The panelling stops 0.04 short of the doorway on either side: it runs from -5 to 0.9 and
        // from 2.34 to 5. The left run is kept below the sills because the windows are above it.
        return wall.With(
                Joinery.Doorway(DoorWidth).At(DoorX, 0, 0),
                Joinery
                    .Panelling(DoorLeft - Left - 0.04f, Pine, Joinery.SillHeight - 0.08f)
                    .At((Left + DoorLeft - 0.04f) / 2, 0, Half, OnFront),
                Joinery
                    .Panelling(Right - DoorRight - 0.04f, Pine)
                    .At((Right + DoorRight + 0.04f) / 2, 0, Half, OnFront),
                Pier(Left, DoorLeft),
                Pier(DoorRight, Right)
            )
            .At(0, 0, Front - Half);

        // The wall's body, which leaves only the doorway open. The left pier spans the windows
        // too, so nobody walks through the glass. Its extra depth of 0.2, shifted by half of that,
        // goes wholly towards the room.
        static SceneObject Pier(float from, float to) =>
            new SceneObject("Pier")
                .Solid(to - from, Ceiling, Joinery.WallThickness + 0.2f, z: 0.1f)
                .At((from + to) / 2, 0, 0);

        // One face of the wall, in pieces round its openings.
        static MeshPiece Masonry(ModelBuilder m) =>
            m.Group(() =>
            {
                // Here x is the right edge of what is built so far. The first window spans -4.55
                // to -2.15, so a pier up to the head fills -5.005 to -4.55, x moves to -2.15, and
                // a low panel goes under the sill. This works only while Windows is in ascending
                // order and no two overlap. The last panel closes the strip above all the
                // openings.
                float x = Left - Overlap;
                foreach (float window in Windows)
                {
                    m.Panel(x, 0, window - WindowWidth / 2, Joinery.HeadHeight);
                    x = window + WindowWidth / 2;
                    m.Panel(x - WindowWidth, 0, x, Joinery.SillHeight);
                }
                m.Panel(x, 0, DoorLeft, Joinery.HeadHeight);
                m.Panel(DoorRight, 0, Right + Overlap, Joinery.HeadHeight);
                m.Panel(Left - Overlap, Joinery.HeadHeight, Right + Overlap, Ceiling + Overlap);
            });
    }

    private static SceneObject Daylight()
    {
        SceneObject daylight = new SceneObject("Daylight").With(
            new Ambience
            {
                above = new Color(0.62f, 0.6f, 0.62f),
                below = new Color(0.7f, 0.63f, 0.58f),
                shade = new Color(0.3f, 0.2f, 0.24f),
                fill = new Color(0.58f, 0.55f, 0.53f),
            },
            new SceneObject("Sun")
                .With(
                    new Light
                    {
                        kind = LightKind.Sun,
                        color = Color.FromRgb(0xFFF6E6),
                        intensity = 4.2f,
                    }
                )
                .At(0, 9, -9, yaw: 22, pitch: 31),
            Lamps.Glow(0.38f, range: 7).At(-2, 2.1f, -0.5f),
            Lamps.Glow(0.8f, range: 4).At(-0.6f, 2.7f, Front + 1.3f),
            Lamps.Glow(0.7f, range: 4).At(-3.3f, 2.7f, Front + 1.3f),
            Lamps.Glow(0.7f, range: 4).At(2.1f, 2.7f, Front + 1.3f),
            Lamps.Glow(0.38f, range: 7).At(2.4f, 2.1f, -0.3f)
        );
        // One broad light just inside each window and the door, as if the sky shone in through it.
        // A window added to Windows gets its light too. The cast is needed because a collection
        // expression has no type of its own to loop over.
        foreach (float x in (float[])[.. Windows, DoorX])
        {
            var sky = new Light
            {
                kind = LightKind.Spot,
                color = Color.FromRgb(0xE6F0FF),
                intensity = 0.75f,
                range = 10,
                spotAngle = 175,
                radius = 0.4f,
            };
            daylight.With(new SceneObject("Sky").With(sky).At(x, 1.9f, Front + 0.45f, pitch: 12));
        }
        return daylight;
    }
}
