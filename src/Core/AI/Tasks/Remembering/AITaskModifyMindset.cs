using Core.Characters;

namespace Core.AI.Tasks;

/// <summary>Moves the mindset "Mood" up a class for the value "Up", and down for any other.</summary>
public sealed class AITaskModifyMindset : AIInstantTask
{
    public string Mindset { get; set; } = "";

    public string Value { get; set; } = "";

    protected override void Perform() =>
        Agent.Character.ProcessTag(
            Mindset != "Mood" ? ""
            : Value == "Up" ? NpcTags.MoodUp
            : NpcTags.MoodDown
        );
}
