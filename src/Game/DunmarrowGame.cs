using Game.Scenes;

namespace Game;

/// <summary>The game as a host starts it: its scenes in build order, on the framework.</summary>
public static class DunmarrowGame
{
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
