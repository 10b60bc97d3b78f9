namespace Quenlit;

public partial class QuenlitTextClass
{
    /// <summary>The typographic classes; a value's name is the type name that a rule uses.</summary>
    public enum TextType
    {
        h1 = 0,
        h2 = 1,
        h3 = 2,
        h4 = 3,
        h5 = 4,
        h6 = 5,
        subtitle1 = 6,
        subtitle2 = 7,
        body1 = 8,
        body2 = 9,
        button = 10,
        caption = 11,
        overline = 12,
    }
}
