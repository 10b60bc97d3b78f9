/*
 * Carries one language's value of a downloaded setting, which the XML serializer fills in and
 * LocalizedSettings.Get picks by its Language.
 */
using System.Xml.Serialization;
using Core.Data.Model;
using Core.Localization;

namespace Core.Data;

/// <summary>A downloaded setting's value for one language, or for "default".</summary>
public sealed class LocalizedSetting
{
    public string Language { get; set; } = "";

    /// <summary>
    /// The element's name decides which value type the serializer creates, so a new type of value
    /// needs its own line here.
    /// </summary>
    [XmlElement("OptionalDataString", typeof(OptionalData<string>))]
    [XmlElement("OptionalDataBool", typeof(OptionalData<bool>))]
    [XmlElement("OptionalDataFloat", typeof(OptionalData<float>))]
    [XmlElement("OptionalDataLocalizedString", typeof(OptionalData<LocalizedString>))]
    [XmlElement("OptionalDataScoreDefinition", typeof(OptionalData<ScoringDefinitionReference>))]
    [XmlElement("OptionalDataColor", typeof(OptionalData<ColorReference>))]
    public OptionalData? OptionalData { get; set; }
}
