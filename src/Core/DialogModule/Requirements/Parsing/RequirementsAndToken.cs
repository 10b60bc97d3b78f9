namespace Core.DialogModule;

/// <summary>The operator "and".</summary>
public sealed class RequirementsAndToken() : RequirementToken("and");
