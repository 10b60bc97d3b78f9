namespace Core.Quenlit.Styling;

/// <summary>One face over both kinds of text component, for the style appliers.</summary>
public interface IStyleableText
{
    Color color { get; set; }

    StyleableTextAlignment alignment { set; }

    StyleableFontWeight weight { set; }

    StyleableTextTransform textTransfrom { set; }

    StyleableFontStyle style { set; }

    int fontSize { set; }

    float letterSpacing { set; }

    float wordSpacing { set; }

    float lineHeight { set; }
}
