using Core.Backend;
using Core.Backend.Api;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Training.Tests.StepScenario;

/// <summary>
/// The best run of a scenario, played in the real game, is exactly what the practice server takes as the most a run
/// can report: it works the figure out from the course, so it must score the course as the game does.
/// </summary>
public sealed class BestRunTests
{
    [Theory]
    // Talk and exercises of every kind that the steps hold, with two end-of-run bonuses.
    [InlineData("hands_and_cloths")]
    // A dialog whose line starts a till process, whose answers earn a combo.
    [InlineData("milk_allergy")]
    // A till lesson whose callout has two right places.
    [InlineData("till_split_bill")]
    public void TheBestRunIsTakenAndOnePointMoreIsRefusedWithItsFigure(string scenario)
    {
        using var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.AddStepStandIns();
        host.StartStepScenario(scenario);
        host.PlayStepScenario();
        var supervisor = ScenarioSupervisor.Instance;
        Assert.Equal(100, supervisor.CorrectPercentage);
        Assert.Equal(ResultFate.Taken, host.Await(supervisor.Report!));

        var best = supervisor.CurrentData!.Points;
        var again = host.Await(API.Request(new CreatePlaythroughRequest(scenario))).Response;
        var tooMany = new PlaythroughData(again.Id, PlaythroughData.LifetimeState.Stopped)
        {
            Scores =
            [
                new()
                {
                    ScoreCategory = "score",
                    Total = best + 1,
                    AffectsHighScore = true,
                },
            ],
        };
        var refusal = Assert.IsType<
            ApiRequestException<ModifyPlaythroughRequest, PlaythroughModifiedResponse>
        >(host.AwaitFailure(API.Request(new ModifyPlaythroughRequest(tooMany))));
        Assert.Contains($"above the {best} that", refusal.WebRequest?.ResponseText);
    }
}
