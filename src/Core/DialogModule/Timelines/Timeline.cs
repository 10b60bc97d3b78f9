using System.Xml.Serialization;

namespace Core.DialogModule;

/// <summary>What happens, and when, while a line is shown. One record serves every showing of its line.</summary>
public class Timeline
{
    [XmlArrayItem(typeof(TimelineItemPlayNPCAnimation))]
    [XmlArrayItem(typeof(TimelineItemPlayNPCFacialAnimation))]
    [XmlArrayItem(typeof(TimelineItemSetLookAt))]
    [XmlArrayItem(typeof(TimelineItemPlayPlayerAnimation))]
    [XmlArrayItem(typeof(TimelineItemPlayPlayerFacialAnimation))]
    [XmlArrayItem(typeof(TimelineItemCallback))]
    [XmlArrayItem(typeof(TimelineItemFadeIn))]
    [XmlArrayItem(typeof(TimelineItemFadeOut))]
    [XmlArrayItem(typeof(TimelineItemSetCameraPreset))]
    public List<TimelineItem> TimelineItems { get; set; } = [];

    public void Add(TimelineItem item) => TimelineItems.Add(item);

    public void Initialize(DialogParser parser)
    {
        foreach (var item in TimelineItems)
        {
            item.Running = false;
            item.Finished = false;
            item.Parser = parser;
            if (item is TimelineItemNPCBase npcItem)
                npcItem.NPC = parser.CurrentNpc;
        }
    }

    /// <param name="time">The seconds for which the line has been active.</param>
    public void Update(float time)
    {
        foreach (var item in TimelineItems)
            item.Update(time);
    }
}
