namespace Quenlit;

/// <summary>A style sheet written into the scene itself.</summary>
public class StringCssSource : CssSource
{
    [Stored]
    public string cssString = "";

    public override string CssString
    {
        get => cssString;
        set
        {
            if (value == cssString)
                return;
            cssString = value;
            base.CssString = value;
        }
    }

    // A text that only the scene set has not reached the base yet, so listeners would never hear it.
    protected override void WhenEnabled() => base.CssString = cssString;
}
