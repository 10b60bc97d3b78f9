using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.Tutorial;
using Engine.Inputs;
using Engine.Rendering;
using Rig;

namespace Playtest.Chapters;

/// <summary>
/// A new trainee's first free roam: the tutorial's card at each task, the arrow to the tablet and to the board,
/// the first mission that the board hands out, and a second visit without the tutorial.
/// </summary>
internal static class FreeRoamChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(Game.DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();

        Settle(host);
        tour.CaptureAtEverySize("tutorial-walk-forward");
        host.Hold(0.5f, Key.W);
        Settle(host);
        tour.Capture("tutorial-walk-back");
        host.Hold(0.5f, Key.S);
        Settle(host);
        tour.Capture("tutorial-look-around");
        host.Hold(1.5f, Key.D);
        Settle(host);
        tour.CaptureAtEverySize("tutorial-tablet-off-screen");

        var tablet = Stage.Find("Tablet to click")!.Transform;
        for (var turns = 0; turns < 40 && !InView(tablet); turns++)
        {
            host.Hold(0.1f, Key.D);
            host.Run(0.3f);
        }
        tour.CaptureAtEverySize("tutorial-tablet");
        host.Click("Tablet to click");
        Settle(host);
        tour.CaptureAtEverySize("tutorial-board");

        host.StartMissionAtTheBoard(Stage.Find<Game.Missions.FirstDayHost>()!);
        host.RunUntil(() => !TutorialCoordinator.Instance.IsRunning);
        host.Run(1);
        tour.CaptureAtEverySize("tutorial-done");

        host.Press(Key.Escape);
        host.WaitForFrame<MainMenuFrame>();
        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
        host.Run(1);
        tour.Capture("second-visit");
    }

    /// <summary>Until the card has faded in and the view has come to rest.</summary>
    private static void Settle(TestHost host)
    {
        host.RunUntil(() =>
            TutorialCoordinator.Instance.CurrentTask is null or { IsInstructionsShown: true }
        );
        host.Run(0.4f);
    }

    private static bool InView(Transform thing) =>
        Camera.Main!.WorldToViewportPoint(thing.Position)
            is { X: > 0.2f and < 0.8f, Y: > 0.1f and < 0.9f, Z: > 0 };
}
