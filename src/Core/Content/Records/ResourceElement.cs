/*
 * Holds a record's optional values as they are read from XML and answers lookups by name through
 * the array extensions.
 */
using System.Diagnostics.CodeAnalysis;
using System.Xml.Serialization;
using Core.Localization;
using Core.Utilities;

namespace Core.Data.Model;

/// <summary>A content record with optional named values, such as a scenario's "Duration".</summary>
public class ResourceElement : ResourceData, IOptionalData
{
    /// <summary>
    /// The element name selects the closed generic type, so a new kind of value needs its own entry
    /// here.
    /// </summary>
    [XmlArray("OptionalData")]
    [XmlArrayItem("OptionalDataString", typeof(OptionalData<string>))]
    [XmlArrayItem("OptionalDataBool", typeof(OptionalData<bool>))]
    [XmlArrayItem("OptionalDataFloat", typeof(OptionalData<float>))]
    [XmlArrayItem("OptionalDataLocalizedString", typeof(OptionalData<LocalizedString>))]
    [XmlArrayItem("OptionalDataScoreDefinition", typeof(OptionalData<ScoringDefinitionReference>))]
    [XmlArrayItem("OptionalDataColor", typeof(OptionalData<ColorReference>))]
    [AllowNull]
    public virtual OptionalData[] OptionalDatas
    {
        // Null, whether assigned or never set, reads as an empty array, so lookups need no check.
        get => field ?? [];
        set;
    }

    public virtual bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value) =>
        OptionalDatas.TryGet(key, out value);

    public virtual T Get<T>(string key)
    {
        // Finding the entry first tells an unknown name from an unsuitable value. A reference that
        // leads nowhere ends in the cast error as well.
        var entry = OptionalDatas.Find(key) ?? throw new KeyNotFoundException(key);
        return entry.TryGetAs<T>(out var value)
            ? value
            : throw new InvalidCastException(
                $"Cannot convert {entry.ContainedType.GetCSharpName()} to {typeof(T).GetCSharpName()}"
            );
    }

    public virtual bool HasKey(string key) => OptionalDatas.HasKey(key);
}
