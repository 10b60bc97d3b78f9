namespace Core.MissionSystem;

/// <summary>Builds the tree of a condition text such as "&lt; &lt; a and b &gt; or c &gt;" and groups its operators.</summary>
internal static class ConditionTree
{
    public static Condition Build(string text)
    {
        var root = new Condition();
        var current = root;
        foreach (var token in text.Split(' '))
        {
            switch (token)
            {
                case "<":
                    var group = new Condition();
                    current.Add(group);
                    current = group;
                    break;
                case ">":
                    current = current.Parent ?? root;
                    break;
                case "and":
                    current.Add(new And());
                    break;
                case "or":
                    current.Add(new Or());
                    break;
                default:
                    current.Add(new Condition(token));
                    break;
            }
        }
        return root;
    }

    /// <summary>Hangs each "x op y" under its operator, then lifts every node that has one child out of its group.</summary>
    public static void Restack(ParsedObjective objective)
    {
        if (objective.Condition is not { } root)
            return;
        Regroup(root);
        var all = objective.GetAllConditions();
        for (var index = 0; index < all.Count; index++)
        {
            var node = all[index];
            if (node.Conditions.Count != 1 || node.Parent is not { } parent)
                continue;
            parent.Conditions.Remove(node);
            parent.Add(node.Conditions[0]);
            all.RemoveAt(index);
        }
    }

    private static void Regroup(Condition node)
    {
        for (var walk = node; walk.Conditions.Count > 0; )
        {
            if (walk.Conditions is not [var x, var op, var y])
            {
                walk = walk.Conditions[0];
                continue;
            }
            walk.Conditions.Clear();
            walk.Add(op);
            op.Add(x);
            op.Add(y);
            Regroup(x);
            walk = y;
        }
    }
}
