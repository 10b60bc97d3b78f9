/*
 * Drives the static Playthrough and PlaythroughQueue calls against the practice server and
 * compares the outcome with the runs the server has stored. The host logs a user in before each
 * test, and a run goes through Start, optional Update and Stop. Playthrough remembers its id and
 * scenario between calls, so the order of calls matters. FailAStop prepares the common awkward
 * state: a started run whose stop has failed.
 */
using System.Linq;
using Backend;
using Core.Backend;
using Core.Backend.Api;
using Newtonsoft.Json;

namespace Core.Tests.Backend;

public sealed class PlaythroughTests : IDisposable
{
    private const string Rush = "morning_rush";

    private readonly TestHost host = BackendHost.LoggedIn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OverlappingCallsShareARequestOrAreRefused()
    {
        // Nothing has been started yet, so there is no run to stop.
        Assert.IsType<PlaythroughException>(host.AwaitFailure(Playthrough.Stop([])));
        var start = Playthrough.Start(Rush);
        // While a start is under way, the same scenario gets the same task back, and another
        // scenario is refused with a message naming the one in progress.
        Assert.Same(start, Playthrough.Start(Rush));
        Assert.EndsWith(Rush, host.AwaitFailure(Playthrough.Start("hand_off")).Message);
        host.Await(start);
        // Starting the scenario that already runs creates no second run, as the single stored
        // entry below shows.
        host.Await(Playthrough.Start(Rush));

        var update = Playthrough.Update(Scores(1));
        Assert.IsType<PlaythroughException>(host.AwaitFailure(Playthrough.Update(Scores(2))));
        host.Await(update);
        var stop = Playthrough.Stop(Scores(3));
        // The second stop joins the first, so its total of 4 is dropped and 3 is stored.
        Assert.Same(stop, Playthrough.Stop(Scores(4)));
        host.Await(stop);

        Assert.Equal([("stopped", 3)], Stored());
        // Stopping resets the id and scenario but keeps the schedule.
        Assert.Equal((-1, null, 7), (Playthrough.Id, Playthrough.ScenarioId, Playthrough.ScheduleId));
    }

    [Fact]
    public void AFailedStartLeavesTheWayFreeForTheNext()
    {
        host.ExpectError("must not be equal or less than zero");
        // The answer carries no id, so the check for a positive id rejects it.
        host.Server.Answer("POST /api/v1/playthroughs", """{ "state": "created" }""");
        host.AwaitFailure(Playthrough.Start(Rush));

        host.Server.Mend();
        host.Await(Playthrough.Start("hand_off"));
        Assert.Equal("hand_off", Playthrough.ScenarioId);
    }

    [Fact]
    public void AStopThatTimedOutCanBeRepeated()
    {
        FailAStop(Fault.Slow, "timeout");
        host.Await(Playthrough.Stop(Scores(10)));
        Assert.Equal([("stopped", 10)], Stored());
    }

    [Fact]
    public void AfterAFailedStopTheNextRunGetsItsOwnPlaythrough()
    {
        FailAStop(Fault.ServerError, "500");
        // The test does not repeat the failed stop itself, yet the first run ends up stored with
        // 10: this start also delivers the outstanding stop.
        host.Await(Playthrough.Start(Rush));
        host.Await(Playthrough.Stop(Scores(20)));
        Assert.Equal([("stopped", 10), ("stopped", 20)], Stored());
    }

    [Fact]
    public void AStartDuringARepeatedStopOpensANewPlaythroughAndSendsNoSecondStop()
    {
        FailAStop(Fault.ServerError, "500");
        var repeated = Playthrough.Stop(Scores(15));
        // The repeated stop is still in flight here. The first run is stored with 15, not the
        // failed 10, and no third entry appears.
        host.Await(Playthrough.Start("hand_off"));
        host.Await(repeated);
        host.Await(Playthrough.Stop(Scores(20)));
        Assert.Equal([("stopped", 15), ("stopped", 20)], Stored());
    }

    [Fact]
    public void AQueuedStopThatFailsHandsOverItsRunWhichTheNextStartDoesNotSendAgain()
    {
        var kept = new List<int>();
        host.ExpectError("500");
        host.Server.Break("POST", Fault.ServerError);
        PlaythroughQueue.Start(Rush);
        // The start failed as well, so the queue hands over −1 in place of a run id.
        host.AwaitFailure(PlaythroughQueue.Stop(kept.Add, Scores(5)[0]));
        host.Server.Mend();

        host.Await(Playthrough.Start(Rush));
        var first = Playthrough.Id;
        host.Server.Break("PATCH", Fault.ServerError);
        host.AwaitFailure(PlaythroughQueue.Stop(kept.Add, Scores(10)[0]));
        host.Server.Mend();
        PlaythroughQueue.Start(Rush);
        host.Await(PlaythroughQueue.Stop(kept.Add, Scores(20)[0]));

        Assert.Equal([-1, first], kept);
        // The first run stays "started": the queue gave its id to the callback, and the later
        // start left it alone.
        Assert.Equal(["started", "stopped"], host.Server.Playthroughs.Select(run => run.State));
    }

    [Fact]
    public void EventsAreStampedAndNeedASchedule()
    {
        Analytics.FireScheduleEvent("TooEarly");
        host.Await(Playthrough.Start(Rush));
        // The value −3 is reported as "negative" although Positive is passed, so the sign decides.
        Analytics.FireScoreEvent("spill", "Quiz", -3, Analytics.ValueTypes.Positive, "", "till");

        Assert.Equal(
            $$$"""{"ScenarioId":"morning_rush","ScheduleId":7,"PlaythroughId":{{{Playthrough.Id}}},"UserId":1,"EventName":"Score","EventData":{"Id":"spill","ScoreType":"Quiz","Value":-3,"ValueType":"negative","ContextType":null,"Context":"till","Description":null}}""",
            Assert.Single(host.Server.Events).ToString(Formatting.None)
        );
    }

    private static List<PlaythroughScore> Scores(int total) =>
        [new() { ScoreCategory = "score", Total = total }];

    /// <summary>
    /// Reads the first score of each run, so it suits only tests in which the stored runs have
    /// scores.
    /// </summary>
    private IEnumerable<(string, int)> Stored() =>
        host.Server.Playthroughs.Select(run => (run.State, run.Scores[0].Total));

    /// <summary>
    /// Leaves a run whose stop with a total of 10 has failed and a server that answers again. The
    /// scenario must still be set, or the stop could not be repeated.
    /// </summary>
    private void FailAStop(Fault fault, string error)
    {
        host.ExpectError(error);
        host.Await(Playthrough.Start(Rush));
        host.Server.Break("PATCH", fault);
        host.AwaitFailure(Playthrough.Stop(Scores(10)));
        host.Server.Mend();
        Assert.Equal(Rush, Playthrough.ScenarioId);
    }
}
