/*
 * Loads the shared list of articles and answers searches over it. Initialize reads the XML into
 * Data and resolves each article; the keyword search finds nothing by word before that. The
 * searches return the matching articles themselves, in the wiki's own order.
 */
using System.Linq;
using System.Xml.Serialization;
using Core.Serialization;
using Engine.Promises;

namespace Core.Minigames;

/// <summary>The articles that minigame containers refer to. It is no registered consumer, so a caller must load it.</summary>
[XmlRoot(nameof(Wiki))]
public sealed class Wiki : List<Article>
{
    static Wiki() => ProcessState.OnReset(() => Data = []);

    public static Wiki Data { get; private set; } = [];

    [ResourceDependency("Wiki", AccessMoment.OnLoggedIn)]
    public static Promise Initialize(string serializedWiki)
    {
        PlatformLog.Message(Log.Message(typeof(Wiki), "Wiki downloaded!"));
        try
        {
            Data =
                XmlConverter.Deserialize<Wiki>(serializedWiki)
                ?? throw new InvalidResourceException("The wiki is empty.");
        }
        catch (Exception error) when (error is InvalidOperationException or InvalidResourceException)
        {
            // The assignment was never reached, so Data still holds the earlier articles.
            return Promise.Rejected(error);
        }

        Data.Resolve();
        return Promise.Resolved();
    }

    /// <summary>The articles that have one of the query's words as a keyword, or that belong to the scenario.</summary>
    public List<Article> GetArticles(string keywords, int scenarioId)
    {
        // "Where is fire?" becomes "where", "is" and "fire". A word must equal a whole keyword, so
        // "fires" does not find "fire".
        var words = keywords
            .ToLowerInvariant()
            .Split([' ', '.', ',', '?'], StringSplitOptions.RemoveEmptyEntries);
        return FindAll(article =>
            words.Any(article.KeywordList.Contains)
            || (article.ScenarioId >= 0 && article.ScenarioId == scenarioId)
        );
    }

    /// <summary>
    /// Ids that match no article are passed over without an error.
    /// </summary>
    public List<Article> GetArticles(List<string> articles) =>
        FindAll(article => article.ResourceId is { } id && articles.Contains(id));

    /// <summary>
    /// Lists each category once and leaves out empty ones.
    /// </summary>
    public List<string> GetCategories() =>
        [
            .. this.Select(article => (string)article.Category)
                .Where(category => category.Length > 0)
                .Distinct(),
        ];

    public void Resolve() => ForEach(article => article.Resolve());
}
