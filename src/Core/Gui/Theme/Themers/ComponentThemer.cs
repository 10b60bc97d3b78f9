namespace Core.Gui.Theme;

/// <summary>Copies theme values onto its object. It registers only with a provider that exists before it does.</summary>
public abstract class ComponentThemer : Component, IElementThemer
{
    public abstract void RefreshTheme();

    protected override void WhenCreated()
    {
        if (ThemeProvider.Exists)
            ThemeProvider.Instance.RegisterElement(this);
    }

    protected override void WhenDestroyed()
    {
        if (ThemeProvider.Exists)
            ThemeProvider.Instance.UnregisterElement(this);
    }
}
