using Core.Attributes;
using Core.Utilities;

namespace Core.Gui.Theme;

/// <summary>The older theme: one colour for each fixed role. Where it exists, themed elements follow it.</summary>
public class Theme : Highlander<Theme>
{
    [Stored]
    public List<ElementTypeTheme> elements = [];

    private readonly List<ThemedElement> allElements = [];

    public ElementTypeTheme? GetElement(ThemeElementType type) =>
        elements.Find(element => element.Type == type);

    public void RegisterElement(ThemedElement element) => allElements.Add(element);

    public void UnregisterElement(ThemedElement element) => allElements.RemoveAll(other => other == element);

    [MethodButton]
    public void UpdateTheme()
    {
        foreach (var element in allElements.ToArray())
            element.UpdateTheme();
    }

    public void SetElementTypes(List<ElementTypeTheme> elementTypes)
    {
        elements = elementTypes;
        UpdateTheme();
    }
}
