using Core.Navigation;

namespace Core.DialogModule;

/// <summary>Turns the NPC towards the active scene object of a name, if there is one.</summary>
public class TimelineItemSetLookAt : TimelineItemNPCBase
{
    public string Target { get; set; } = "";

    protected override void OnStart()
    {
        if (Stage.Find(Target) is { } target)
            NPC?.Get<NPCNavigator>()?.LookAt(target.Transform, true, true);
    }
}
