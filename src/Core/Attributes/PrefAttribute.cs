/*
 * Pairs a preference key with its value type and rejects unsupported types at construction.
 */
namespace Core.Attributes;

/// <summary>Names the preference that a field stands for.</summary>
public class PrefAttribute : FieldMarkerAttribute
{
    public PrefAttribute(string prefKey, Type prefType)
    {
        // A virtual call during construction: an override runs before its own class's constructor
        // body, so it must not depend on state set there.
        if (!IsTypeSupported(prefType))
            throw new ArgumentOutOfRangeException(
                nameof(prefType),
                $"The type {prefType.Name} is not supported "
            );
        (PrefKey, PrefType) = (prefKey, prefType);
    }

    public string PrefKey { get; }

    public Type PrefType { get; }

    public virtual bool IsTypeSupported(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(string) || type == typeof(float);
}
