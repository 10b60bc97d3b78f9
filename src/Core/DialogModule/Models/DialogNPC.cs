using System.Xml.Serialization;

namespace Core.DialogModule.Models;

/// <summary>A role in a dialog, played by the character whose archetype is its name.</summary>
public class DialogNPC
{
    [XmlAttribute("name")]
    public string Name { get; set; } = "";

    [XmlAttribute("gender")]
    public Gender Gender { get; set; }
}
