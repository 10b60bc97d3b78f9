/*
 * Decides which stored fields have a JSON form, what they are called there and how references to
 * engine objects travel. MembersOf gives reading and writing the same names and fields, filtered
 * by HasJsonForm. WriteReference records each object in a shared table and ReadReference looks the
 * id up there, so only objects written since the last reset can be found.
 */
using System.Linq;
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Engine.Serialization;

/// <summary>What the writer and the reader of <see cref="FieldJson"/> must agree on.</summary>
internal static class FieldJsonShape
{
    private const string InstanceIdName = "instanceId";

    /// <summary>
    /// Weak, so that having been written does not keep an object alive.
    /// </summary>
    private static readonly Dictionary<int, WeakReference<EngineObject>> Referenced = [];

    static FieldJsonShape() => ProcessState.OnReset(Referenced.Clear);

    public static IEnumerable<(string Name, FieldInfo Field)> MembersOf(Type type) =>
        StoredFields
            .Of(type)
            .Where(field => HasJsonForm(field.FieldType))
            .Select(field => (NameOf(field, type), field));

    /// <summary>The item type of an array or a list; null for anything else.</summary>
    public static Type? ItemTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GetGenericArguments()[0]
        : null;

    public static bool IsScalar(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    public static JObject WriteReference(EngineObject? target)
    {
        if (target is not null)
            Referenced[target.InstanceId] = new(target);
        // Null is written as id 0, which is also what a missing id reads as.
        return new JObject { [InstanceIdName] = target?.InstanceId ?? 0 };
    }

    public static EngineObject? ReadReference(JObject reference) =>
        Referenced.TryGetValue((int?)reference[InstanceIdName] ?? 0, out var weak)
        && weak.TryGetTarget(out var target)
            ? target
            : null;

    private static bool HasJsonForm(Type type)
    {
        // Wrappers are peeled off first, so a list of int? is judged as int.
        if ((Nullable.GetUnderlyingType(type) ?? ItemTypeOf(type)) is { } inner)
            return HasJsonForm(inner);
        if (IsScalar(type) || IsGeometry(type))
            return true;
        var isLibraryType = type.Namespace?.StartsWith(nameof(System), StringComparison.Ordinal) == true;
        // Arrays with a single index were unwrapped above, so the array test turns away those of
        // several dimensions.
        return !isLibraryType
            && !type.IsArray
            && !type.IsAssignableTo(typeof(Delegate))
            && !type.IsAssignableTo(typeof(EngineEventBase));
    }

    private static bool IsGeometry(Type type) =>
        type.Namespace == typeof(Color).Namespace || type.Namespace == typeof(Vector3).Namespace;

    /// <summary>The members of colours and vectors are capitals in C# and lower case in JSON.</summary>
    private static string NameOf(FieldInfo field, Type owner)
    {
        // The owner decides, not the field's own type: X becomes x inside a vector, but a vector
        // field of another class keeps its name.
        var name = StoredFields.NameOf(field);
        return IsGeometry(owner) ? char.ToLowerInvariant(name[0]) + name[1..] : name;
    }
}
