/*
 * Opens the game's screens for the scoring tests and publishes scores to them. Build runs when the
 * host loads its scene, and loads the texts and scoring data before it makes the screens. Open
 * then sets the scorekeeper going and shows the two panels, so a test gets a host that is ready
 * for Score.
 */
using _Zembl.Scripts;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.Scoring;
using Engine.UI.Events;
using Game.Scenes.Rigs;
using Game.Screens;

namespace Game.Tests.Scoring;

/// <summary>The game's screens with what they need, but with no shop, no server and no flow.</summary>
internal static class ScreenBench
{
    public static TestHost Open(int maxScore = 100)
    {
        var host = TestHost.WithFramework(new() { Scenes = [new("Screens", Build)] });
        host.Step(2);
        ScoreEventReceiver.InitializeScenarioScore(maxScore);
        // The scorekeeper ignores scores while it is inactive, so this has to come before the
        // first call to Score.
        ScoreEventReceiver.IsActive = true;
        PanelSupervisor.ShowPanel(PanelNames.Hud);
        PanelSupervisor.ShowPanel(PanelNames.ScoreBar);
        // Gives the panels a second to appear, so that a test's own timings start from a settled
        // screen.
        host.Run(1);
        return host;
    }

    public static void Score(
        int points,
        string id = "Test",
        string category = "Dialog",
        string description = "Test"
    )
    {
        // Goes over the event bus with a definition made on the spot, so the id need not be in the
        // loaded scoring data.
        EventBus.Publish(new ScoringDefinition(id, category, points).CreateEvent(description));
    }

    private static void Build(Scene scene)
    {
        SampleCourse.LoadTexts();
        SampleCourse.LoadScoring();
        scene.Add(
            new SceneObject("Managers").With(new GameTimer()),
            new SceneObject("Player").With(new Player()),
            SoundRig.Build(),
            CelebrationRig.Build(),
            CelebrationRig.BuildStars(),
            new GameScreens(startFreeRoam: () => { }, leaveFreeRoam: () => { }).Root
        );
        EventSystem.Create();
    }
}
