using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;

namespace Engine.Objects;

/// <summary>Says which fields of a type are content rather than run-time state.</summary>
public static class StoredFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = [];

    /// <summary>
    /// The fields marked <see cref="StoredAttribute"/>, base classes first, in declaration order. A plain
    /// class or struct that marks none is all content.
    /// </summary>
    public static IReadOnlyList<FieldInfo> Of(Type type) => Cache.GetOrAdd(type, Find);

    /// <summary>The field's name in the source; for an automatic property, the property's.</summary>
    public static string NameOf(FieldInfo field) =>
        field.Name is ['<', ..] name ? name[1..name.IndexOf('>')] : field.Name;

    private static FieldInfo[] Find(Type type)
    {
        var all = AllOf(type).ToArray();
        var marked = Array.FindAll(all, field => field.IsDefined(typeof(StoredAttribute)));
        return marked.Length > 0 || type.IsAssignableTo(typeof(EngineObject)) ? marked : all;
    }

    private static IEnumerable<FieldInfo> AllOf(Type? type) =>
        type is null
            ? []
            : AllOf(type.BaseType)
                .Concat(
                    type.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                        .OrderBy(field => field.MetadataToken)
                );
}
