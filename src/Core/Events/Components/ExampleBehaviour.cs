namespace Core.Events;

/// <summary>The smallest component with an author-set reference.</summary>
public sealed class ExampleBehaviour : Component
{
    [Stored]
    public SceneObject? someSerializedField;

    public SceneObject? SomeSerializedField
    {
        get => someSerializedField;
        set => someSerializedField = value;
    }
}
