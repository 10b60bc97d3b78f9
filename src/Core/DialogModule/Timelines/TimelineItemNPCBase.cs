using System.Xml.Serialization;
using Core.Characters;

namespace Core.DialogModule;

/// <summary>An item that acts on the NPC of its line, whatever <see cref="NPCName"/> says.</summary>
public class TimelineItemNPCBase : TimelineItem
{
    public string? NPCName { get; set; }

    /// <summary>Null also once the character is gone, which a delayed stop may find.</summary>
    [XmlIgnore]
    public Character? NPC
    {
        get => field.IsAlive() ? field : null;
        set;
    }
}
