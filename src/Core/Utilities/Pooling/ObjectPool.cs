using System.Linq;

namespace Core.Utilities.Pooling;

/// <summary>Recycles clones of a prototype. Free ones are parked under an inactive container; none is ever destroyed.</summary>
public sealed class ObjectPool<T>
    where T : Component
{
    private const string PrototypePostFix = "-[Proto]";

    private readonly T prototype;
    private readonly List<PooledObject<T>> pooledObjects = [];
    private Transform? container;

    /// <summary>Takes the prototype out of its parent and out of sight. Its own active switch should be on.</summary>
    public ObjectPool(T prototype)
    {
        this.prototype = prototype;
        if (!prototype.SceneObject.Name.EndsWith(PrototypePostFix, StringComparison.Ordinal))
            prototype.SceneObject.Name += PrototypePostFix;

        OriginalParent = prototype.Transform.Parent;
        OriginalLocalScale = prototype.Transform.LocalScale;
        prototype.Transform.SetParent(Container);
    }

    /// <summary>The number of pooled objects, in use or free.</summary>
    public int Size => pooledObjects.Count;

    public Transform? OriginalParent { get; }

    public Vector3 OriginalLocalScale { get; }

    public Transform Container => container.IsAlive() ? container : container = CreateContainer();

    public IEnumerable<T> ActiveInstances =>
        pooledObjects.Where(pooled => pooled.IsInUse).Select(pooled => pooled.Reference);

    /// <summary>The object is still parked: the caller moves it to where it is shown and gives it <see cref="OriginalLocalScale"/>.</summary>
    public PooledObject<T> GetInstance(bool initialize = false)
    {
        var pooled =
            pooledObjects.Find(candidate => !candidate.IsInUse && candidate.Reference.IsAlive())
            ?? Adopt(prototype.Clone(Container));
        if (initialize)
        {
            if (pooled.Reference is IInitializable initializable)
                initializable.Initialize();
            else
                PlatformLog.Warning("Instance was not initializable", pooled.Reference.SceneObject);
        }

        PooledObject<T>.MarkAsUsed(pooled);
        return pooled;
    }

    /// <summary>Resets every object, by the function or else by its own <see cref="IInitializable"/> hook, and frees it.</summary>
    public void Reset(Action<T>? resetFunction = null)
    {
        foreach (var pooled in pooledObjects)
        {
            if (resetFunction is not null)
                resetFunction(pooled.Reference);
            else
                (pooled.Reference as IInitializable)?.Initialize();
            pooled.Release();
        }
    }

    /// <summary>
    /// Clones parked objects until the pool holds the given number, so that a later <see cref="GetInstance"/> finds
    /// them ready: a clone is costly, and made when nobody watches it costs no frame that they see.
    /// </summary>
    public void Reserve(int count)
    {
        for (var alive = pooledObjects.Count(pooled => pooled.Reference.IsAlive()); alive < count; alive++)
            Adopt(prototype.Clone(Container));
    }

    /// <summary>Takes in existing objects as free ones, without moving them.</summary>
    public void AddToPool(IEnumerable<T?> instancesToPool)
    {
        foreach (var instance in instancesToPool)
        {
            if (
                instance.IsAlive()
                && instance != prototype
                && !pooledObjects.Exists(pooled => pooled.Reference.SceneObject == instance.SceneObject)
            )
                Adopt(instance);
        }
    }

    private PooledObject<T> Adopt(T instance)
    {
        var pooled = new PooledObject<T>(instance, this);
        pooledObjects.Add(pooled);
        return pooled;
    }

    private Transform CreateContainer()
    {
        var parking = new SceneObject($"ObjectPool-{typeof(T).Name}-{prototype.InstanceId}")
        {
            IsActive = false,
        };
        prototype.SceneObject.Scene?.Add(parking);
        return parking.Transform;
    }
}
