/*
 * Turns the touching of colliders into enter and exit events, once per call of Step. FindPairs
 * gathers the current pairs in Found, Step compares them with Known, the pairs of the step before,
 * and Report and Tell pass each difference to the components on both objects. Both lists are
 * static; while Known is empty, as after a reset, every touching pair counts as new.
 */
namespace Engine.Physics;

/// <summary>Finds, each fixed step, which colliders have met or parted, and tells their objects.</summary>
internal static class ContactTracker
{
    private static readonly List<Pair> Found = [];
    private static readonly List<Pair> Known = [];

    static ContactTracker() =>
        ProcessState.OnReset(() =>
        {
            Found.Clear();
            Known.Clear();
        });

    public static void Step()
    {
        // Listeners move and destroy things, so all pairs are found before any is reported.
        FindPairs();
        // A parted pair comes from Known, so its contact is the one from the last step in which
        // the two touched.
        foreach (var pair in Known)
        {
            if (!Contains(Found, pair))
            {
                Report(pair, entered: false);
            }
        }

        foreach (var pair in Found)
        {
            if (!Contains(Known, pair))
            {
                Report(pair, entered: true);
            }
        }

        // Found still stands as it was before the listeners ran: if one of them moves a collider
        // out of reach, the exit follows in the next step.
        Known.Clear();
        Known.AddRange(Found);
    }

    private static void FindPairs()
    {
        Found.Clear();
        foreach (var mover in PhysicsWorld.Colliders)
        {
            if (!mover.isMoving)
            {
                continue;
            }

            var shape = mover.Shape;
            foreach (var other in PhysicsWorld.Colliders)
            {
                // Two movers meet twice in these loops, and the lower id records the pair: of 3
                // and 7, mover 3 keeps it and mover 7 skips it. The object check also keeps a
                // collider from meeting itself.
                var isFoundFromOtherSide = other.isMoving && other.InstanceId < mover.InstanceId;
                if (isFoundFromOtherSide || other.SceneObject == mover.SceneObject)
                {
                    continue;
                }

                // A trigger needs a gap below 0, a real overlap; two solids touch at any gap below
                // 0.01.
                var isTrigger = mover.isTrigger || other.isTrigger;
                if (
                    PhysicsWorld.TryTouch(
                        shape,
                        other.Shape,
                        isTrigger ? 0 : PhysicsWorld.Skin,
                        out var contact
                    )
                )
                {
                    Found.Add(new Pair(mover, other, isTrigger, contact));
                }
            }
        }
    }

    /// <summary>
    /// Ignores the contact, which shifts while two colliders stay in touch. If isTrigger flips
    /// meanwhile, the pair exits as one kind and enters as the other.
    /// </summary>
    private static bool Contains(List<Pair> pairs, Pair wanted)
    {
        foreach (var pair in pairs)
        {
            if (
                pair.First == wanted.First
                && pair.Second == wanted.Second
                && pair.IsTrigger == wanted.IsTrigger
            )
            {
                return true;
            }
        }
        return false;
    }

    private static void Report(Pair pair, bool entered)
    {
        Tell(
            pair.First,
            new Collision(pair.Second, pair.Contact.Point, pair.Contact.Normal),
            pair.IsTrigger,
            entered
        );
        // The contact's normal points away from Second, so Second gets it reversed.
        Tell(
            pair.Second,
            new Collision(pair.First, pair.Contact.Point, -pair.Contact.Normal),
            pair.IsTrigger,
            entered
        );
    }

    private static void Tell(Collider own, Collision meeting, bool isTrigger, bool entered)
    {
        if (own.IsDestroyed || !own.SceneObject.IsActiveInHierarchy)
        {
            return;
        }

        foreach (var component in own.SceneObject.GetAll<Component>())
        {
            // Asked again for each component, since a listener called earlier in this loop may
            // have destroyed either one.
            if (!component.IsDestroyed && !meeting.Collider.IsDestroyed)
            {
                Action<Collision>? callback = (isTrigger, entered, component) switch
                {
                    (true, true, ITriggerListener listener) => it => listener.WhenTriggerEntered(it.Collider),
                    (true, false, ITriggerListener listener) => it => listener.WhenTriggerExited(it.Collider),
                    (false, true, ICollisionListener listener) => listener.WhenCollisionEntered,
                    (false, false, ICollisionListener listener) => listener.WhenCollisionExited,
                    _ => null,
                };
                if (callback is not null)
                {
                    PlatformLog.Guard(meeting, callback, component);
                }
            }
        }
    }

    private readonly record struct Pair(
        Collider First,
        Collider Second,
        bool IsTrigger,
        RoundedBox.Contact Contact
    );
}
