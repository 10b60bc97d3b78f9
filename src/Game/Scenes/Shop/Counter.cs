/*
 * Sets out the counter and exposes the parts a drink is handed over with: the cups, the button
 * over them, the hand-off point and the tablet. Those parts are made by property initialisers,
 * which run before the constructor; it then fills Cups and places everything under Root. Positions
 * are in the shop's units and are built on Line and Top, except inside the group of cups, whose
 * children are placed relative to it.
 */
using Engine.Rendering.Renderers;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Game.Art.Pictures;
using Game.Art.Props;
using static Game.Art.Palette;
using static Game.Art.Props.Workshop;

namespace Game.Scenes.Shop;

/// <summary>The counter with everything on it, and the parts of it that the hand-off is played with.</summary>
internal sealed class Counter
{
    /// <summary>
    /// With End this gives a counter 6.25 long, centred on x -0.375. End is also where the back
    /// wall changes from tiles to panelling.
    /// </summary>
    public const float Start = -3.5f;
    public const float End = 2.75f;

    /// <summary>The z of the counter's middle. Guests stand before it and staff behind it.</summary>
    public const float Line = 1.7f;
    public const float TillX = 0;
    public const float CupsX = -2.1f;
    public const float PickUpX = -2.95f;

    private const float Top = Counters.Height;
    /// <summary>
    /// The height at which things stand on a drink mat, just clear of the counter's top.
    /// </summary>
    private const float OnMat = Top + 0.008f;
    private const int CupCount = 6;

    public Counter()
    {
        SceneObject cups = new SceneObject("Cups").At(CupsX, OnMat, Line);
        // Two rows of three. Whole-number division gives the row and the remainder gives the
        // column: cup 0 stands at (-0.22, -0.09) and cup 5 at (0.22, 0.09). The second row is
        // shifted by 0.08, which keeps the group centred on the mat.
        for (int i = 0; i < CupCount; i++)
        {
            Color sleeve = i % 2 == 0 ? Terracotta : Teal;
            SceneObject cup = Loose("Cup", m => m.PaperCup(sleeve).Scale(1.15f))
                .With(new BlobShadow { radius = 0.09f, lift = 0.002f })
                .Hidden();
            // Each place stays put while its cup may be carried off, so setting the cup's local
            // position to zero brings it home.
            cups.With(
                new SceneObject("Cup place")
                    .With(cup)
                    .At(i % 3 * 0.18f - 0.22f + i / 3 * 0.08f, 0, i / 3 * 0.18f - 0.09f)
            );
            Cups.Add(cup.Require<MeshRenderer>());
        }

        Root = new SceneObject("Counter").With(
            Counters.Counter(End - Start).At((Start + End) / 2, 0, Line),
            Machines.Till().At(TillX, Top, Line + 0.08f, Building.OnFront),
            Counters.PastryCase().At(2, Top, Line - 0.05f),
            Counters.CakeStand().At(-0.78f, Top, Line - 0.15f),
            Fixed("Tip jar", m => m.Jar(Brass, 0.12f)).At(0.62f, Top, Line - 0.24f),
            Fixed("Herb", m => m.Herb(Terracotta)).At(0.86f, Top, Line - 0.2f),
            Fixed(
                    "Paper cups",
                    m => m.Row(2, 0.11f, i => m.PaperCupStack(3 + i * 2, i == 0 ? Terracotta : Cream))
                )
                .At(1.16f, Top, Line + 0.3f),
            Tablet,
            Counters.DrinkMat(0.68f, 0.4f, Plum).At(CupsX, Top, Line),
            cups.With(CupButton.SceneObject),
            Counters.DrinkMat(0.36f, 0.36f, Honey).At(PickUpX, Top, Line - 0.17f),
            HandOffPoint.SceneObject,
            Fixed("Posy", m => m.Posy(Blush)).At(-3.32f, Top, Line + 0.1f),
            Decor
                .HangingSign(Signs.Plate("Pick up", Plum, Honey), 0.72f, drop: 0.92f)
                .At(PickUpX, Building.Ceiling, Line - 0.2f),
            Lamps.Pendant(Honey, drop: 1.05f).At(CupsX, Building.Ceiling, Line - 0.1f),
            Lamps.Pendant(Honey, drop: 1.05f).At(2.05f, Building.Ceiling, Line - 0.1f),
            Lamps.Downlight(1.5f, range: 5.5f, angle: 130).At(TillX, 2.9f, Line - 0.2f, pitch: 90)
        );
    }

    public SceneObject Root { get; }

    /// <summary>Inactive at first, each at the origin of a parent of its own.</summary>
    public List<MeshRenderer> Cups { get; } = [];

    /// <summary>An unseen button over the cups, inactive at first.</summary>
    public Button CupButton { get; } = BuildCupButton();

    /// <summary>
    /// Shares its x and z with the honey mat in the constructor; move both together, or the drink
    /// will land beside the mat.
    /// </summary>
    public Transform HandOffPoint { get; } =
        new SceneObject("Hand-off point").At(PickUpX, OnMat, Line - 0.17f).Transform;

    /// <summary>Has a collider for the pointer.</summary>
    public SceneObject Tablet { get; } =
        Machines.Tablet().Clickable(0.36f, 0.27f, 0.22f).At(-1.38f, Top, Line + 0.08f, yaw: 155);

    /// <summary>
    /// The canvas is laid out as 72 by 48 and scaled by 0.01, so it measures 0.72 by 0.48 in the
    /// room, a little more than the mat under the cups. The clear image gives the pointer something
    /// to hit, and without a transition the button never tints it into view. Its position is
    /// relative to the cups, and it is turned and tilted towards the staff side.
    /// </summary>
    private static Button BuildCupButton()
    {
        var area = new Image { Color = Color.Clear };
        var button = new Button
        {
            TargetGraphic = area,
            Transition = ControlTransition.None,
            Navigation = NavigationMode.None,
        };
        new SceneObject(
            "Cup button",
            new LayoutRect { Size = new Vector2(72, 48), LocalScale = new Vector3(0.01f) }
        )
            .With(new Canvas { Mode = CanvasMode.World }, area, button)
            .At(0, 0.16f, 0.06f, Building.OnFront, pitch: 40)
            .Hidden();
        return button;
    }
}
