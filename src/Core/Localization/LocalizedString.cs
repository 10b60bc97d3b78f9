using System.Xml.Serialization;

namespace Core.Localization;

/// <summary>A text inside a content record, with all its translations.</summary>
public sealed class LocalizedString
{
    [XmlArrayItem("Element")]
    public List<LocalizedStringElement> Elements { get; set; } = [];

    /// <summary>The text in the current language, else the first one, else the empty text.</summary>
    public string Value
    {
        get
        {
            foreach (var element in Elements)
            {
                if (element.Language.Equals(App.State.Language, StringComparison.OrdinalIgnoreCase))
                    return element.Value;
            }
            return Elements is [var first, ..] ? first.Value : "";
        }
    }

    public static implicit operator string(LocalizedString? text) => text?.Value ?? "";

    public override string ToString() => Value;
}
