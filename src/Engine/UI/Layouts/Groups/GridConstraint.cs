namespace Engine.UI.Layouts.Groups;

/// <summary>What decides the number of a grid's columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Width,
    ColumnCount,
    RowCount,
}
