using System.Xml.Serialization;

namespace Core.DialogModule.Models;

/// <summary>A word on a line that the runtime, the NPC or the scene acts on.</summary>
[XmlType("Tag")]
public class DialogTag
{
    [XmlAttribute("name")]
    public string Name { get; set; } = "";
}
