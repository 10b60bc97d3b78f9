namespace Core.Gui.Theme;

/// <summary>Something that the theme provider refreshes.</summary>
public interface IElementThemer
{
    int InstanceId { get; }

    void RefreshTheme();
}
