/*
 * Builds the messes and the pins, all hidden, for other code to show. Messes wait under a pool and
 * are separate from the spots on the tables, so that any mess can be put at any spot; each pin has
 * a fixed place. The property initialisers make the messes before the constructor runs, and the
 * constructor then builds the spots and pins and gathers everything under Root.
 */
using System.Linq;
using Engine.Imaging;
using Engine.Physics;
using Engine.Rendering.Renderers;
using Game.Art.Pictures;
using Game.Art.Props;
using static Game.Art.Palette;

namespace Game.Scenes.Shop;

/// <summary>What appears in the room to be dealt with: messes on the tables and pins in the air.</summary>
internal sealed class Chores
{
    private const float PinHeight = 0.5f;

    private static readonly Vector3[] PinPlaces =
    [
        new(-1.4f, 1.55f, 1.25f),
        new(-0.1f, 1.6f, 1.25f),
        new(2, 1.82f, 1.25f),
        new(3.7f, 1.5f, 1.6f),
        new(-1.85f, 1.45f, -1.15f),
    ];

    public Chores()
    {
        (Sprite messMarker, Sprite pin, Sprite question) = (
            Markers.Mess(),
            Markers.Pin(),
            Markers.Question()
        );
        // Spread into a collection at once, so that each spot is built a single time. A bare
        // Select would build new ones whenever it was read.
        MessSpots =
        [
            .. new[] { Furnishings.MiddleTable, Furnishings.WindowTable, Furnishings.BenchTable }.Select(
                table => SpotOn(table, messMarker)
            ),
        ];
        Pins = [.. PinPlaces.Select(place => PinAt(place, pin, question))];
        MessPool = new SceneObject("Mess pool").With([.. Messes]);
        MessGroup = new SceneObject("Messes").With([MessPool, .. MessSpots.Select(spot => spot.Root)]);
        PinGroup = new SceneObject("Pins").With([.. Pins.Select(each => each.Root)]);
        Root = new SceneObject("Chores").With(MessGroup, PinGroup);
    }

    public SceneObject Root { get; }

    /// <summary>The parent of the spots and of the pool.</summary>
    public SceneObject MessGroup { get; }

    public IReadOnlyList<MessSpot> MessSpots { get; }

    /// <summary>The parent of the <see cref="Messes"/> while they are not shown.</summary>
    public SceneObject MessPool { get; }

    /// <summary>
    /// Hidden one by one while the pool stays active, so a mess must be activated as well as moved.
    /// The full name is needed because Messes alone means this property.
    /// </summary>
    public IReadOnlyList<SceneObject> Messes { get; } =
    [
        Art.Props.Messes.Spill().Hidden(),
        Art.Props.Messes.Dishes().Hidden(),
        Art.Props.Messes.Litter().Hidden(),
    ];

    /// <summary>The parent of the pins.</summary>
    public SceneObject PinGroup { get; }

    public IReadOnlyList<Pin> Pins { get; }

    /// <summary>
    /// Only the holder is hidden. It carries the click box and the marker, so activating it brings
    /// up both.
    /// </summary>
    private static MessSpot SpotOn(Vector3 table, Sprite marker)
    {
        SceneObject holder = new SceneObject("Holder")
            .Clickable(0.75f, 0.9f, 0.75f)
            .With(Beacon.Build(marker, 0.52f).At(0, 0.62f, 0))
            .Hidden();
        return new MessSpot(
            new SceneObject("Mess spot").With(holder).At(table.X, Seating.TableHeight, table.Z),
            holder.Transform
        );
    }

    private static Pin PinAt(Vector3 place, Sprite head, Sprite firstIcon)
    {
        var icon = new SpriteRenderer
        {
            Sprite = firstIcon,
            Height = PinHeight * 0.44f,
            Color = Cream,
            FacesCamera = true,
        };
        // The collider sits on the root while the beacon bobs beneath it, so the target for a
        // click keeps still. With no height the capsule is a ball of radius 0.3.
        SceneObject root = new SceneObject("Pin")
            .With(
                new CapsuleCollider
                {
                    isTrigger = true,
                    radius = PinHeight * 0.6f,
                    height = 0,
                },
                Beacon.Build(head, PinHeight, icon: icon)
            )
            .At(place.X, place.Y, place.Z)
            .Hidden();
        return new Pin(root, icon);
    }
}
