/*
 * Picks a modifier by exact type and applies that one alone, so a later list entry for the same
 * type has no effect.
 */
using System.Linq;

namespace Core.PropertyBindingSystem;

/// <summary>Passes each bound value through the first of its modifiers for that value's type.</summary>
public class PluggablePropertyBinderValueModifier : ValueEventPlugin, IValueModifier
{
    [Stored]
    public List<ValueModifierBase?> valueModifiers = [];

    public override bool IsTypeSupported(Type type) =>
        valueModifiers.Exists(modifier => modifier?.ValueType == type);

    public override void Receive<T>(T value, Action<T> setter) => setter(ModifyValue(value));

    public virtual T ModifyValue<T>(T value)
    {
        // OfType skips empty slots along with modifiers for other types. Without a match the value
        // passes through unchanged.
        if (valueModifiers.OfType<IValueModifier<T>>().FirstOrDefault() is { } modifier)
            return modifier.ModifyValue(value);

        PlatformLog.Warning($"No modifier defined for type: {typeof(T).Name}", this);
        return value;
    }
}
