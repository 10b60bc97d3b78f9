/*
 * Stages failures of the server, the course files, the database, the sign-in and the kept results,
 * and captures what the game then tells the player. Show covers faults that halt the journey
 * before it is through, each on a host of its own. The longer scenes after it play on past the
 * menu, and several go on with the host and the state that the scene before them left. Their order
 * therefore matters: a fault is set only once the steps that need a working server are done, and
 * Mend lifts it before the next.
 */
using System.IO;
using Core.Localization;
using Game;
using Rig;

namespace Playtest.Chapters;

/// <summary>What the player is told when the backend, the course or the database fails.</summary>
internal static class TroubleChapter
{
    public static void Play(Tour tour)
    {
        // The leg decides when the fault strikes. The first two break the server ahead of Launch;
        // the other two let the launch pass and spoil one course file ahead of SignIn.
        Show("offline", Leg.Launch, server => server.Stop());
        Show("server-error", Leg.Launch, server => server.Break("/products/", Fault.ServerError));
        Show("course-file", Leg.SignIn, server => server.Break("Dialogs.xml", Fault.Garbage));
        Show("shop-closed", Leg.SignIn, server => server.Break("Kernels.xml", Fault.ServerError));

        var host = Open();
        host.PlayToMenu();
        // Stopped only after the menu, so that sign-in and course loading succeed and just the
        // shift's result cannot be delivered.
        host.Server.Stop();
        host.StartShift("morning_rush");
        new Journey(host).EndShift();
        host.WaitToSee(Journey.Pending);
        host.Run(2);
        tour.CaptureAtEverySize("result-pending");
        // The notice stays until it is put away, so the menu and a step scenario's summary keep room for it.
        host.LeaveScoreboard();
        host.Run(2);
        tour.CaptureAtEverySize("result-pending-menu");

        // The server is still stopped from the scene above, so it meets the spoilt file when it
        // starts again, and the restarted game then reports that it cannot start.
        File.WriteAllText(host.Server.DatabasePath, "This is no database.");
        host.Server.Start();
        host.Restart();
        host.WaitToSee(Journey.CannotStart);
        host.Run(1);
        tour.Capture("database");

        var refused = Open();
        refused.Restart();
        Environment.SetEnvironmentVariable(TokenLogin.AccessTokenVariable, "signed-out-long-ago");
        refused.WaitToSee(BuiltInTexts.Get("login.failed.as_told.hint"));
        refused.Run(1);
        tour.Capture("refused-token");
        // The variable belongs to the whole process. Left set, it would still be there for the
        // scenes that follow.
        Environment.SetEnvironmentVariable(TokenLogin.AccessTokenVariable, null);

        // Opened without the helper because it needs its own practice options. It ends at the same
        // hint as the refused token.
        var unknown = tour.Open(DunmarrowGame.Package(), practice: new() { Company = "kodes" });
        unknown.ToleratesErrors = true;
        unknown.WaitToSee(BuiltInTexts.Get("login.failed.as_told.hint"));
        unknown.Run(1);
        tour.Capture("unknown-company");

        var steps = tour.Open(DunmarrowGame.Package(), StepCourse.Practice());
        steps.ToleratesErrors = true;
        steps.PlayToMenu();
        steps.AddStepStandIns();
        // This fault names a request method instead of a path. It is set after the menu, so the
        // way there is undisturbed and the run's stop is what fails.
        steps.Server.Break("PATCH", Fault.ServerError);
        steps.StartStepScenario(StepCourse.Till);
        steps.PlayStepScenario();
        steps.WaitToSee(Journey.Pending);
        steps.Run(3);
        tour.CaptureAtEverySize("result-pending-summary");
        steps.Server.Mend();

        // While its stop is on its way, a run is not on the backend's board yet, and its row says so.
        steps.Server.Break("PATCH", Fault.Slow);
        steps.ClickWhenReady("summary.restart");
        steps.ClickWhenReady("play_again.certify");
        // The click only asks for the second run. Its steps can be played once the driver is
        // active.
        steps.RunUntil(() => Training.Scenarios.ScenarioDriver.Instance.IsActive, 30, "the second run");
        steps.PlayStepScenario();
        steps.WaitToSee(Core.Texts.Get("leaderboard.unsent"));
        steps.Run(3);
        tour.CaptureAtEverySize("result-on-its-way-summary");
        steps.Server.Mend();

        var unreadable = Open();
        // Spoilt before the walk to the menu, where the notice about unreadable results is then
        // awaited.
        File.WriteAllText(
            Path.Combine(
                Engine.Storage.DataFolder.Root,
                Training.Scenarios.Offline.PlaythroughCache.FileName
            ),
            "cut short"
        );
        unreadable.PlayToMenu();
        unreadable.WaitToSee(Core.Texts.Get(Training.Scenarios.Offline.ResultNotice.UnreadableTitleToken));
        unreadable.Run(2);
        tour.Capture("results-unreadable");

        // Kept results that the server refuses at the next sign-in are named in one notice.
        var rush = Scenarios.Models.ScenarioData.Loaded.GetScenario("morning_rush");
        // The two runs differ in their last two arguments, so the notice has more than one result
        // to name.
        Training.Scenarios.Offline.PlaythroughCache.Instance.ArchiveRun(rush, -1, true, 100, 60, 99_999_999);
        Training.Scenarios.Offline.PlaythroughCache.Instance.ArchiveRun(rush, -1, true, 100, 70, 88_888_888);
        unreadable.Restart();
        unreadable.PlayToMenu();
        unreadable.WaitToSee(Core.Texts.Get(Training.Scenarios.Offline.ResultNotice.DroppedTitleToken));
        unreadable.Run(2);
        tour.Capture("kept-results-refused");

        // The main menu's leaderboards mark the trainee's row too, while a shift's stop is on its way.
        unreadable.Server.Break("PATCH", Fault.Slow);
        unreadable.StartShift("morning_rush");
        new Journey(unreadable).EndShift();
        unreadable.LeaveScoreboard();
        unreadable.Click("Leaderboards");
        unreadable.WaitToSee(Core.Texts.Get("leaderboard.unsent"));
        unreadable.Run(1);
        tour.CaptureAtEverySize("result-on-its-way-leaderboards");
        unreadable.Server.Mend();

        // Walks a new host from the start and sets the fault when the journey comes to the given
        // leg.
        void Show(string name, Leg from, Action<TestServer> breakServer)
        {
            var host = Open();
            var journey = new Journey(host)
            {
                BeforeLeg = leg =>
                {
                    if (leg == from)
                        breakServer(host.Server);
                },
            };
            // Null means that nothing halted the walk, so the fault went unnoticed and there is no
            // message to capture.
            if (journey.Walk() is null)
                throw host.Failure($"The game did not stop at \"{name}\".");
            host.Run(1);
            tour.Capture(name);
        }

        TestHost Open()
        {
            var host = tour.Open(DunmarrowGame.Package(), practice: new());
            // These scenes provoke errors on purpose, so the host is told to put up with them.
            host.ToleratesErrors = true;
            return host;
        }
    }
}
