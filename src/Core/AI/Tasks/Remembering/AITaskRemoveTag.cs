using Core.Characters;

namespace Core.AI.Tasks;

/// <summary>Takes a tag from the person.</summary>
public sealed class AITaskRemoveTag : AIInstantTask
{
    public string Tag { get; set; } = "";

    protected override void Perform() => Agent.Character.Tags.Remove(Tag);
}
