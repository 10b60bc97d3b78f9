using Engine.UI.Layouts;
using Engine.UI.Typesetting;

namespace Engine.UI.Texts;

/// <summary>The plain text element, with nine alignments.</summary>
public class Text : TextGraphic
{
    [field: Stored]
    public Anchor Alignment
    {
        get;
        set => Set(ref field, value, Affects.Mesh);
    }

    // The first three columns and rows are in the anchors' order.
    private protected override TextFormat Format =>
        base.Format with
        {
            Column = (TextColumn)((int)Alignment % 3),
            Row = (TextRow)((int)Alignment / 3),
        };
}
