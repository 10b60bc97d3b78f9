/*
 * Checks the conversion of scores to stars, the loading of scoring definitions from JSON and the
 * console command that publishes a score. Definitions and texts are loaded through static calls
 * and then looked up by name, so each of those tests opens a host first.
 */
using System.Linq;
using Core.ConsoleSystem;
using Core.Events;
using Core.Scoring;

namespace Core.Tests.Scoring;

public sealed class ScoringTests
{
    /// <summary>
    /// Stars step up at 25, 50, 80 and 100 percent, and a single star needs more than half a
    /// percent: 1 of 200 gives none. Negative scores count as none and those above the maximum as
    /// full. With a maximum of 0, a positive score earns all five stars.
    /// </summary>
    [Theory]
    [InlineData(-5, 100, 0)]
    [InlineData(1, 200, 0)]
    [InlineData(24, 100, 1)]
    [InlineData(25, 100, 2)]
    [InlineData(50, 100, 3)]
    [InlineData(79, 100, 3)]
    [InlineData(80, 100, 4)]
    [InlineData(99, 100, 4)]
    [InlineData(150, 100, 5)]
    [InlineData(1, 0, 5)]
    [InlineData(0, 0, 0)]
    public void ScoresBecomeStars(int score, int maximum, int stars) =>
        Assert.Equal(stars, ScoreUtility.StarsFromScoreAndMaxStarsThresholdScore(score, maximum));

    /// <summary>
    /// Names ignore case, so TIDY duplicates Tidy and the first value, 5, wins. One bad entry
    /// rejects the whole list: the well-formed New is not added either.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""[{"name":"New"},{"name":"Old","BaseValue":1}]""")]
    public void TheFirstOfANameCountsAndUnusableDataChangesNothing(string unusable)
    {
        using var host = TestHost.WithFramework();
        host.ExpectError("Duplicate ScoringDefinitions : 1");
        ScoringDefinition.Initialize("""[{"name":"Tidy","value":5},{"name":"TIDY","value":7}]""");

        Assert.IsType<InvalidResourceException>(ScoringDefinition.Initialize(unusable).Error);
        Assert.Equal(5, ScoringDefinition.Get("tidy").Value);
        Assert.False(ScoringDefinition.TryGet("New", out _));
    }

    [Fact]
    public void TheScoreCommandPublishesADefinitionUnderItsNearestText()
    {
        using var host = TestHost.WithFramework();
        Texts.HandleTextsReady(
            """<T><Text id="A"><english>a</english></Text><Text id="A.B"><english>ab</english></Text></T>"""
        );
        ScoringDefinition.Initialize(
            """[{"name":"A.B.C","value":1},{"name":"X","category":"A","value":2},{"name":"Y","category":"Raw","value":3}]"""
        );
        List<ScoreEventMessage> published = [];
        EventBus.Subscribe<ScoreEventMessage>(published.Add);

        string[] ids = ["a.b.c", "X", "Y", "Z"];
        // ToList evaluates each id exactly once before the published messages are compared.
        Assert.Equal([true, true, true, false], ids.Select(new ScoreCommand().Evaluate).ToList());
        // A.B.C has no text, so its parent A.B supplies "ab". X uses the text of its category A,
        // and Y shows the category name itself because Raw has no text. The unknown Z publishes
        // nothing.
        Assert.Equal(
            [(1, "ab"), (2, "a"), (3, "Raw")],
            published.Select(score => (score.Score, score.Description))
        );
    }
}
