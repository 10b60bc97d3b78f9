using System.Linq;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Gui;

namespace Core.MissionSystem;

/// <summary>Counts the dialogs that end with the named characters, or with anyone not excluded when none is named.</summary>
public sealed class TalkToObjective : CountedMissionObjective
{
    /// <summary>The name in <see cref="Valid"/> that stands for whoever the mission's first talk-to found.</summary>
    public const string MissionGiverName = "MissionGiver";

    public const string BeforeMissionTag = "before_mission";
    public const string WaitTag = "wait";
    public const string InMissionTag = "in_mission";
    public const string AfterMissionTag = "after_mission";

    /// <summary>The archetypes to talk to; any one counts. Null or empty counts everyone not in <see cref="Invalid"/>.</summary>
    public List<string>? Valid { get; set; }

    public List<string>? Invalid { get; set; }

    /// <summary>The dialog that the characters offer while the objective runs.</summary>
    public string? TalkAbout { get; set; }

    public override void Begin()
    {
        base.Begin();
        CurrentCount = 0;
        Valid = Valid?.Select(name => name.Replace("$", "").Trim()).ToList();
        Invalid = Invalid?.Select(name => name.Replace("$", "")).ToList();
        foreach (var name in Valid ?? [])
        {
            if (Find(name) is not { } character)
            {
                PlatformLog.Error($"TalkObjective did not find '{name}'");
                continue;
            }
            Mission.MissionGiver ??= character;
            character.RequestDialog();
            character.Tags.Remove(BeforeMissionTag);
            character.Tags.Remove(NpcTags.HadTalk);
            character.Tags.Remove(WaitTag);
            character.Tags.Add(InMissionTag);
            character.Tags.Add(NpcTags.WantToTalk);
            if (TalkAbout is { } about && Dialogs.GetDialog(about.Trim()) is { } dialog)
                character.SetDefaultDialog(dialog);
            if (AddsToMap && Mission.PhaseIndex >= 0 && MiniMap.Exists)
                MiniMap.Instance.AddIcon(
                    new MapIcon
                    {
                        Name = Name,
                        TrackTransform = character.Transform,
                        WorldPos = character.Transform.Position,
                        Texture = MiniMap.Instance.AltenativeMapIcon,
                    }
                );
        }
        EventBus.Subscribe<DialogEvent.End>(OnDialogEnded);
    }

    public override void End()
    {
        base.End();
        EventBus.Unsubscribe<DialogEvent.End>(OnDialogEnded);
        if (AddsToMap && MiniMap.Exists && Name is not null)
            MiniMap.Instance.RemoveIcon(Name);
    }

    private static bool AddsToMap =>
        MissionManager.Exists && MissionManager.Instance.AddTalkToObjectivesToMap;

    private Character? Find(string name) =>
        name == MissionGiverName && Mission.MissionGiver is { } giver ? giver : Character.Tracker.Get(name);

    private void OnDialogEnded(DialogEvent.End message)
    {
        if (message.CurrentNpc is not { } npc)
            return;
        var archetype = npc.Archetype;
        if (Valid is null or [])
        {
            if (Invalid?.Contains(archetype) != true)
                CurrentCount++;
        }
        else if (Counts(npc))
        {
            if (Find(archetype) is { } character)
            {
                character.Tags.Remove(InMissionTag);
                character.Tags.Remove(NpcTags.WantToTalk);
                character.ClearDefaultDialog();
                character.Tags.Add(AfterMissionTag);
            }
            CurrentCount++;
        }
        if (CurrentCount >= Math.Max(Count, 1))
        {
            PlatformLog.Message($"Succeed: {CurrentCount}/{Count}");
            Succeed();
        }
    }

    // Once the mission has a giver, the giver's entry stands for that one character, not for anyone.
    private bool Counts(Character npc) =>
        Valid!.Contains(npc.Archetype)
        || (Valid.Contains(MissionGiverName) && (Mission.MissionGiver is not { } giver || giver == npc));
}
