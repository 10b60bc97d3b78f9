using Core;
using Game.Screens.Developer;
using Game.Screens.Developer.Log;

namespace Game;

/// <summary>Puts the game's resources and the framework under a set of scenes.</summary>
public static class GameStartUp
{
    /// <summary>The package with the framework's start-up hooks ahead of its own.</summary>
    /// <param name="configure">Runs between the registration of the resources and their first use, so it can replace some.</param>
    public static GamePackage WithFramework(GamePackage package, Action? configure = null) =>
        package with
        {
            BeforeFirstScene =
            [
                // Ahead of the framework's own hooks, so that the log viewer also has what these two log.
                RuntimeLog.CaptureFromStartUp,
                GameResources.Register,
                () => configure?.Invoke(),
                .. CoreStartUp.BeforeFirstScene,
                ConsoleScreen.AddToEveryScene,
                DeveloperCommands.AddToEveryScene,
                .. package.BeforeFirstScene,
                LogTools.AddToEveryScene,
            ],
            AfterFirstScene = [.. CoreStartUp.AfterFirstScene, .. package.AfterFirstScene],
        };
}
