namespace Core.Attributes;

/// <summary>Marks a field that an inspector shows but does not edit, always or only while the game plays.</summary>
public sealed class ReadOnlyAttribute(bool playModeReadOnly = false) : FieldMarkerAttribute
{
    public bool PlayModeReadOnly => playModeReadOnly;
}
