namespace Core.Attributes;

/// <summary>Names a preference of the project.</summary>
public sealed class ProjectPrefAttribute(string prefKey, Type prefType) : PrefAttribute(prefKey, prefType);
