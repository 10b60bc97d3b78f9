/*
 * Converts between a dictionary and the JSON form [{"en":"English"},{"de":"Deutsch"}], which
 * Json.NET would not read into a dictionary by itself. Company.SupportedLocales names it in its
 * attribute, so ReadJson runs when a company is deserialized and WriteJson when one is serialized.
 */
using System.Linq;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Core.Backend.Api.Model;

public sealed partial class Company
{
    /// <summary>Reads and writes a table of texts as an array of one-member objects.</summary>
    public sealed class KeyValueListConverter : JsonConverter
    {
        public override bool CanConvert(Type objectType) => objectType == typeof(Dictionary<string, string>);

        public override object ReadJson(
            JsonReader reader,
            Type objectType,
            object? existingValue,
            JsonSerializer serializer
        )
        {
            // Json.NET does not ask CanConvert for a converter named in an attribute, so a member
            // of another type is caught here.
            if (!CanConvert(objectType))
                throw new ArgumentOutOfRangeException(
                    nameof(objectType),
                    "This converter can only convert to Dictionary<string, string>"
                );

            var table = new Dictionary<string, string>();
            // Anything but an array, JSON null included, gives an empty table rather than an
            // error.
            if (JToken.Load(reader) is not JArray entries)
                return table;

            var (key, value) = ("", "");
            // Array elements that are not objects are skipped.
            foreach (var entry in entries.OfType<JObject>())
            {
                foreach (var member in entry.Properties())
                {
                    key = member.Name;
                    if (member.Value is JValue { Value: string text })
                        value = text;
                }
                // Add throws when a key occurs twice, so such an answer fails to load.
                table.Add(key, value);
            }
            return table;
        }

        /// <summary>
        /// A null value is written as an empty array.
        /// </summary>
        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            new JArray(
                (value as Dictionary<string, string> ?? []).Select(pair => new JObject
                {
                    [pair.Key] = pair.Value,
                })
            ).WriteTo(writer);
    }
}
