using System.Linq;
using Engine.Platform;

namespace Core.Utilities;

/// <summary>Reads options written as name=value. Several may share one argument, joined by "&amp;".</summary>
public static class CommandLineUtility
{
    /// <summary>Finds the first option whose name contains <paramref name="argName"/>, in any letter case.</summary>
    public static bool TryGetArg(string argName, out string argValue)
    {
        foreach (var part in Application.CommandLine.SelectMany(argument => argument.Split('&')))
        {
            if (
                part.Split('=', 2) is [var name, var value]
                && name.Contains(argName, StringComparison.OrdinalIgnoreCase)
            )
            {
                argValue = value;
                return true;
            }
        }
        argValue = "";
        return false;
    }
}
