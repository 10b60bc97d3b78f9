namespace Core.Attributes;

/// <summary>Marks a text field whose edits apply when editing ends, not on every key.</summary>
public sealed class DelayedTextFieldAttribute : FieldMarkerAttribute;
