/*
 * Extends the rich text with helpers that change its style flags in place and read its alignment,
 * where row and column are separate values.
 */
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace Core.Quenlit.Styling;

/// <summary>Font-style flags and alignment tests of the rich text.</summary>
public static class RichTextStyleHelper
{
    /// <summary>
    /// Adds to the flags already set, so bold survives when italic is set.
    /// </summary>
    public static void SetStyle(this RichText text, FontStyles flags) => text.Styles |= flags;

    /// <summary>
    /// Masks out only the given flags; removing one that is not set changes nothing.
    /// </summary>
    public static void RemoveStyle(this RichText text, FontStyles flags) => text.Styles &= ~flags;

    /// <summary>
    /// Looks at the row alone, so a top-left text passes both this test and IsAlignedLeft.
    /// </summary>
    public static bool IsAlignedTop(this RichText text) => text.Row == TextRow.Top;

    public static bool IsAlignedVerticalCenter(this RichText text) => text.Row == TextRow.Middle;

    public static bool IsAlignedBottom(this RichText text) => text.Row == TextRow.Bottom;

    public static bool IsAlignedLeft(this RichText text) => text.Column == TextColumn.Left;

    public static bool IsAlignedCenter(this RichText text) => text.Column == TextColumn.Center;

    public static bool IsAlignedRight(this RichText text) => text.Column == TextColumn.Right;

    public static bool IsAlignedJustified(this RichText text) => text.Column == TextColumn.Justified;

    /// <summary>Rows are set through <see cref="StyleableRichText.alignment"/>, which keeps the column.</summary>
    public static void SetVerticalAlignment(this RichText text, TextRow row) { }
}
