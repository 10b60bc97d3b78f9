using System.Xml.Serialization;

namespace Core.DialogModule.Models;

/// <summary>The texts of a line in one language.</summary>
public class LanguageSpecification
{
    [XmlAttribute("language")]
    public string Language { get; set; } = "";

    /// <summary>What is said. Parts in square brackets are directions and are never shown.</summary>
    public string? Phrase { get; set; }

    public string? Feedback { get; set; }
}
