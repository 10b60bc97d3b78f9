/*
 * Stores alignment and spacings and adds them to the base's format, which the inherited Layout
 * property reads whenever the text is measured or its mesh is built.
 */
using Engine.UI.Typesetting;

namespace Engine.UI.Texts;

/// <summary>The text element with finer typography: six by six alignments, and spacings.</summary>
public class RichText : TextGraphic
{
    /// <summary>
    /// Alignment moves the text without changing the room it asks for, so only the mesh is marked;
    /// the spacings mark the layout too.
    /// </summary>
    [field: Stored]
    public TextColumn Column
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    [field: Stored]
    public TextRow Row
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    /// <inheritdoc cref="TextFormat.CharacterSpacing"/>
    [field: Stored]
    public float CharacterSpacing
    {
        get;
        set => Set(ref field, value, Affects.Mesh | Affects.Layout);
    }

    /// <inheritdoc cref="TextFormat.WordSpacing"/>
    [field: Stored]
    public float WordSpacing
    {
        get;
        set => Set(ref field, value, Affects.Mesh | Affects.Layout);
    }

    /// <inheritdoc cref="TextFormat.LineSpacing"/>
    [field: Stored]
    public float LineSpacing
    {
        get;
        set => Set(ref field, value, Affects.Mesh | Affects.Layout);
    }

    /// <summary>
    /// Starts from a copy of the base's format, so the settings kept there, such as size and
    /// weight, carry over.
    /// </summary>
    private protected override TextFormat Format =>
        base.Format with
        {
            Column = Column,
            Row = Row,
            CharacterSpacing = CharacterSpacing,
            WordSpacing = WordSpacing,
            LineSpacing = LineSpacing,
        };
}
