using Core.Gui;

namespace Core.DialogModule;

/// <summary>Uncovers the screen over the item's duration.</summary>
public class TimelineItemFadeIn : TimelineItem
{
    protected override void OnStart() => Fader.Instance.FadeIn(Duration, "");
}
