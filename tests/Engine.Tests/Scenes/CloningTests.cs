/*
 * Checks what a clone copies, shares or leaves out, and how event listeners behave when invoked.
 * Part is the component being cloned: its fields marked Stored are carried over, while the plain
 * ones start afresh. Its creation hook records the position at that moment, which lets a test see
 * whether the pose was already set.
 */
namespace Engine.Tests.Scenes;

public sealed class CloningTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ReferencesInsideTheSubtreeFollowTheCopyAndOthersAreShared()
    {
        var outside = host.Add(new Part());
        var inner = new Part { counter = { value = 7 }, cache = 3 };
        var root = new Part { links = [inner, outside] };
        new SceneObject("Root").With(
            root,
            new SceneObject("Inner") { IsActive = false, Tag = "Tagged" }.With(inner)
        );

        // The link to inner lies within the cloned tree and is redirected to its copy; outside is
        // not in the tree and stays shared. The counter is copied as a separate object with its 7,
        // while cache falls back to 0.
        var copy = root.Clone();

        var innerCopy = copy.links[0];
        Assert.Same(copy.Transform.Find("Inner"), innerCopy.Transform);
        Assert.Same(outside, copy.links[1]);
        Assert.NotSame(inner.counter, innerCopy.counter);
        Assert.Equal(
            (7, 0, false, "Tagged"),
            (
                innerCopy.counter.value,
                innerCopy.cache,
                innerCopy.SceneObject.IsActive,
                innerCopy.SceneObject.Tag
            )
        );
    }

    [Fact]
    public void ACloneDrivesItsOwnPartsAndNeverItsTemplate()
    {
        var (source, target) = (new Part(), new Part());
        new SceneObject("Root").With(source, new SceneObject("Target").With(target));
        // One stored listener is bound straight to the counter and the other reaches it through a
        // captured variable, so cloning must redirect both.
        source.changed.AddStored(target.counter.Add);
        source.changed.AddStored(amount => target.counter.Add(amount * 10));
        source.changed.AddListener(amount => target.counter.Add(amount * 100));

        // Cloned twice to show that a copy can serve as a template. The result is 1 + 10 = 11: the
        // listener added with AddListener is not carried over.
        var copyOfCopy = source.Clone().Clone();
        copyOfCopy.changed.Invoke(1);

        Assert.Equal(0, target.counter.value);
        Assert.Equal(11, copyOfCopy.GetAllInChildren<Part>()[1].counter.value);
    }

    [Fact]
    public void ThePoseIsSetBeforeTheCreationHook()
    {
        var parent = SceneObject.Create(
            "Parent",
            new Transform { LocalPosition = new(1, 1, 1), LocalEuler = new(0, 90, 0) }
        );
        // The position is in world space despite the parent. Taken as local under this parent, it
        // would come out as (1, 1, -4).
        var copy = host.Add(new Part()).Clone(new Vector3(5, 0, 0), Quaternion.Identity, parent.Transform);
        Assert.True(copy.createdAt.IsNear(new(5, 0, 0)));
    }

    [Fact]
    public void ListenersRunInOrderOfAdditionAndMayChangeTheList()
    {
        var (raised, calls) = (new EngineEvent(), "");
        void Once()
        {
            calls += "a";
            raised.RemoveListener(Once);
            raised.AddListener(() => calls += "c");
        }
        raised.AddListener(Once);
        raised.AddStored(() => calls += "b");

        // The first round gives ab, since the listener added during it waits for the next. The
        // second gives bc. RemoveAllListeners spares the stored one, so the third gives b.
        raised.Invoke();
        raised.Invoke();
        raised.RemoveAllListeners();
        raised.Invoke();

        Assert.Equal("ab" + "bc" + "b", calls);
    }

    /// <summary>
    /// A plain class rather than a component, so the tests can tell a copied object from a shared
    /// reference.
    /// </summary>
    private sealed class Counter
    {
        public int value;

        public void Add(int amount) => value += amount;
    }

    private sealed class Part : Component
    {
        [Stored]
        public EngineEvent<int> changed = new();

        [Stored]
        public Counter counter = new();

        [Stored]
        public List<Part> links = [];
        /// <summary>
        /// Not marked Stored, so a clone does not receive it.
        /// </summary>
        public int cache;
        public Vector3 createdAt;

        protected override void WhenCreated() => createdAt = Transform.Position;
    }
}
