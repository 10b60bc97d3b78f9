using Core.Characters;

namespace Core.AI.Events;

/// <summary>Active while the person has the tag.</summary>
public sealed class AIEventHasTag : AIEventInverseable
{
    public string Tag { get; set; } = "";

    public override bool CheckIsActive() => Agent.Character.Tags.Contains(Tag);
}
