/*
 * Holds one named number read from XML attributes, which Dialog.ScoreOf looks up by exact name.
 */
using System.Xml.Serialization;

namespace Core.DialogModule.Models;

/// <summary>Points under a name.</summary>
[XmlType("Score")]
public class DialogScore
{
    [XmlAttribute("name")]
    public string Name { get; set; } = "";

    [XmlAttribute("value")]
    public int Value { get; set; }
}
