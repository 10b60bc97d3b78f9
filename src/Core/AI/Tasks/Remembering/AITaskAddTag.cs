using Core.Characters;

namespace Core.AI.Tasks;

/// <summary>Gives the person a tag.</summary>
public sealed class AITaskAddTag : AIInstantTask
{
    public string Tag { get; set; } = "";

    protected override void Perform() => Agent.Character.Tags.Add(Tag);
}
