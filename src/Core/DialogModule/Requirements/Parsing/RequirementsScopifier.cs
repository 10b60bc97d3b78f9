using System.Linq;

namespace Core.DialogModule;

/// <summary>
/// Builds the syntax tree of a requirement. Both operators have the same rank, and the head of a chain is
/// taken two by two, so that <c>a&amp;b|c&amp;d</c> means <c>(a&amp;b)|(c&amp;d)</c>. Existing courses rely on how
/// far that goes, which is why it is done in passes; the rest of a chain is joined on from left to right.
/// </summary>
public static class RequirementsScopifier
{
    /// <summary>Each level of parentheses doubles the passes, so deep nesting needs a limit.</summary>
    private const int MaxPasses = 16;

    /// <returns>The root, which has exactly one child when the expression is well formed.</returns>
    public static RequirementScope ScopifyTokens(IReadOnlyList<RequirementToken> tokens)
    {
        var root = Nest(tokens);
        ResolveAndOr(root);
        JoinRemainingTerms(root);
        RemoveNoScope(root);
        return root;
    }

    private static RequirementScope Nest(IReadOnlyList<RequirementToken> tokens)
    {
        var root = new RequirementScope();
        var current = root;
        for (var i = 0; i < tokens.Count; i++)
        {
            switch (tokens[i])
            {
                case RequirementsScopeBeginToken:
                    current = current.Add(new RequirementScope());
                    break;
                case RequirementsScopeEndToken:
                    current = current.Parent ?? root;
                    break;
                case RequirementsEqualsToken when i > 0 && i + 1 < tokens.Count:
                    var comparison = current.Add(new RequirementScope(tokens[i]));
                    comparison.Add(new RequirementScope(tokens[i - 1]));
                    comparison.Add(new RequirementScope(tokens[i + 1]));
                    break;
                case RequirementsAndToken or RequirementsOrToken:
                    current.Add(new RequirementScope(tokens[i]));
                    break;
            }
        }
        return root;
    }

    private static void ResolveAndOr(RequirementScope scope)
    {
        var children = scope.Scopes;
        if (children.Count == 0 || scope.TimesPaired++ >= MaxPasses)
            return;

        for (var i = 0; i + 2 < children.Count; i++)
        {
            if (children[i + 1].AwaitsOperands)
                Pair(children, i);
            if (i + 1 < children.Count)
                ResolveAndOr(children[i + 1]);
        }
        ResolveAndOr(children[0]);
        ResolveAndOr(children[^1]);
    }

    /// <summary>Moves the terms at <paramref name="left"/> and two places on below the operator between them.</summary>
    private static void Pair(List<RequirementScope> chain, int left)
    {
        var joint = chain[left + 1];
        joint.Add(chain[left]);
        joint.Add(chain[left + 2]);
        chain.RemoveAt(left + 2);
        chain.RemoveAt(left);
    }

    private static void JoinRemainingTerms(RequirementScope scope)
    {
        var chain = scope.Scopes;
        if (scope.Token is null && chain.Count > 1)
        {
            List<RequirementScope> rest = [.. chain.Skip(1).SelectMany(Unpair)];
            chain.RemoveRange(1, chain.Count - 1);
            rest.ForEach(child => scope.Add(child));
            while (chain is [_, { AwaitsOperands: true }, _, ..])
                Pair(chain, 0);
        }
        chain.ForEach(JoinRemainingTerms);
    }

    private static List<RequirementScope> Unpair(RequirementScope scope)
    {
        if (!scope.IsOperator || scope.Scopes is not [var left, var right])
            return [scope];
        scope.Scopes.Clear();
        return [.. Unpair(left), scope, .. Unpair(right)];
    }

    /// <summary>Replaces each group by what it holds. One that is still a chain is malformed, and stays.</summary>
    private static void RemoveNoScope(RequirementScope scope)
    {
        List<RequirementScope> children = [.. scope.Scopes];
        scope.Scopes.Clear();
        foreach (var child in children)
        {
            RemoveNoScope(child);
            if (child.Token is not null || child.Scopes.Count > 1)
                scope.Add(child);
            else if (child.Scopes is [var only])
                scope.Add(only);
        }
    }
}
