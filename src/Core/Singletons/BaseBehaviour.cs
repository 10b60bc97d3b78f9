/*
 * Fills marked fields by reflection before a subclass's own start-up code runs. WhenCreated is
 * sealed, so subclasses use OnAwake, by which time the marked fields have been handled. The field
 * list is worked out once per concrete type and kept in a shared dictionary.
 */
using System.Linq;
using System.Reflection;

namespace Core;

/// <summary>A component whose fields marked with <see cref="GetComponentAttribute"/> are filled when it is created.</summary>
public abstract class BaseBehaviour : Component
{
    private static readonly Dictionary<Type, FieldInfo[]> MarkedFields = [];

    protected virtual void OnAwake() { }

    protected sealed override void WhenCreated()
    {
        foreach (var field in MarkedFieldsOf(GetType()))
            Fill(field);
        OnAwake();
    }

    private static FieldInfo[] MarkedFieldsOf(Type type)
    {
        if (MarkedFields.TryGetValue(type, out var fields))
            return fields;
        return MarkedFields[type] = [
            .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.IsDefined(typeof(GetComponentAttribute))),
        ];
    }

    private void Fill(FieldInfo field)
    {
        var isAuthored = field.IsPublic || field.IsDefined(typeof(StoredAttribute));
        // A public or Stored field that already holds a living component keeps it; other marked
        // fields are overwritten with the sibling.
        if (isAuthored && field.GetValue(this) is Component { IsDestroyed: false })
            return;

        if (Get(field.FieldType) is { } sibling)
            field.SetValue(this, sibling);
        else
            PlatformLog.Error(
                $"Cannot fill {field.Name}: a {field.FieldType.Name} is missing from {SceneObject.Name}.",
                this
            );
    }
}
