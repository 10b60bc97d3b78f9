using Core.Minigames;
using Game.Art.Audio;
using Game.Flow;
using Game.Screens.StepScenario;
using Training.Scenarios;
using Training.Scenarios.Offline;

namespace Game.Scenes.Rigs;

/// <summary>
/// Everything that plays a step scenario in the shop, beside its selection and its overlay: the supervisor and the
/// driver, the offline cache, the game's host code, the streak facade and the screens of the run.
/// </summary>
internal static class StepScenarioRig
{
    public static SceneObject Build() =>
        new SceneObject("Step scenarios").With(
            new ScenarioSupervisor { startModuleSound = Sounds.Clip(Sounds.StartModule) },
            new ScenarioDriver(),
            new PlaythroughCache(),
            new StepScenarioHost(),
            StepScenarioScreens.Loading(),
            StepScenarioScreens.CinematicBars(),
            StepScenarioScreens.Monitor(),
            StepScenarioScreens.Timer()
        );
}
