namespace Core.Utilities.Filtering;

/// <summary>A list of scene objects that are either the only ones allowed or the only ones refused.</summary>
public sealed class SerializableSceneObjectFilter
{
    [Stored]
    public ObjectFilterMode filteringMode = ObjectFilterMode.Blacklisting;

    [Stored]
    public List<SceneObject> filterList = [];

    /// <summary>What being on the list means.</summary>
    public enum ObjectFilterMode
    {
        Whitelisting = 0,
        Blacklisting = 1,
    }

    public bool Allows(SceneObject other) =>
        filterList.Contains(other) == (filteringMode == ObjectFilterMode.Whitelisting);

    public void Add(SceneObject listed)
    {
        if (!filterList.Contains(listed))
            filterList.Add(listed);
    }

    public void Remove(SceneObject listed) => filterList.Remove(listed);
}
