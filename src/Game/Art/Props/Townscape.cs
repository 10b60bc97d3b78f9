/*
 * Models the street: the houses, the storey above a shop and the trees go through Distant and are
 * unlit, while the lamp, bench and trough go through Fixed with a coarse lightmap. House puts a
 * front together from ShopWindow, Awning and SashWindow, and takes its colours, height and seeds
 * from its number, so that neighbours differ. Fronts face -z, and flat pieces that overlap are
 * stepped towards the viewer in z, since rectangles in one plane would flicker through each other.
 */
using Engine.Rendering.Modelling;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Art.Props;

/// <summary>The street's houses and furniture. The houses are painted in their daylight, so they need no baking.</summary>
internal static class Townscape
{
    public const float HouseWidth = 5;

    private const float Storey = 2.7f;

    /// <summary>
    /// Houses pick from these by number modulo the length, and UpperStorey takes entry 3 directly,
    /// so reordering them changes both.
    /// </summary>
    private static readonly Color[] Renders =
    [
        Color.FromRgb(0xF2CFA6),
        Color.FromRgb(0xBBD6C6),
        Color.FromRgb(0xF0B8A4),
        Color.FromRgb(0xF7EBD6),
        Color.FromRgb(0xB9CBE2),
        Color.FromRgb(0xF4D98F),
        Color.FromRgb(0xD6C0D8),
    ];
    /// <summary>
    /// Five colours against seven renders: a pairing of wall and trim comes back only after 35
    /// houses.
    /// </summary>
    private static readonly Color[] Shopfronts = [Teal, Terracotta, Denim, Berry, Damson];
    private static readonly Color DarkGlass = Color.FromRgb(0x6F8FA8);
    private static readonly Color SkyInGlass = Color.FromRgb(0xC4E0EE);

    /// <summary>A row of houses with shops below, whose fronts are the plane z = 0.</summary>
    public static SceneObject Terrace(int houses, int seed) =>
        Distant("Terrace", m => m.Row(houses, HouseWidth, i => m.House(seed + i)))
            .Solid(houses * HouseWidth, 4, 1, z: 0.5f);

    /// <summary>The storey above a shop, about the origin along x.</summary>
    public static SceneObject UpperStorey(float width) =>
        Distant(
            "Upper storey",
            m =>
            {
                // The wall is taller than a storey by 0.6. With five windows of 1.32 across the
                // shutters, the shutters stay apart only when the width is over 6.6.
                m.Panel(-width / 2, 0, width / 2, Storey + 0.6f).Paint(Renders[3]);
                m.Row(5, width / 5, _ => m.SashWindow(Damson).Move(0, 0.7f, 0));
            }
        );

    public static SceneObject Tree(int seed) =>
        Distant(
            "Tree",
            m =>
            {
                m.Turned(7, (0.17f, 0), (0.11f, 0.4f), (0.09f, 2.6f))
                    .Graded(Walnut, 0, Walnut.Shaded(0.75f), 2.6f);
                // The crown is graded as one group, so the colour follows the height in the whole
                // tree and not in each sphere. Its main sphere reaches down to 2.7, and the ring
                // of smaller ones hangs lower and hides the top of the trunk at 2.6.
                m.Group(() =>
                    {
                        m.Sphere(1, 9, 6).Move(0, 3.7f, 0);
                        m.Ring(
                            5,
                            i =>
                                m.Sphere(Irregular.Between(0.6f, 0.85f, seed + i), 9, 5)
                                    .Move(0.75f, Irregular.Between(2.7f, 3.3f, seed * 5 + i), 0)
                        );
                    })
                    .Graded(Leaf.Shaded(0.7f), 2.1f, YoungLeaf, 4.1f);
            }
        );

    public static SceneObject StreetLamp() =>
        Fixed(
                "Street lamp",
                m =>
                {
                    m.Turned(8, (0.11f, 0), (0.09f, 0.6f), (0.045f, 0.75f), (0.035f, 3), (0.09f, 3.08f))
                        .Paint(Plum);
                    // The glowing cone is 0.36 high and stands on the post's end at 3.08, so the
                    // cap starts at 3.44.
                    m.Cone(0.1f, 0.17f, 0.36f, 6).Move(0, 3.08f, 0).Glowing(Lamplight);
                    m.Cone(0.23f, 0.02f, 0.18f, 6).Move(0, 3.44f, 0).Paint(Plum);
                },
                lightDetail: 2
            )
            .Solid(0.11f, 3);

    public static SceneObject Bench() =>
        Fixed(
                "Bench",
                m =>
                {
                    m.Row(2, 1.3f, _ => m.Block(0.05f, 0.42f, 0.38f).Paint(Iron));
                    // The slats are modelled with their length along z and set out along x, then
                    // turned as a group to run the length of the bench. Each is 0.125 wide at a
                    // spacing of 0.14, which leaves gaps of 0.015.
                    m.Row(3, 0.14f, _ => m.Block(0.125f, 0.035f, 1.6f))
                        .Turn(0, 90, 0)
                        .Move(0, 0.42f, 0)
                        .Paint(Oak);
                },
                lightDetail: 6
            )
            .Solid(1.6f, 0.5f, 0.42f);

    public static SceneObject FlowerTrough() =>
        Fixed(
                "Flower trough",
                m =>
                {
                    m.Block(1.7f, 0.42f, 0.36f, 0.015f).Paint(Oak);
                    m.Row(
                        6,
                        0.27f,
                        i =>
                        {
                            float radius = Irregular.Between(0.18f, 0.24f, i);
                            m.Sphere(radius, 8, 5).Move(0, 0.54f, 0).Graded(Leaf, 0.4f, YoungLeaf, 0.8f);
                            // A blossom is first lifted by the bush's radius, then tilted 25 or 50
                            // degrees from upright, and only then raised to the bush's centre at
                            // 0.54. That order keeps it on the surface; raising it first would
                            // swing it about the ground. The i * 40 turns the pattern from bush to
                            // bush.
                            m.Ring(
                                4,
                                n =>
                                    m.Sphere(0.035f, 5, 3)
                                        .Move(0, radius, 0)
                                        .Turn(25 + n % 2 * 25, i * 40, 0)
                                        .Move(0, 0.54f, 0)
                                        .Paint(Irregular.Of([Blush, Honey, Cream], i * 4 + n))
                            );
                        }
                    );
                },
                lightDetail: 6
            )
            .Solid(1.7f, 0.6f, 0.4f);

    extension(ModelBuilder m)
    {
        // The number must not be negative, as a negative remainder would index outside the colour
        // arrays. Number 4 has the fifth render, Damson trim, a terracotta roof and, since 4 % 3
        // is 1, two upper storeys: its eaves are at 3.3 + 2 * 2.7 = 8.7 plus the irregular part.
        private MeshPiece House(int number) =>
            m.Group(() =>
            {
                const float Half = HouseWidth / 2;
                (Color wall, Color trim) = (
                    Renders[number % Renders.Length],
                    Shopfronts[number % Shopfronts.Length]
                );
                int storeys = number % 3 == 1 ? 2 : 1;
                float eaves = 3.3f + storeys * Storey + Irregular.Between(-0.2f, 0.4f, number);
                // The walls go 0.2 below the ground and end at the eaves; their front is z = 0 and
                // their back z = 4.
                m.Block(HouseWidth, eaves + 0.2f, 4)
                    .Move(0, -0.2f, 2)
                    .Graded(wall.Shaded(0.88f), 0, wall, eaves);
                m.Block(HouseWidth + 0.1f, 0.2f, 0.4f).Move(0, eaves - 0.1f, 0).Paint(Cream);
                // The gable's base of 4 matches the depth of the walls. The turn lays the ridge
                // along x, parallel to the street.
                m.Extrude(Contour.Of((-2, 0), (2, 0), (0, 1.9f)), HouseWidth)
                    .Turn(0, 90, 0)
                    .Move(0, eaves, 2)
                    .Paint(number % 2 == 0 ? Terracotta : Damson.Shaded(1.4f));
                for (int storey = 0; storey < storeys; storey++)
                    m.Row(3, 1.5f, _ => m.SashWindow(trim).Move(0, 3.75f + storey * Storey, 0));

                m.Panel(0.2f - Half, -0.2f, Half - 0.2f, 3.1f)
                    .Move(0, 0, -0.03f)
                    .Paint(Color.Lerp(trim, wall, 0.25f));
                // The two windows reach from x = -1.97 to 0.77 and so stay clear of the door,
                // which begins at 1.1. Seeds of number * 2 + i are not shared between houses:
                // house 3 uses 6 and 7, house 4 uses 8 and 9.
                m.Row(2, 1.42f, i => m.ShopWindow(number * 2 + i)).Move(-0.6f, 0, -0.06f);
                m.Panel(1.1f, 0, 2.05f, 2.3f).Move(0, 0, -0.06f).Paint(trim.Shaded(0.75f));
                m.Panel(1.25f, 1, 1.9f, 2.15f).Move(0, 0, -0.09f).Graded(DarkGlass, 1, SkyInGlass, 2.6f);
                m.Awning(number % 2 == 0 ? trim : Honey).Move(0, 2.3f, -0.1f);
            });

        private MeshPiece ShopWindow(int seed) =>
            m.Group(() =>
            {
                m.Panel(-0.66f, 0.6f, 0.66f, 2.3f).Graded(Lamplight, 0.6f, DarkGlass, 2.6f);
                // Four wares stand on the sill at 0.6, in front of the glass. Multiplying the seed
                // by 4 gives each ware in the street its own height seed.
                m.Row(
                    4,
                    0.3f,
                    i =>
                        m.Panel(-0.1f, 0.6f, 0.1f, Irregular.Between(0.8f, 1.25f, seed * 4 + i))
                            .Move(0, 0, -0.03f)
                            .Paint(Irregular.Of(Glazes, seed * 9 + i))
                );
            });

        private MeshPiece Awning(Color stripe) =>
            m.Row(
                12,
                0.38f,
                i =>
                {
                    Color cloth = i % 2 == 0 ? stripe : Cream;
                    // Tilted by 52 degrees, a strip 0.9 long rises about 0.55 and runs back about
                    // 0.71, so from its front edge at z = -0.7 it just reaches the wall side.
                    m.Panel(-0.19f, 0, 0.19f, 0.9f).Turn(52, 0, 0).Move(0, 0.15f, -0.7f).Paint(cloth);
                    // The hanging edge is a flat outline: along the top from right to left, then
                    // round the lower half circle from 180 to 360 degrees back to the right.
                    // Starting the arc on the left keeps the outline from crossing itself.
                    m.Extrude(
                            [
                                new(0.19f, 0.15f),
                                new(-0.19f, 0.15f),
                                .. Contour.Arc(new Vector2(0, 0.12f), 0.19f, 180, 360, 4),
                            ],
                            0
                        )
                        .Move(0, 0, -0.7f)
                        .Paint(cloth.Shaded(0.9f));
                }
            );

        private MeshPiece SashWindow(Color shutters) =>
            m.Group(() =>
            {
                m.Panel(-0.66f, 0.04f, 0.66f, 1.46f)
                    .Move(0, 0, -0.02f)
                    .Paint(Color.Lerp(shutters, Cream, 0.3f));
                m.Panel(-0.44f, -0.06f, 0.44f, 1.54f).Move(0, 0, -0.04f).Paint(Cream);
                // Panes go left to right, bottom row first; pane / 2 has to stay an integer
                // division to give the row. Pane 3 has its lower left corner at (0.03, 0.79),
                // which leaves bars of 0.06 between panes.
                for (int pane = 0; pane < 4; pane++)
                    m.Panel(0, 0, 0.33f, 0.66f)
                        .Move(pane % 2 * 0.39f - 0.36f, 0.07f + pane / 2 * 0.72f, -0.06f)
                        .Graded(DarkGlass, 0, SkyInGlass, 1.6f);
            });
    }
}
