using System.IO;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Serialization;

/// <summary>
/// The JSON form of an object's <see cref="StoredFields"/>. Enumerations are integers, floats always have a fraction,
/// and an absent text or list is an empty one. Delegates, events and dictionaries are left out. A reference to an
/// engine object is its instance id, which means something only within this run.
/// </summary>
public static class FieldJson
{
    public static string Write(object source) => ToTree(source).ToString(Formatting.None);

    public static JObject ToTree(object source) => FieldJsonWriter.WriteFields(source);

    /// <exception cref="JsonException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static T Read<T>(string json)
        where T : class, new()
    {
        var target = new T();
        Overwrite(target, json);
        return target;
    }

    /// <summary>Sets the fields that are present in the JSON; the others keep their values.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a value does not fit its field.</exception>
    public static void Overwrite(object target, string json)
    {
        using var reader = new JsonTextReader(new StringReader(json))
        {
            DateParseHandling = DateParseHandling.None,
        };
        Overwrite(target, JObject.Load(reader));
    }

    public static void Overwrite(object target, JObject fields) => FieldJsonReader.ReadFields(target, fields);
}
