using Core.Scoring;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>What a module's run has counted: the score events by definition and by category, and the conversations held.</summary>
public sealed class RunTally
{
    private readonly Dictionary<string, int> byDefinition = [];
    private readonly Dictionary<string, (int Right, int Wrong)> byCategory = [];

    public int Conversations { get; private set; }

    /// <summary>How often the definition scored.</summary>
    public int Count(string definitionId) => byDefinition.GetValueOrDefault(definitionId);

    /// <summary>The events of the category that gained points, and those that did not.</summary>
    public (int Right, int Wrong) Answers(string category) => byCategory.GetValueOrDefault(category);

    public void Add(ScoreEventMessage message)
    {
        var definition = message.Definition;
        byDefinition[definition.Id] = Count(definition.Id) + 1;
        var (right, wrong) = Answers(definition.Category);
        byCategory[definition.Category] = message.Score > 0 ? (right + 1, wrong) : (right, wrong + 1);
    }

    public void AddConversation() => Conversations++;

    public void Clear()
    {
        byDefinition.Clear();
        byCategory.Clear();
        Conversations = 0;
    }
}
