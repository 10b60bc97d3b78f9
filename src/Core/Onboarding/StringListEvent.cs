namespace Core.Onboarding;

/// <summary>An event that carries a list of texts.</summary>
public sealed class StringListEvent : EngineEvent<List<string>?>;
