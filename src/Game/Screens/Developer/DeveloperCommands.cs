using Game.Scenes;
using Console = Core.ConsoleSystem.Console;

namespace Game.Screens.Developer;

/// <summary>The console's commands that open the developers' tools.</summary>
public static class DeveloperCommands
{
    public const string DialogTester = "dialogtester";
    public const string MinigameTools = "minigametools";

    /// <summary>A start-up hook: the first time the console opens in a scene, it learns the commands.</summary>
    public static void AddToEveryScene() =>
        Console.Opened += console =>
        {
            // A console lives as long as its scene, so one that already has the commands is the one opened before.
            if (console.Get<Marker>() is not null)
                return;
            console.SceneObject.Add(new Marker());
            console.AddCommand(new(DialogTester, _ => Open(DeveloperScenes.DialogTester)));
            console.AddCommand(new(MinigameTools, _ => Open(DeveloperScenes.MinigameTools)));
        };

    private static bool Open(SceneDefinition tool)
    {
        Stage.Load(tool.Name);
        return true;
    }

    /// <summary>Tells a console that has the commands.</summary>
    private sealed class Marker : Component;
}
