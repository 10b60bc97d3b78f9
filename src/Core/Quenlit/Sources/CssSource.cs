using Core.Events;

namespace Quenlit;

/// <summary>The base of every style-sheet source: it keeps the latest text and hands it to each new listener.</summary>
public abstract class CssSource : Component, ICssSource
{
    private readonly EngineCssChangedEvent cssChanged = new();
    private string _cssString = "";
    private bool hasCssString;

    public virtual event Action<ICssSource, string> CssChanged
    {
        add
        {
            cssChanged.AddListener(value);
            if (hasCssString)
                value(this, _cssString);
        }
        remove => cssChanged.RemoveListener(value);
    }

    public virtual string CssString
    {
        get => _cssString;
        set
        {
            hasCssString = !string.IsNullOrEmpty(value);
            if (value == _cssString)
                return;
            _cssString = value ?? "";
            cssChanged.Invoke(this, _cssString);
        }
    }

    /// <summary>Tells the listeners the current text again.</summary>
    public void InvokeCssChanged() => cssChanged.Invoke(this, _cssString);

    public void RemoveAllListeners() => cssChanged.RemoveAllListeners();

    protected override void WhenDestroyed() => RemoveAllListeners();

    /// <summary>The change event, of the source and its new text.</summary>
    public sealed class EngineCssChangedEvent : InterfacedEngineEvent<ICssSource, string>;
}
