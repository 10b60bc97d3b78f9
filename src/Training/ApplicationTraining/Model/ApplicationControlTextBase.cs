using Core.Data;

namespace ApplicationTraining.Model;

/// <summary>A control that shows text.</summary>
public abstract class ApplicationControlTextBase : ApplicationControlBase
{
    /// <summary>0 keeps the size that the player chooses.</summary>
    public int FontSize { get; set; }

    public AlignmentVertical VerticalAlignment { get; set; } = AlignmentVertical.Top;

    public AlignmentHorizontal HorizontalAlignment { get; set; } = AlignmentHorizontal.Left;

    /// <summary>"#" and eight hex digits in the order alpha, red, green, blue, or any other HTML colour; black when empty.</summary>
    public string TextColor { get; set; } = "";

    /// <summary>The colour that <see cref="TextColor"/> names; black when it names none.</summary>
    public Color GetTextColor()
    {
        if (TextColor is ['#', _, _, _, _, _, _, _, _])
            return Color.TryParseHtml(ColorReference.ConvertARGBtoRGBA(TextColor), out var argb)
                ? argb
                : Color.Black;
        return Color.TryParseHtml(TextColor, out var color) ? color : Color.Black;
    }
}
