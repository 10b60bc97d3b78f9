/*
 * Builds command lines of the form name:argument;argument; and passes them to the current scene's
 * Console. The stored command comes from the scene object's name or from the fields below, and
 * each public method ends in the single-string ExecuteCommand, which logs the line and executes
 * it.
 */
using System.Linq;
using Core.InputSystems;

namespace Core.ConsoleSystem;

/// <summary>Runs console commands for code, events and keys.</summary>
public sealed class ConsoleCommandExecutor : Component
{
    /// <summary>Lets the object's key listener, when it has exactly one, run the stored command.</summary>
    [Stored]
    public bool autoAssignToSingleKeyListener = true;

    [Stored]
    public bool useObjectNameAsCommand = true;

    [Stored]
    public string commandName = "";

    [Stored]
    public string[] arguments = [];

    /// <summary>
    /// Built on the first run and then reused, so later changes to commandName or arguments have no
    /// effect on ExecuteStoredCommand.
    /// </summary>
    private string? storedFullyDefinedCommand;

    private string CommandName => useObjectNameAsCommand ? SceneObject.Name : commandName;

    /// <summary>
    /// The object's name is sent as it stands, so it may itself contain a colon and an argument.
    /// </summary>
    public void ExecuteStoredCommand() =>
        ExecuteCommand(
            useObjectNameAsCommand
                ? SceneObject.Name
                : storedFullyDefinedCommand ??= Line(commandName, arguments)
        );

    public void ExecuteStoredCommandWithArg(string argument) => ExecuteCommand(CommandName, [argument]);

    public void ExecuteStoredCommandWithArgs(string[] args) => ExecuteCommand(CommandName, args);

    public void ExecuteCommand(string cmdName, string[] args) => ExecuteCommand(Line(cmdName, args));

    public void ExecuteCommand(string fullyDefinedCommandCall)
    {
        PlatformLog.Message($"{"Trying to execute command -> ".C(C.Orange)}{fullyDefinedCommandCall}", this);
        Console.Instance.Execute(fullyDefinedCommandCall);
    }

    protected override void WhenCreated()
    {
        if (autoAssignToSingleKeyListener && GetAll<KeyEventListener>() is [var listener])
            listener.OnKeyEvent.AddListener(ExecuteStoredCommand);
    }

    /// <summary>
    /// Each argument is followed by a semicolon: "go" with "a" and "b" gives "go:a;b;", and with
    /// none "go:".
    /// </summary>
    private static string Line(string name, string[] args) =>
        $"{name}:{string.Concat(args.Select(argument => $"{argument};"))}";
}
