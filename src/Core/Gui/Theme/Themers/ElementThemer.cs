namespace Core.Gui.Theme;

/// <summary>A themer of one named element.</summary>
public abstract class ElementThemer : ComponentThemer
{
    public abstract string StyleName { get; set; }
}
