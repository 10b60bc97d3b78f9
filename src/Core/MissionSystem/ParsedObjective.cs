namespace Core.MissionSystem;

/// <summary>The condition structure of an objective line: one child for each of its branches.</summary>
public sealed class ParsedObjective
{
    public Condition? Condition { get; private set; }

    public List<ParsedObjective> Objectives { get; } = [];

    public void Add(ParsedObjective child) => Objectives.Add(child);

    public void SetCondition(Condition? condition) => Condition = condition;

    /// <summary>Every condition below the root, each once, a node before its children's subtrees.</summary>
    public List<Condition> GetAllConditions()
    {
        List<Condition> all = [];
        if (Condition is not null)
            foreach (var child in Condition.Conditions)
                Collect(child, all);
        return all;
    }

    private static void Collect(Condition node, List<Condition> all)
    {
        if (all.Contains(node))
            return;
        all.Add(node);
        foreach (var child in node.Conditions)
            Collect(child, all);
    }
}
