namespace Core.DialogModule;

/// <summary>An opening parenthesis.</summary>
public sealed class RequirementsScopeBeginToken() : RequirementToken("scope_begin");
