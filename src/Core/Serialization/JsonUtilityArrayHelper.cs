/*
 * Wraps a top-level array in an object with the single field _ before reading, and cuts that
 * wrapper off again after writing.
 */
using Engine.Serialization;

namespace Core.Utilities;

/// <summary>Reads and writes top-level arrays with <see cref="FieldJson"/>, which handles only objects.</summary>
public static class JsonUtilityArrayHelper
{
    private const string WrapperOpening = "{\"_\":";

    public static bool IsJsonArray(string? json) => json.AsSpan().TrimStart().StartsWith('[');

    public static T[] FromJsonArray<T>(string jsonArray) =>
        IsJsonArray(jsonArray)
            ? FieldJson.Read<Wrapper<T>>(WrapperOpening + jsonArray + "}")._
            : throw new ArgumentOutOfRangeException(nameof(jsonArray), "Is not a json array");

    public static string ToJsonArray<T>(List<T> list) => ToJsonArray(list.ToArray());

    /// <summary>
    /// [1,2] is written as {"_":[1,2]}; dropping the first 5 characters and the last one leaves
    /// [1,2]. This relies on FieldJson adding no whitespace around the wrapper.
    /// </summary>
    public static string ToJsonArray<T>(T[] array) =>
        FieldJson.Write(new Wrapper<T> { _ = array })[WrapperOpening.Length..^1];

    private sealed class Wrapper<T>
    {
        [Stored]
        public T[] _ = [];
    }
}
