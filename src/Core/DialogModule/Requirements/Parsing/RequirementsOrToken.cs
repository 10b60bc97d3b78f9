namespace Core.DialogModule;

/// <summary>The operator "or".</summary>
public sealed class RequirementsOrToken() : RequirementToken("or");
