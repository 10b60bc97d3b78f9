using Core.Utilities;

namespace Core.MissionSystem;

/// <summary>Keeps a pool of world markers, which grows to the most shown at once and lives across scenes.</summary>
public sealed class ObjectiveWorldMarkerFactory : Highlander<ObjectiveWorldMarkerFactory>
{
    public const float DefaultYOffset = 1.5f;

    /// <summary>The marker to copy; an empty one when none is set.</summary>
    [Stored]
    public ObjectiveWorldMarker? marker;

    [Stored]
    public float yOffset = DefaultYOffset;

    private List<ObjectiveWorldMarker> pool = [];

    public IReadOnlyList<ObjectiveWorldMarker> Pool => pool;

    protected override bool IsTransient => false;

    /// <summary>Shows a marker of the pool, or a new copy, at the position raised by the offset.</summary>
    public static ObjectiveWorldMarker CreateMarker(Vector3 position, string objective)
    {
        var factory = Instance;
        factory.EnsureTemplate();
        var found = factory.pool.Find(each => each.IsAlive() && !each.SceneObject.IsActive);
        if (found is null)
        {
            found = factory.marker!.Clone(factory.Transform);
            factory.pool.Add(found);
        }
        found.Setup(position + Vector3.Up * factory.yOffset, objective);
        return found;
    }

    /// <summary>Hides the first shown marker of the item name, if there is one.</summary>
    public static void Hide(string objective)
    {
        if (!Exists)
            return;
        Instance
            .pool.Find(each => each.IsAlive() && each.SceneObject.IsActive && each.Objective == objective)
            ?.Hide();
    }

    protected override void OnStart()
    {
        pool = [];
        EnsureTemplate();
    }

    private void EnsureTemplate()
    {
        if (marker.IsAlive())
            return;
        var template = new SceneObject(nameof(ObjectiveWorldMarker)).Add(new ObjectiveWorldMarker());
        template.SceneObject.SetActive(false);
        SceneObject.AddChild(template.SceneObject);
        marker = template;
    }
}
