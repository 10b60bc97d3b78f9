using System.Linq;
using Core.Utilities;
using Core.Utilities.Pooling;

namespace Core.Tests.Utilities;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Row prototype = new();
    private readonly SceneObject list;
    private readonly ObjectPool<Row> pool;

    public ObjectPoolTests()
    {
        list = host.Add(new SceneObject("List").With(new SceneObject("Row").With(prototype)));
        pool = new(prototype);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AReleasedObjectIsHiddenAndHandedOutAgain()
    {
        Assert.Equal(("Row-[Proto]", false), (prototype.ObjectName, prototype.IsActiveAndEnabled));
        var first = pool.GetInstance(initialize: true);
        first.Reference.Transform.SetParent(pool.OriginalParent);
        Assert.True(first.Reference.IsActiveAndEnabled);
        var inUse = pool.ActiveInstances;
        list.Transform.Position = Vector3.One;

        first.Release();

        Assert.Empty(inUse);
        Assert.Equal(Vector3.One, first.Reference.Transform.Position);
        Assert.Empty(list.Transform.Children);
        Assert.Same(first, pool.GetInstance());
        Assert.Equal((1, 1), (pool.Size, first.Reference.Resets));
    }

    [Fact]
    public void ResetFreesAdoptedAndClonedObjectsAlike()
    {
        var cloned = pool.GetInstance().Reference;
        var adopted = host.Add(new Row());
        pool.AddToPool([prototype, null, cloned, adopted, adopted]);

        pool.Reset();

        Assert.Equal((2, 1, 1), (pool.Size, cloned.Resets, adopted.Resets));
        Assert.Empty(pool.ActiveInstances);
    }

    [Fact]
    public void ReservedObjectsWaitParkedAndAreHandedOutBeforeAnyIsCloned()
    {
        var lost = pool.GetInstance();
        lost.Reference.SceneObject.DestroyNow();

        pool.Reserve(3);
        pool.Reserve(2);

        // The destroyed one does not count towards the three.
        Assert.Equal((4, 0), (pool.Size, list.Transform.Children.Count));
        var handedOut = Enumerable.Range(0, 3).Select(_ => pool.GetInstance().Reference).ToList();
        Assert.Equal(4, pool.Size);
        Assert.All(handedOut, row => Assert.True(row.IsAlive() && !row.IsActiveAndEnabled));
    }

    [Fact]
    public void AnObjectDestroyedFromOutsideIsNotHandedOutAgain()
    {
        var lost = pool.GetInstance();
        lost.Reference.SceneObject.DestroyNow();
        lost.Release();

        Assert.True(pool.GetInstance().Reference.IsAlive());
    }

    private sealed class Row : Component, IInitializable
    {
        public int Resets { get; private set; }

        public void Initialize() => Resets++;
    }
}
