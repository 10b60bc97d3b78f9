namespace Core.Gui;

/// <summary>Anything whose text can be read and replaced.</summary>
public interface ITextContent
{
    string GetContent();

    void SetContent(string localized);
}
