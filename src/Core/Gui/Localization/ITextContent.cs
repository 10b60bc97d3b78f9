namespace Core.Gui;

/// <summary>Anything that shows a text.</summary>
public interface ITextContent
{
    string GetContent();

    void SetContent(string localized);
}
