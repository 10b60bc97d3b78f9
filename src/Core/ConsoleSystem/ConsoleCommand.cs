namespace Core.ConsoleSystem;

/// <summary>A command of the developer console.</summary>
/// <param name="commandFormat">The opcode, and after a colon a hint at the argument: "mission:[add|remove];name".</param>
/// <param name="commandFunction">Runs the command with its argument and tells whether it succeeded.</param>
public class ConsoleCommand(string commandFormat, Func<string, bool> commandFunction)
{
    public string Command => commandFormat;

    public string OpCode { get; } = commandFormat.Split(':')[0];

    public bool Evaluate(string cmd) => commandFunction(cmd);
}
