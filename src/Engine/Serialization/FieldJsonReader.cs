/*
 * Sets the stored fields of an existing object from a JSON tree, changing that object itself.
 * ReadFields and ReadValue call each other: a nested object goes back to ReadFields as a copy or a
 * blank, list items go back to ReadValue, and scalars and engine references end the descent.
 * Fields are assigned as they are read, so an exception leaves the earlier ones changed.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Serialization;

/// <summary>The reading half of <see cref="FieldJson"/>.</summary>
internal static class FieldJsonReader
{
    private const BindingFlags AnyInstanceMember =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Returns the target because a struct arrives boxed: reflection writes into the box, and
    /// ReadValue hands that box on to be stored.
    /// </summary>
    public static object ReadFields(object target, JObject fields)
    {
        foreach (var (name, field) in FieldJsonShape.MembersOf(target.GetType()))
        {
            if (fields[name] is { } token)
                field.SetValue(target, ReadValue(token, field.FieldType, field.GetValue(target)));
        }
        return target;
    }

    private static object? ReadValue(JToken token, Type declared, object? current)
    {
        var type = Nullable.GetUnderlyingType(declared) ?? declared;
        // A JSON null leaves an int as it was, but clears an int? or a reference.
        if (token.Type == JTokenType.Null)
            return declared.IsValueType && declared == type ? current : null;
        if (FieldJsonShape.IsScalar(type))
            return ReadScalar(token, type);
        if (FieldJsonShape.ItemTypeOf(type) is { } itemType)
            return ReadList(token as JArray ?? throw Misfit(token, type), type, itemType, current as IList);

        var fields = token as JObject ?? throw Misfit(token, type);
        // An id that is unknown, or whose object was collected or has another type, gives null and
        // no exception.
        if (current is EngineObject || type.IsAssignableTo(typeof(EngineObject)))
            return FieldJsonShape.ReadReference(fields) is var found && type.IsInstanceOfType(found)
                ? found
                : null;

        // Read into a copy: the present value may be a default that other objects share.
        return ReadFields(current is null ? Blank(token, type) : ShallowCopy(current), fields);
    }

    private static object? ReadScalar(JToken token, Type type)
    {
        try
        {
            return token.ToObject(type);
        }
        catch (Exception exception)
            when (exception
                    is ArgumentException
                        or FormatException
                        or OverflowException
                        or InvalidCastException
            )
        {
            throw Misfit(token, type);
        }
    }

    private static object? ReadList(JArray tokens, Type type, Type itemType, IList? current)
    {
        // The JSON sets the length, and item i starts from the present item i: with 3 present and
        // 5 in the JSON, the last two start from null.
        var items = Array.CreateInstance(itemType, tokens.Count);
        for (var i = 0; i < items.Length; i++)
            items.SetValue(ReadValue(tokens[i], itemType, i < current?.Count ? current[i] : null), i);
        return type.IsArray ? items : Activator.CreateInstance(type, [items]);
    }

    /// <summary>
    /// A type without a parameterless constructor gets zeroed memory, so its field initialisers do
    /// not run.
    /// </summary>
    private static object Blank(JToken token, Type type) =>
        type.IsAbstract
            ? throw Misfit(token, type)
            : type.GetConstructor(AnyInstanceMember, [])?.Invoke(null)
                ?? RuntimeHelpers.GetUninitializedObject(type);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object source);

    // Without the value, which may be a secret.
    private static JsonSerializationException Misfit(JToken token, Type type) =>
        new($"The {token.Type} at '{token.Path}' cannot be read as {type.Name}.");
}
