/*
 * Feeds small wiki documents to Wiki.Initialize and checks what ends up in Wiki.Data: body markup
 * turned into typed elements, keywords split into a list, and articles found by keyword or
 * scenario. Article, English and Load build the XML and wait for the load.
 */
using System.Linq;
using System.Security;
using Core.Minigames;

namespace Core.Tests.Minigames;

public sealed class WikiTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ABodyBecomesPartsUpToItsFirstFault()
    {
        host.ExpectError("Failed parsing wiki article");
        // The unknown Other tag is skipped and the bare ampersand is accepted. The Link without
        // attributes ends the parse, so SubTitle is lost while the five parts before it stay. In
        // the second article loose text comes before any tag, and it yields no parts.
        Load(
            Article(
                "milk",
                body: """<Title>Milk & foam</Title><Other/><Text>**Cold** and **fresh**</Text><Image alignment="CENTER">Jug</Image><Video src="pour"><VideoText>How</VideoText></Video><Link a="x" b="y"/><Link/><SubTitle>Lost</SubTitle>"""
            ),
            Article("plain", body: "Words <Title>first</Title>")
        );

        Assert.Equal(
            [
                new WikiElementTitle("Milk & foam"),
                new WikiElementText("<b>Cold</b> and <b>fresh</b>"),
                new WikiElementImage("", "Jug", MediaAlignment.Center),
                new WikiElementVideo("pour", "How"),
                new WikiElementLink("x", "x"),
            ],
            Wiki.Data[0].Elements
        );
        Assert.Empty(Wiki.Data[1].Elements);
    }

    [Fact]
    public void ArticlesAreFoundByKeywordOrScenarioAndSurviveABadLoad()
    {
        Load(
            Article("milk", keywords: " Foam ,,JUG"),
            Article("till", extra: "<ScenarioId>2</ScenarioId>"),
            Article("loose")
        );
        // The broken document must fail without clearing the articles loaded just before.
        host.AwaitFailure(Wiki.Initialize("<Wiki"));

        Assert.Equal(["foam", "jug"], Wiki.Data[0].KeywordList);
        // Milk matches through jug, despite the capital and the question mark, and till through
        // scenario 2. Below, jugs does not match jug, and -1 does not pick up articles without a
        // scenario.
        Assert.Equal(
            ["milk", "till"],
            Wiki.Data.GetArticles("Which Jug?", 2).Select(article => article.ResourceId)
        );
        Assert.Empty(Wiki.Data.GetArticles("jugs", -1));
    }

    private static string Article(string id, string body = "", string keywords = "", string extra = "") =>
        $"<Article><ResourceId>{id}</ResourceId><Text>{English(body)}</Text><Keywords>{English(keywords)}</Keywords>{extra}</Article>";

    /// <summary>
    /// The body is markup carried as text inside Value, so it is escaped to survive the outer XML
    /// parse.
    /// </summary>
    private static string English(string text) =>
        $"<Elements><Element><Language>english</Language><Value>{SecurityElement.Escape(text)}</Value></Element></Elements>";

    private void Load(params string[] articles) =>
        host.Await(Wiki.Initialize($"<Wiki>{string.Concat(articles)}</Wiki>"));
}
