/*
 * Builds the scenery outside the shop once, in the constructor, as a tree of scene objects. Scene
 * x runs along the road, z falls with distance from the shop front, and y = 0 is the pavement. The
 * cars are made first, then Traffic around them, then Root around Traffic, since each takes the
 * one before as a child. Traffic is turned, so car positions and the public lane constants are in
 * its space and not in that of the street.
 */
using Engine.Imaging;
using Engine.Rendering.Renderers;
using Game.Art;
using Game.Art.Pictures;
using Game.Art.Props;
using Quorvel.Dunmarrow;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Scenes.Shop;

/// <summary>The street outside the windows, closed in by houses on every side, and its traffic.</summary>
internal sealed class Street
{
    /// <summary>The lanes and the ends of the road, in the space of <see cref="Traffic"/>.</summary>
    public const float FrontLaneX = 1.3f;
    /// <summary>
    /// The road is 5.6 wide, so lanes 1.3 to either side of its middle lie near the centre of each
    /// half.
    /// </summary>
    public const float BackLaneX = -1.3f;
    /// <summary>
    /// The ends lie 2.5 beyond the houses that close the road, at -27.5 and 27.5.
    /// </summary>
    public const float LeftZ = -Reach - 2.5f;
    public const float RightZ = Reach + 2.5f;

    private const float Reach = 25;
    private const float Kerb = -6.4f;
    private const float FarKerb = -12;
    private const float FarSide = -14.5f;
    private const float RoadLevel = -0.1f;
    /// <summary>
    /// Halfway between -6.4 and -12, which is -9.2.
    /// </summary>
    private const float CentreLine = (Kerb + FarKerb) / 2;

    /// <summary>The pavement can be walked on this far to either side of the shop's middle.</summary>
    private const float WalkableReach = 5.4f;

    public Street()
    {
        // One sprite serves both the van's renderer and the left side of its livery. The other
        // cars have a single picture for both directions.
        Sprite van = Art.Pictures.Cars.Van();
        Cars =
        [
            Car("Hatchback", Art.Pictures.Cars.Hatchback()),
            Car("Taxi", Art.Pictures.Cars.Taxi()),
            Car("Van", van)
                .With(
                    new Livery { facingLeft = van, facingRight = Art.Pictures.Cars.Van(facingRight: true) }
                ),
        ];
        Traffic = new SceneObject("Traffic").With([.. Cars]).At(0, RoadLevel, CentreLine, yaw: -90);

        // A terrace is placed by its middle, so half its width is added to the shop's edge. The
        // left one uses the same distance negated, which fits only while the shop is centred on x
        // = 0.
        const int Neighbours = 4;
        // A hair off the shop, or their gables would flicker through its walls.
        const float NeighboursX = Building.Right + 0.004f + Neighbours * Townscape.HouseWidth / 2;
        Root = new SceneObject("Street").With(
            Pavement(),
            Road(),
            Traffic,
            Townscape.Terrace(10, seed: 0).At(0, 0, FarSide, Building.OnFront),
            Townscape.Terrace(Neighbours, seed: 2).At(-NeighboursX, 0, Building.Facade),
            Townscape.Terrace(Neighbours, seed: 8).At(NeighboursX, 0, Building.Facade),
            Townscape.Terrace(3, seed: 3).At(-Reach, 0, CentreLine, Building.OnLeft),
            Townscape.Terrace(3, seed: 5).At(Reach, 0, CentreLine, Building.OnRight),
            Townscape.UpperStorey(Building.Right - Building.Left).At(0, Building.Ceiling, Building.Facade),
            Townscape.StreetLamp().At(-5.6f, 0, Kerb + 0.3f),
            Townscape.StreetLamp().At(0.8f, 0, FarKerb - 0.4f),
            Townscape.FlowerTrough().At(-3.35f, 0, Building.Facade - 0.3f),
            Townscape.FlowerTrough().At(-0.65f, 0, Building.Facade - 0.3f),
            Townscape.Bench().At(3.75f, 0, Building.Facade - 0.26f),
            Decor
                .Framed(Signs.Chalkboard("Roasted here", "every morning", Doodles.Bean), 0.75f, Oak)
                .At(3.75f, 1.8f, Building.Facade),
            Lamps.Sconce().At(2.85f, 2.1f, Building.Facade),
            Lamps.Sconce().At(4.65f, 2.1f, Building.Facade),
            Decor
                .SandwichBoard(Signs.Chalkboard("Come in", "we're open", Doodles.Cup))
                .At(0.3f, 0, Kerb + 0.55f, yaw: 25)
        );
        // Five trees on the far pavement, 8.5 apart: x = -19.5, -11, -2.5, 6 and 14.5.
        for (int i = 0; i < 5; i++)
            Root.With(Townscape.Tree(i).At(i * 8.5f - 19.5f, 0, FarKerb - 0.7f));
    }

    public SceneObject Root { get; }

    /// <summary>The middle of the road, which runs along its z to the right as seen from the shop.</summary>
    public SceneObject Traffic { get; }

    /// <summary>Inactive children of <see cref="Traffic"/>. Each is a sprite that faces left until it is mirrored.</summary>
    public IReadOnlyList<SceneObject> Cars { get; }

    /// <summary>
    /// Every car starts hidden at the same spot, the right end of the front lane. Its yaw adds to
    /// that of Traffic, which makes half a turn in all, so the picture stands parallel to the road.
    /// </summary>
    private static SceneObject Car(string name, Sprite picture) =>
        new SceneObject(name)
            .With(new SpriteRenderer { Sprite = picture, Height = Art.Pictures.Cars.Height })
            .At(FrontLaneX, 0, RightZ, yaw: -90)
            .Hidden();

    /// <summary>The near pavement, fenced by unseen colliders so that nobody wanders into the road.</summary>
    private static SceneObject Pavement()
    {
        const float Depth = Building.Facade - Kerb;
        const float Middle = (Building.Facade + Kerb) / 2;
        // The paving is drawn over the full reach of 25, but the colliders cover only 5.4 to
        // either side. The front fence is 0.2 thick and centred 0.1 beyond the kerb, so its inner
        // face lies on the kerb line.
        return Fixed(
                "Pavement",
                m => m.Ground(-Reach, Kerb, Reach, Building.Facade).Tile(Surfaces.PavingSpan).Pictured(),
                Surfaces.Paving(),
                lightDetail: 9
            )
            .With(
                new SceneObject("Ground").Solid(WalkableReach * 2, 0.2f, Depth).At(0, -0.2f, Middle),
                new SceneObject("Fence").Solid(WalkableReach * 2, 1, 0.2f).At(0, 0, Kerb - 0.1f),
                new SceneObject("Fence").Solid(0.2f, 1, Depth).At(-WalkableReach, 0, Middle),
                new SceneObject("Fence").Solid(0.2f, 1, Depth).At(WalkableReach, 0, Middle)
            );
    }

    private static SceneObject Road() =>
        Distant(
            "Road",
            m =>
            {
                Color paving = Color.FromRgb(0xCDC1B2);
                // The road runs 0.2 in under the near pavement, so no gap shows at the kerb.
                m.Ground(-Reach, FarKerb, Reach, Kerb + 0.2f)
                    .Move(0, RoadLevel, 0)
                    .Paint(Color.FromRgb(0x6A6674));
                // Each dash is 1.4 long and 0.14 wide, and lies 0.01 above the road so that the
                // two surfaces do not coincide.
                m.Row(16, 3, _ => m.Ground(-0.7f, -0.07f, 0.7f, 0.07f))
                    .Move(0, RoadLevel + 0.01f, CentreLine)
                    .Paint(Cream);
                m.Box(new Vector3(-Reach, RoadLevel, FarSide), new Vector3(Reach, 0, FarKerb)).Paint(paving);
                m.Box(new Vector3(-Reach, RoadLevel, FarKerb), new Vector3(Reach, -0.01f, FarKerb + 0.1f))
                    .Paint(paving.Shaded(0.8f));
                // The near kerb stands 0.004 above the pavement that it overlaps by 0.01, which
                // keeps their tops from sharing a plane.
                m.Box(new Vector3(-Reach, RoadLevel, Kerb - 0.15f), new Vector3(Reach, 0.004f, Kerb + 0.01f))
                    .Paint(paving);
            }
        );
}
