using System.Reflection;
using Core;
using Game.Scenes;
using Training.Scenarios;

namespace Game;

/// <summary>The game as a host starts it: its scenes in build order, on the framework.</summary>
public static class DunmarrowGame
{
    /// <summary>
    /// The game's own code, which its host compiles ahead on a spare core: otherwise the first use of each method, such
    /// as a trainee's first wrong answer in a till lesson, would hold up its frame while the runtime compiles it.
    /// </summary>
    public static Assembly[] Code =>
        [
            typeof(DunmarrowGame).Assembly,
            typeof(ScenarioSupervisor).Assembly,
            typeof(App).Assembly,
            typeof(FrameLoop).Assembly,
        ];

    public static GamePackage Package() =>
        GameStartUp.WithFramework(
            new()
            {
                Scenes =
                [
                    EntryScenes.Splash,
                    EntryScenes.Login,
                    EntryScenes.PreDownload,
                    MainScene.Definition,
                    DeveloperScenes.DialogTester,
                    DeveloperScenes.MinigameTools,
                ],
            }
        );
}
