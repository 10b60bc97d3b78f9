using Core.Audio;
using Core.Utilities;

namespace Core.DialogModule;

/// <summary>Plays a sound of the course once. Only code can add it to a timeline.</summary>
public class TimelineItemPlaySound : TimelineItem
{
    public string SoundName { get; set; } = "";

    protected override void OnStart() =>
        VersionedAudioClip.Get(SoundName).Done(clip => AudioManager.Instance.Play(clip));
}
