/*
 * Tests ray queries, the capsule mover's sliding, and the trigger and collision messages. Rays and
 * Move calls give their results at once, without a host step; the messages are tested with the
 * host stepping between moves. The mover is a capsule of radius 0.3 with its origin at its feet,
 * so expected resting places are a wall's face less that radius.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_finds_the_nearest_enabled_collider_of_its_layers_within_its_length()
    {
        // A trigger still stops a ray. Its front is at 3 - 0.3 = 2.7.
        var person = host.Add(
            new CapsuleCollider
            {
                isTrigger = true,
                radius = 0.3f,
                center = new(0, 0, 3),
            }
        );
        // Turned by 90 degrees, the box is 4 deep along Z instead of 2, so its near face is at 4
        // and not 5.
        var wall = host.Box(new(0, 0, 6), new(4, 4, 2), yaw: 90);
        wall.SceneObject.Layer = Layers.ClickableToWalkArea;

        // The direction is 5 long, yet the distance is 2.7 and not a fifth of it, so its length
        // does not scale the result.
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.Forward * 5, out var hit));
        Assert.Same(person, hit.Collider);
        Assert.Equal(2.7f, hit.Distance, 0.01f);

        // The mask leaves out the person in front, so the ray goes on to the wall.
        Assert.True(
            PhysicsWorld.Raycast(
                Vector3.Zero,
                Vector3.Forward,
                out hit,
                30,
                Layers.MaskOf(Layers.ClickableToWalkArea)
            )
        );
        Assert.Equal(4, hit.Point.Z, 0.01f);
        Assert.Equal(-1, hit.Normal.Z, 0.01f);

        person.IsEnabled = false;
        // A length of 3.9 ends just before the wall at 4.
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.Forward, out _, length: 3.9f));
        // A ray that starts inside the wall does not hit it. No direction, or a start that is not
        // a number, gives a miss as well.
        Assert.False(PhysicsWorld.Raycast(new Vector3(0, 0, 6), Vector3.Forward, out _));
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.Zero, out _));
        Assert.False(PhysicsWorld.Raycast(new Vector3(float.NaN), Vector3.Forward, out _));
    }

    [Fact]
    public void A_mover_slides_along_a_thin_wall_and_stays_level()
    {
        host.Floor();
        host.Box(new(0, 1, 2), new(16, 2, 0.02f));
        // A box of no valid size lies in the way and must not disturb the move.
        host.Box(new(0, 1, 1), new Vector3(float.NaN));
        var mover = AddMover();

        // One long step must not jump a wall 0.02 thick. It stops at 1.99 - 0.3 = 1.69, while the
        // full 3 sideways is kept and the height stays 0.
        mover.Move(new Vector3(3, 0, 6));

        Assert.True(
            Vector3.Distance(new(3, 0, 1.69f), mover.Transform.Position) < 0.01f,
            $"{mover.Transform.Position}"
        );
    }

    [Fact]
    public void A_mover_cannot_squeeze_through_a_narrow_gap()
    {
        // The boxes leave a gap of 0.4, too narrow for a capsule 0.6 wide.
        host.Box(new(-1.2f, 1, 2), new(2, 2, 0.2f));
        host.Box(new(1.2f, 1, 2), new(2, 2, 0.2f));
        var mover = AddMover();

        for (var i = 0; i < 100; i++)
            mover.Move(new Vector3(0, 0, 0.13f));

        // The round front sinks a little into the gap and rests on its edges, about 0.22 before
        // the face at 1.9. A hundred small pushes, 13 units in all, must not work it through.
        Assert.InRange(mover.Transform.Position.Z, 1.5f, 1.9f);
    }

    [Fact]
    public void Both_sides_hear_of_triggers_and_collisions_once_even_when_disabled()
    {
        var zone = host.Box(new(0, 1, 2), Vector3.One);
        zone.isTrigger = true;
        // The ears on the zone are disabled and must hear the mover all the same.
        var zoneEars = zone.SceneObject.Add(new Listener { IsEnabled = false });
        // This box overlaps the zone but keeps out of the mover's way, its edge being at x = 0.4.
        // The zone must report nothing about it.
        host.Box(new(0, 1, 2), new(0.2f, 0.2f, 0.2f)).Transform.Position += new Vector3(0.5f, 0, 0);
        host.Box(new(0, 1, 5), Vector3.One);
        var mover = AddMover();
        var moverEars = mover.SceneObject.Add(new Listener());

        // The mover passes right through the zone and then meets the box at z = 4.5. It goes on
        // pushing for many frames, yet only one touch may be heard.
        for (var i = 0; i < 60; i++)
        {
            mover.Move(new Vector3(0, 0, 0.1f));
            host.Step();
        }
        // Carried off without a Move, so the contact has to end during the host's steps.
        mover.Transform.Position = Vector3.Zero;
        host.Run(0.1f);

        Assert.Equal(["enter CapsuleMover", "exit CapsuleMover"], zoneEars.Heard);
        Assert.Equal(["enter BoxCollider", "exit BoxCollider", "touch -1", "part"], moverEars.Heard);
    }

    private CapsuleMover AddMover() =>
        host.Add(
            new CapsuleMover
            {
                radius = 0.3f,
                height = 1.8f,
                center = new(0, 0.9f, 0),
            }
        );

    /// <summary>
    /// Writes down both kinds of message in one list, so their order can be checked too.
    /// </summary>
    private sealed class Listener : Component, ITriggerListener, ICollisionListener
    {
        public List<string> Heard { get; } = [];

        public void WhenTriggerEntered(Collider other) => Heard.Add($"enter {other.ObjectName}");

        public void WhenTriggerExited(Collider other) => Heard.Add($"exit {other.ObjectName}");

        public void WhenCollisionEntered(Collision collision) =>
            Heard.Add(FormattableString.Invariant($"touch {collision.Normal.Z:0}"));

        public void WhenCollisionExited(Collision collision) => Heard.Add("part");
    }
}
