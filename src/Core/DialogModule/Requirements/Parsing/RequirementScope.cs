namespace Core.DialogModule;

/// <summary>A node of an expression's syntax tree: a token with its operands, or a group, which has no token.</summary>
public sealed class RequirementScope(RequirementToken? token = null) : RequirementToken("Scope")
{
    private static int s_count;

    static RequirementScope() => ProcessState.OnReset(() => s_count = 0);

    public int Id { get; } = s_count++;

    public RequirementScope? Parent { get; private set; }

    public List<RequirementScope> Scopes { get; } = [];

    public RequirementToken? Token => token;

    internal bool IsOperator => Token is RequirementsAndToken or RequirementsOrToken;

    internal bool AwaitsOperands => IsOperator && Scopes.Count == 0;

    internal int TimesPaired { get; set; }

    /// <returns>The child.</returns>
    internal RequirementScope Add(RequirementScope child)
    {
        child.Parent = this;
        Scopes.Add(child);
        return child;
    }
}
