/*
 * Checks which scoring definitions an answer earns, what is reported to the server, and which
 * definition is made up when the course has none. The constructor signs in to an online host, and
 * the scoring test starts a playthrough before it scores. Scores are heard through the event bus,
 * and the report is read from the server's events.
 */
using System.Linq;
using Core.Backend;
using Core.Data.Model;
using Core.Events;
using Core.Minigames;
using Core.Scoring;

namespace Core.Tests.Minigames;

public sealed class AnswerScoringTests : IDisposable
{
    private readonly TestHost host = TestHost.Online();

    public AnswerScoringTests() => host.SignIn();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The search goes from the answer to the element to its container and stops at the first that
    /// has a fitting definition. For a correct answer Dialog.Poor is passed over and Quiz.Right
    /// scores, so the container's Dialog.Best is not reached. With nothing that fits, the ranking
    /// element's default is used.
    /// </summary>
    [Theory]
    [InlineData(true, "Dialog.Best Dialog.Good", "Quiz.Right", "", "Dialog.Best Dialog.Good")]
    [InlineData(true, "Dialog.Poor", "Quiz.Right", "Dialog.Best", "Quiz.Right")]
    [InlineData(false, "Dialog.Best", "Quiz.Wrong", "Dialog.Poor", "Dialog.Poor")]
    [InlineData(false, "Dialog.Best", "", "", "Minigames.Ranking.Incorrect")]
    public void TheNearestDefinitionsOfTheRightSignScore(
        bool correct,
        string ofAnswer,
        string ofElement,
        string ofContainer,
        string expected
    )
    {
        List<string> scored = [];
        // Subscribed before scoring, so that the definitions are collected in the order they are
        // published.
        EventBus.Subscribe<ScoreEventMessage>(message => scored.Add(message.Definition.Id));
        var element = new RankingMinigameElement { ResourceId = "steps", OptionalDatas = Worth(ofElement) };
        MinigameElementBase.SetContainer(element, new() { OptionalDatas = Worth(ofContainer) });
        // The report checked at the end depends on this tracking being on.
        MinigameSettings.Current.TrackMinigameSelections = true;
        host.Await(Playthrough.Start("morning_rush"));

        AnswerScoring.Score(
            element,
            new() { ResourceId = "tamp", OptionalDatas = Worth(ofAnswer) },
            correct,
            default
        );
        host.Step(2);

        Assert.Equal(expected.Split(' '), scored);
        // The first case scores two definitions but still sends one report, which names the first
        // of them.
        var report = Assert.Single(host.Server.Events)["EventData"];
        Assert.Equal(
            $"tamp {scored[0]} steps",
            $"{report?["Id"]} {report?["ScoreType"]} {report?["Context"]}"
        );
    }

    /// <summary>
    /// The sign of the setting is dropped, so -4 gives 4, and 0 gives 10. A correct answer earns
    /// the number and an incorrect one loses it.
    /// </summary>
    [Theory]
    [InlineData(-4, 4)]
    [InlineData(0, 10)]
    public void ADefinitionThatTheCourseLacksIsMadeUp(int setting, int points)
    {
        // The course has no definition called Unknown, so the incorrect case is made up as well,
        // under its standard id instead of this name.
        var settings = MinigameSettings.Current;
        (settings.defaultScoreIfDefinitionDoesNotExist, settings.trueFalseIncorrect) = (setting, "Unknown");

        Assert.Equal(
            new("Minigames.Score.Correct", "Score", points),
            settings.GetCorrectDefinitionByElementType(new InfoMinigameElement())
        );
        Assert.Equal(
            new("Minigames.TrueorFalse.Incorrect", "True or False", -points),
            settings.GetIncorrectDefinitionByElementType(new TrueFalseMinigameElement())
        );
    }

    /// <summary>
    /// Splits the ids at spaces and makes one entry for each. An empty string gives an empty array,
    /// which means nothing is defined at that level.
    /// </summary>
    private static OptionalData[] Worth(string ids) =>
        [
            .. ids.Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(id => new OptionalData<ScoringDefinitionReference> { Name = id, Value = id }),
        ];
}
