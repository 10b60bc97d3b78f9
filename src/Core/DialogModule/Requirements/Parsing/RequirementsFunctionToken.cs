namespace Core.DialogModule;

/// <summary>A function's name or its argument.</summary>
public sealed class RequirementsFunctionToken(string name) : RequirementToken(name);
