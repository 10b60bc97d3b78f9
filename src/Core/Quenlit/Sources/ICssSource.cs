namespace Quenlit;

/// <summary>Holds style-sheet text and tells its listeners of every change of it.</summary>
public interface ICssSource
{
    /// <summary>A listener that joins while the source holds text hears it at once.</summary>
    event Action<ICssSource, string> CssChanged;

    string CssString { get; set; }
}
