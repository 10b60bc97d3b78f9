/*
 * Turns an object into a JSON tree by reading its stored fields through reflection. WriteFields
 * and WriteValue call each other for nested objects, and the depth they pass along ends a cycle
 * with an exception. Engine objects found in fields are written as references and not entered.
 */
using System.Collections;
using System.Globalization;
using System.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Serialization;

/// <summary>The writing half of <see cref="FieldJson"/>.</summary>
internal static class FieldJsonWriter
{
    private const int MaxDepth = 32;

    public static JObject WriteFields(object source, int depth = 0)
    {
        if (depth > MaxDepth)
            throw new JsonSerializationException(
                $"The stored fields of {source.GetType().Name} run in a circle."
            );

        var fields = new JObject();
        foreach (var (name, field) in FieldJsonShape.MembersOf(source.GetType()))
            fields[name] = WriteValue(field.GetValue(source), field.FieldType, depth + 1);
        return fields;
    }

    private static JToken WriteValue(object? value, Type type, int depth)
    {
        // A null list becomes an empty array. Items keep the depth, so a list does not count as a
        // level.
        if (FieldJsonShape.ItemTypeOf(type) is { } itemType)
            return new JArray(
                (value as IList)?.Cast<object?>().Select(item => WriteValue(item, itemType, depth)) ?? []
            );
        if (value is EngineObject || type.IsAssignableTo(typeof(EngineObject)))
            return FieldJsonShape.WriteReference(value as EngineObject);

        // Enum and char come before the scalar case because both would match it: 'A' is written as
        // 65.
        return value switch
        {
            null => type == typeof(string) ? "" : JValue.CreateNull(),
            Enum or char => Convert.ToInt64(value, CultureInfo.InvariantCulture),
            _ when FieldJsonShape.IsScalar(value.GetType()) => new JValue(value),
            _ => WriteFields(value, depth),
        };
    }
}
