namespace Core.Attributes;

/// <summary>Names a preference of the authoring tools.</summary>
public sealed class EditorPrefAttribute(string prefKey, Type prefType) : PrefAttribute(prefKey, prefType);
