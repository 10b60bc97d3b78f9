using Core.Extension;

namespace _Zembl.Scripts;

/// <summary>Hands out scene objects from a list, and starts over when none is left.</summary>
public sealed class ItemPool : Component
{
    [Stored]
    public List<SceneObject> items = [];

    [Stored]
    public PickType pickType;

    private readonly List<SceneObject> available = [];

    public enum PickType
    {
        /// <summary>Any object, which stays available.</summary>
        Random,

        /// <summary>Any object, which is taken out.</summary>
        RandomPooled,

        /// <summary>The first object, which is taken out.</summary>
        Sequential,
    }

    public List<SceneObject> Items => items;

    public void ResetPool()
    {
        available.Clear();
        available.AddRange(items);
    }

    public SceneObject? Take() => Pick(pickType);

    public SceneObject? Pick(PickType type)
    {
        if (available.Count == 0)
            ResetPool();
        // Not Enum.IsDefined, which now and then allocates, and cars are taken behind a resting menu.
        if (
            available.Count == 0
            || type is not (PickType.Random or PickType.RandomPooled or PickType.Sequential)
        )
            return null;

        var item = type == PickType.Sequential ? available[0] : available.RandomElement();
        if (type != PickType.Random)
            available.Remove(item);
        return item;
    }

    public void Add(SceneObject item)
    {
        if (!items.Contains(item))
            items.Add(item);
        if (!available.Contains(item))
            available.Add(item);
        item.Transform.SetParent(Transform);
    }

    protected override void WhenStarted()
    {
        if (items.Count == 0)
            PlatformLog.Error("ItemPool initialised without items!", this);
        items.ForEach(item => item.IsActive = false);
        ResetPool();
    }
}
