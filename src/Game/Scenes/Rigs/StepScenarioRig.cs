using Core.Minigames;
using Game.Art.Audio;
using Game.Flow;
using Game.Screens.StepScenario;
using Training.Scenarios;

namespace Game.Scenes.Rigs;

/// <summary>
/// Everything that plays a step scenario in the shop, beside its selection and its overlay: the supervisor and the
/// driver, the game's host code, the streak facade and the screens of the run. The offline cache is among the shop's
/// managers: a second one here would replace that one at every visit.
/// </summary>
internal static class StepScenarioRig
{
    public static SceneObject Build() =>
        new SceneObject("Step scenarios").With(
            new ScenarioSupervisor { startModuleSound = Sounds.Clip(Sounds.StartModule) },
            new ScenarioDriver(),
            new StepScenarioHost(),
            StepScenarioScreens.Loading(),
            StepScenarioScreens.CinematicBars(),
            StepScenarioScreens.Monitor(),
            StepScenarioScreens.Timer()
        );
}
