namespace Core.Attributes;

/// <summary>Changes the indentation at which an inspector shows a field, or the fields after it.</summary>
public sealed class IndentAttribute(int indentModifier, bool restore = false, bool after = false)
    : FieldMarkerAttribute
{
    static IndentAttribute() => ProcessState.OnReset(() => IndentRestore = 0);

    /// <summary>The indentation that a marker with <see cref="Restore"/> goes back to.</summary>
    public static int IndentRestore { get; set; }

    public int IndentModifier { get; set; } = indentModifier;

    public bool Restore { get; set; } = restore;

    public bool After { get; set; } = after;
}
