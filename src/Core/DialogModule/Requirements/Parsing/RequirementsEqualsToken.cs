namespace Core.DialogModule;

/// <summary>The sign between a function and its argument.</summary>
public sealed class RequirementsEqualsToken() : RequirementToken("eq");
