/*
 * Holds a wiki article as it is read from XML and turns its raw strings into searchable keywords
 * and typed body parts. Resolve must run after reading, as KeywordList and Elements are empty
 * until then. It passes each element of the body to ReadPart, which picks the matching
 * WikiElement.
 */
using System.Linq;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Serialization;
using Core.Localization;

namespace Core.Minigames;

/// <summary>One article of the wiki. <see cref="Resolve"/> turns its keywords and body into lists.</summary>
public sealed partial class Article
{
    public event Action? HasReadUpdated;

    public string? ResourceId { get; set; }
    public LocalizedString? Title { get; set; }
    public LocalizedString? Category { get; set; }
    public LocalizedString? Keywords { get; set; }
    public int Priority { get; set; }
    public LocalizedString? Text { get; set; }
    /// <summary>
    /// A negative id means no scenario; Wiki.GetArticles skips it.
    /// </summary>
    public int ScenarioId { get; set; } = -1;

    [XmlIgnore]
    public List<string> KeywordList { get; private set; } = [];

    [XmlIgnore]
    public List<WikiElement> Elements { get; } = [];

    [XmlIgnore]
    public bool HasRead
    {
        get;
        // Raises the event on every assignment, even if the value stays the same.
        set
        {
            field = value;
            HasReadUpdated?.Invoke();
        }
    }

    /// <summary>
    /// Turns "a **b** c" into "a &lt;b&gt;b&lt;/b&gt; c". A run must close on the line where it
    /// opens.
    /// </summary>
    public static string ParseText(string text) => BoldRun().Replace(text, "<b>$1</b>");

    public static MediaAlignment GetAlignment(string alignment) =>
        alignment.ToLowerInvariant() switch
        {
            "center" => MediaAlignment.Center,
            "left" => MediaAlignment.Left,
            "right" => MediaAlignment.Right,
            _ => MediaAlignment.Stretch,
        };

    public void Resolve()
    {
        string keywords = Keywords;
        // Lower case on both sides is what lets Wiki.GetArticles match a query: "Fire, Smoke"
        // becomes "fire" and "smoke".
        KeywordList =
        [
            .. keywords
                .ToLowerInvariant()
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(keyword => keyword.Trim()),
        ];

        Elements.Clear();
        string body = Text;
        // A body that does not begin with a tag yields no parts and no error.
        if (!body.StartsWith('<'))
            return;

        try
        {
            var document = new XmlDocument { XmlResolver = null };
            // The added root lets the body hold several elements side by side. Escaping each
            // ampersand lets plain text such as "Q&A" parse.
            document.LoadXml(
                $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Article>{body.Replace("&", "&amp;")}</Article>"
            );
            foreach (var node in document.DocumentElement?.ChildNodes.OfType<XmlElement>() ?? [])
            {
                if (ReadPart(node) is { } part)
                    Elements.Add(part);
            }
        }
        catch (XmlException error)
        {
            // If a part lacks its attribute, the parts before it stay in Elements and the rest are
            // dropped.
            PlatformLog.Error($"Failed parsing wiki article: {Title} {error.Message}");
        }
    }

    /// <summary>
    /// Gives null for an unknown tag, which Resolve skips.
    /// </summary>
    private static WikiElement? ReadPart(XmlElement node) =>
        node.Name switch
        {
            "Title" => new WikiElementTitle(node.InnerText),
            "SubTitle" => new WikiElementSubTitle(node.InnerText),
            "Text" => new WikiElementText(ParseText(node.InnerText)),
            "Image" => new WikiElementImage(
                node.GetAttribute("name"),
                node.InnerText,
                GetAlignment(node.GetAttribute("alignment"))
            ),
            "Video" => new WikiElementVideo(
                FirstAttribute(node),
                node.FirstChild is XmlElement { Name: "VideoText" } caption ? caption.InnerText : null
            ),
            "Link" => new WikiElementLink(FirstAttribute(node), FirstAttribute(node)),
            _ => null,
        };

    /// <summary>
    /// Goes by position, not name, so the order of attributes in the body matters. The exception
    /// type is the one that Resolve catches.
    /// </summary>
    private static string FirstAttribute(XmlElement node) =>
        node.HasAttributes
            ? node.Attributes[0].Value
            : throw new XmlException($"A {node.Name} needs an attribute.");

    [GeneratedRegex(@"\*\*(.*?)\*\*")]
    private static partial Regex BoldRun();
}
