namespace Core.DialogModule;

/// <summary>A closing parenthesis.</summary>
public sealed class RequirementsScopeEndToken() : RequirementToken("scope_end");
