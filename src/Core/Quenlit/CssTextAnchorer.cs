/*
 * Reads an anchor from 0 to 8 as a cell in a grid of three rows and three columns: the row is the
 * number divided by 3, the column the remainder. Two methods split an anchor into its CSS halves
 * and one joins them again. The six move methods use these to change one half of a text's
 * alignment and keep the other.
 */
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Quenlit;

/// <summary>Maps the basic text's nine anchors to CSS rows and columns and back.</summary>
public static class CssTextAnchorer
{
    /// <summary>
    /// These numbers are not column indexes: Right is 0 here but column 2 in the grid. Convert with
    /// the switches, not with a cast.
    /// </summary>
    public enum CssTextAnchorHorizontal
    {
        Right = 0,
        Left = 1,
        Center = 2,
    }

    /// <summary>
    /// Numbered on from the horizontal values, so that no number occurs in both enums; Top is 3 but
    /// row 0.
    /// </summary>
    public enum CssTextAnchorVertical
    {
        Top = 3,
        Bottom = 4,
        Center = 5,
    }

    /// <summary>
    /// Anchors 3 to 5 and numbers outside the grid both give Center.
    /// </summary>
    public static CssTextAnchorVertical GetVerticalPosition(Anchor anchor) =>
        (int)anchor switch
        {
            >= 0 and <= 2 => CssTextAnchorVertical.Top,
            >= 6 and <= 8 => CssTextAnchorVertical.Bottom,
            _ => CssTextAnchorVertical.Center,
        };

    /// <summary>
    /// The range is checked first because a remainder would give outside numbers a column too: 9 %
    /// 3 is 0, which would read as Left. Within the grid, 5 % 3 is 2, so Right.
    /// </summary>
    public static CssTextAnchorHorizontal GetHorizontalPosition(Anchor anchor) =>
        !IsAnchor(anchor)
            ? CssTextAnchorHorizontal.Center
            : ((int)anchor % 3) switch
            {
                0 => CssTextAnchorHorizontal.Left,
                2 => CssTextAnchorHorizontal.Right,
                _ => CssTextAnchorHorizontal.Center,
            };

    public static Anchor CombineHorizontalAndVerticalCssTextAnchor(
        CssTextAnchorVertical vertical,
        CssTextAnchorHorizontal horizontal
    )
    {
        int row = vertical switch
        {
            CssTextAnchorVertical.Top => 0,
            CssTextAnchorVertical.Center => 1,
            CssTextAnchorVertical.Bottom => 2,
            _ => -1,
        };
        int column = horizontal switch
        {
            CssTextAnchorHorizontal.Left => 0,
            CssTextAnchorHorizontal.Center => 1,
            CssTextAnchorHorizontal.Right => 2,
            _ => -1,
        };
        // An undefined half must not reach the sum: row 1 with column -1 would give 2, a valid
        // anchor in the wrong row. Bottom and Right give 2 * 3 + 2 = 8.
        return row < 0 || column < 0 ? Anchor.MiddleCenter : (Anchor)(row * 3 + column);
    }

    public static void Top(Text text) => MoveToRow(text, CssTextAnchorVertical.Top, Anchor.TopCenter);

    public static void VerticalCenter(Text text) =>
        MoveToRow(text, CssTextAnchorVertical.Center, Anchor.MiddleCenter);

    public static void Bottom(Text text) =>
        MoveToRow(text, CssTextAnchorVertical.Bottom, Anchor.BottomCenter);

    public static void Left(Text text) => MoveToColumn(text, CssTextAnchorHorizontal.Left, Anchor.MiddleLeft);

    public static void Center(Text text) =>
        MoveToColumn(text, CssTextAnchorHorizontal.Center, Anchor.MiddleCenter);

    public static void Right(Text text) =>
        MoveToColumn(text, CssTextAnchorHorizontal.Right, Anchor.MiddleRight);

    private static bool IsAnchor(Anchor anchor) => (int)anchor is >= 0 and <= 8;

    /// <summary>
    /// Keeps the column: moving anchor 5 to the top gives 2. An alignment outside the grid has no
    /// column to keep, so the fallback replaces it whole.
    /// </summary>
    private static void MoveToRow(Text text, CssTextAnchorVertical row, Anchor fallback) =>
        text.Alignment = IsAnchor(text.Alignment)
            ? CombineHorizontalAndVerticalCssTextAnchor(row, GetHorizontalPosition(text.Alignment))
            : fallback;

    /// <summary>
    /// Keeps the row: moving anchor 7 to the left gives 6.
    /// </summary>
    private static void MoveToColumn(Text text, CssTextAnchorHorizontal column, Anchor fallback) =>
        text.Alignment = IsAnchor(text.Alignment)
            ? CombineHorizontalAndVerticalCssTextAnchor(GetVerticalPosition(text.Alignment), column)
            : fallback;
}
