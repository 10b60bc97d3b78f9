/*
 * Holds plain strings without logic. Their spelling follows no single style, so use the constants
 * instead of retyping them: HadTalk and HasTalked, for instance, are different tags.
 */
namespace Core.Characters;

/// <summary>The character tags that kernels, dialogs and the game agree on.</summary>
public static class NpcTags
{
    public const string HadShout = "HadShout";
    public const string HadTalk = "HadTalk";
    public const string HasMenu = "hasmenu";
    public const string HasTalked = "has_talked";
    public const string IsDrunk = "IsDrunk";
    public const string Leaving = "leaving";
    /// <summary>
    /// These four must equal Mindset.MOOD plus one of its suffixes, since Mindset compares with
    /// case; otherwise a mindset named "mood" ignores them.
    /// </summary>
    public const string MoodUp = "mood_up";
    public const string MoodUp2 = "mood_up2";
    public const string MoodDown = "mood_down";
    public const string MoodDown2 = "mood_down2";
    public const string ReadyToTalk = "ReadyToTalk";
    public const string SawMess = "SawMess";
    public const string SeekingAttention = "SeekingAttention";
    public const string Sitting = "Sitting";
    public const string Talking = "Talking";
    public const string WantToTalk = "WantToTalk";
    public const string WantToTalkGroup = "WantToTalkGroup";
    public const string Working = "Working";
    public const string LookedAt = "LookedAt";
    public const string LeaveStore = "leave_store";
}
