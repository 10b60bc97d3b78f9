/*
 * Gives the tokenizer its vocabulary: one shared instance per sign, which can be compared by
 * reference, and a new token for each word. The scopifier then tells tokens apart by their type.
 */
namespace Core.DialogModule;

/// <summary>A word or sign of a requirement expression.</summary>
public abstract class RequirementToken(string description)
{
    public static RequirementToken ScopeBegin { get; } = new RequirementsScopeBeginToken();

    public static RequirementToken ScopeEnd { get; } = new RequirementsScopeEndToken();

    public static RequirementToken OperatorEquals { get; } = new RequirementsEqualsToken();

    public static RequirementToken OperatorOr { get; } = new RequirementsOrToken();

    public static RequirementToken OperatorAnd { get; } = new RequirementsAndToken();

    /// <summary>
    /// For a word this is its text, which Requirement.Create reads as the function's name or
    /// argument.
    /// </summary>
    public string Description => description;

    public static RequirementToken Function(string name) => new RequirementsFunctionToken(name);
}
