namespace Quenlit;

/// <summary>One style sheet made of several sources, in list order.</summary>
public class CssSources : CssSource
{
    [Stored]
    public List<CssSource> sources = [];

    public void OnAnyCssSourceChanged(ICssSource source, string text) => UpdateCssString();

    /// <summary>Each source's text followed by a line break.</summary>
    public void UpdateCssString() =>
        CssString = string.Concat(sources.ConvertAll(source => source.CssString + "\n"));

    protected override void WhenEnabled()
    {
        foreach (var source in sources)
            source.CssChanged += OnAnyCssSourceChanged;
    }

    protected override void WhenDisabled()
    {
        foreach (var source in sources)
            source.CssChanged -= OnAnyCssSourceChanged;
    }
}
