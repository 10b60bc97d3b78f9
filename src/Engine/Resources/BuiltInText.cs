namespace Engine.Resources;

/// <summary>A text that is built into the package.</summary>
public sealed class BuiltInText(string text) : Asset
{
    public string Text => text;
}
