using Core.Gui;

namespace Core.DialogModule;

/// <summary>Covers the screen over the item's duration.</summary>
public class TimelineItemFadeOut : TimelineItem
{
    protected override void OnStart() => Fader.Instance.FadeOut(Duration, "");
}
