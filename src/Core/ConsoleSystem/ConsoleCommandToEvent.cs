using Core.Events;
using Core.Extension;

namespace Core.ConsoleSystem;

/// <summary>Registers a console command that raises an event with its argument.</summary>
public sealed class ConsoleCommandToEvent : Component
{
    /// <summary>The scene object's name stands in while this is empty.</summary>
    [Stored]
    public string commandName = "";

    [Stored]
    public EngineStringEvent commandEvent = new();

    public string CommandName => string.IsNullOrEmpty(commandName) ? SceneObject.Name : commandName;

    public bool CommandFunction(string commandArgumentData)
    {
        commandEvent.SafeInvoke(commandArgumentData);
        return true;
    }

    protected override void WhenCreated()
    {
        Console.Instance.AddCommand(new ConsoleCommand(CommandName, CommandFunction));
        PlatformLog.Message($"Command {CommandName} registered", this);
    }
}
