/*
 * Plays one step scenario twice in the same host, with its dialog's speaker renamed to a person
 * outside the cast, and checks each time that exactly one guest is there. The rename has to be
 * made in the course before the host is built from it, hence the order in the constructor.
 */
using System.Linq;
using Core.DialogModule;

namespace Training.Tests.StepScenario;

/// <summary>A step scenario whose dialog names someone whom nobody in the cast plays.</summary>
public sealed class StandInTests : IDisposable
{
    private const string Stranger = "Stranger";

    private readonly TestHost host;

    public StandInTests()
    {
        var practice = StepCourse.Practice();
        practice.Course["Dialogs.xml"] = practice.Course["Dialogs.xml"]!.Replace(
            "\"Regular\"",
            $"\"{Stranger}\""
        );
        host = new(DunmarrowGame.Package(), practice: practice);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AGuestStandsInAndTheLogSaysSoOnceARun()
    {
        host.PlayToMenu();
        host.AddStepStandIns();
        foreach (var runs in new[] { 1, 2 })
        {
            host.StartStepScenario(StepCourse.Till);
            host.RunUntil(() => DialogManager.Instance.IsInDialog, 15, "the dialog");
            Assert.Single(Stage.FindAll<Game.Flow.StepScenarioHost>().Single().People);
            // The log is counted from the start of the host, so the expected number grows with the
            // runs: 1 after the first, 2 after the second.
            Assert.Equal(
                runs,
                host.Log.Count(line => line.Text.Contains($"No one in the cast plays \"{Stranger}\""))
            );
            host.PlayStepScenario();
            host.Run(2);
        }
    }
}
