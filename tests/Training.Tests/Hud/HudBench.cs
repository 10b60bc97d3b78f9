using System.Linq;
using Core.Gui.PanelSupervision;
using Engine.UI.Events;
using Game.Scenes.Rigs;
using Game.Screens.Conversation;
using Game.Screens.Kit.Theming;
using Game.Screens.StepScenario;
using Scenarios.Models;
using Training.Hud;
using Training.Scenarios;

namespace Training.Tests.Hud;

/// <summary>The overlay and the results of a step scenario with a supervisor, but with no shop, no server and no flow.</summary>
internal static class HudBench
{
    public static TestHost Open()
    {
        var host = TestHost.WithFramework(new() { Scenes = [new("Hud", Build)] });
        host.Step(2);
        return host;
    }

    public static ScenarioSupervisor Supervisor => ScenarioSupervisor.Instance;

    /// <summary>Also on an object that rests hidden, as panels do.</summary>
    public static T Find<T>()
        where T : class =>
        Stage
            .AllRoots.Select(root => root.GetInChildren<T>(includeInactive: true))
            .First(found => found is not null)!;

    /// <summary>Starts a run of the given number of scoring answers, without the driver.</summary>
    public static Scenario Start(TestHost host, int answers, bool certify = true, Scenario? scenario = null)
    {
        scenario ??= new Scenario { Id = 7 };
        Supervisor.StartScenarioOverride = (_, _) => Supervisor.SetMaxNumCorrect(answers);
        Supervisor.StartScenario(scenario, certify);
        ScenarioOverlay.Instance.Show();
        host.Run(1);
        return scenario;
    }

    private static void Build(Scene scene)
    {
        SampleCourse.LoadTexts();
        SampleCourse.LoadScoring();
        var exit = new ExitScenarioPromptPanel();
        scene.Add(
            GameTheme.Build(),
            SoundRig.Build(),
            CelebrationRig.Build(),
            CelebrationRig.BuildStars(),
            new SceneObject("Run").With(new ScenarioSupervisor(), new ScenarioDriver()),
            ConversationScreen.Build(),
            ScenarioOverlayScreen.Build(exit),
            ExitScenarioScreen.Build(exit),
            ScenarioSummaryScreen.Build(menu: null)
        );
        EventSystem.Create();
    }
}
