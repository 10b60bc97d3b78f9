/*
 * Turns the text of a condition into a tree of objects that can be evaluated repeatedly. Compile
 * normalises the text, cuts it into tokens, nests these into scopes and has Create turn the scopes
 * into constraints. Function names are resolved only in Evaluate, so functions may be registered
 * after compiling.
 */
namespace Core.DialogModule;

/// <summary>A compiled condition such as <c>playertag=regular|mood=positive</c>.</summary>
public partial class Requirement
{
    /// <summary>Stands for whatever could not be compiled.</summary>
    private static readonly Requirement NeverMet = new();

    /// <summary>
    /// The operands of "and" and "or"; both stay null in NeverMet and in a FunctionConstraint.
    /// </summary>
    public Requirement? Left { get; init; }

    public Requirement? Right { get; init; }

    /// <summary>Never fails: a malformed expression is not met.</summary>
    public static Requirement Compile(string input, params IRequirementFunctionProvider[] functionProviders)
    {
        // Normalising replaces two-character operators first, so "level>=3" becomes
        // "levelgtoeq=3"; replacing ">" first would give "levelgt==3". It also lowers the case, so
        // a function registered with capitals is not found.
        var root = RequirementsScopifier.ScopifyTokens(RequirementsTokenizer.Tokenize(Normalise(input)));
        if (root.Scopes.Count > 0)
            return Create(root, new FunctionProviderAggregator(functionProviders));

        // Reached by an empty input, for example: it becomes "()", and the empty group is removed.
        PlatformLog.Error($"No scopes in {root.Id}");
        return NeverMet;
    }

    /// <summary>Evaluates an expression with the shared functions and those of a participant.</summary>
    public static bool IsMetFor(IDialogParticipant participant, string expression) =>
        Compile(expression, Functions.Default, new NpcRequirementsHelper(participant)).Evaluate();

    /// <summary>
    /// This is the "or" that OrConstraint inherits. The right side is skipped when the left is met,
    /// and NeverMet is false because it has no sides.
    /// </summary>
    public virtual bool Evaluate() =>
        Left is not null && Right is not null && (Left.Evaluate() || Right.Evaluate());

    /// <summary>Folds each comparison operator into the function's name, so that only "=" is left.</summary>
    private static string Normalise(string input) =>
        input
            .Replace(" ", "")
            .Replace("!=", "neq=")
            .Replace(">=", "gtoeq=")
            .Replace("<=", "ltoeq=")
            .Replace(">", "gt=")
            .Replace("<", "lt=")
            .ToLowerInvariant();

    /// <summary>
    /// Recurses from the root, passing through groups with a single child. A malformed part becomes
    /// NeverMet on its own, so in an "or" the other side can still be met.
    /// </summary>
    private static Requirement Create(RequirementScope scope, IRequirementFunctionProvider functions) =>
        (scope.Token, scope.Scopes) switch
        {
            (null, [var only]) => Create(only, functions),
            (RequirementsAndToken, [var left, var right]) => new AndConstraint
            {
                Left = Create(left, functions),
                Right = Create(right, functions),
            },
            (RequirementsOrToken, [var left, var right]) => new OrConstraint
            {
                Left = Create(left, functions),
                Right = Create(right, functions),
            },
            (RequirementsEqualsToken, [{ Token: { } name }, { Token: { } argument }]) =>
                new FunctionConstraint(name.Description, argument.Description, functions),
            _ => NeverMet,
        };
}
