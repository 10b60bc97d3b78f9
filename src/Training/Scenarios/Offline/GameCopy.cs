using System.Diagnostics;
using System.Globalization;

namespace Training.Scenarios.Offline;

/// <summary>
/// Names a running copy of the game by its process and the time that process started, so that a copy on the same data
/// folder can tell whether the copy named in a record still runs: a process id alone may have been given to another.
/// </summary>
public static class GameCopy
{
    private const char Separator = '/';

    /// <summary>This copy's name.</summary>
    public static string This { get; } = NameOf(Process.GetCurrentProcess());

    public static string NameOf(Process process) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{process.Id}{Separator}{process.StartTime.ToUniversalTime().Ticks}"
        );

    /// <summary>Whether the copy of that name still runs. A name that cannot be read names none.</summary>
    public static bool IsRunning(string name)
    {
        var parts = name.Split(Separator);
        if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var id))
            return false;
        try
        {
            using var process = Process.GetProcessById(id);
            return NameOf(process) == name;
        }
        // Gone, or not ours to look at: either way it sends nothing of this folder's now.
        catch (Exception failure)
            when (failure
                    is ArgumentException
                        or InvalidOperationException
                        or System.ComponentModel.Win32Exception
            )
        {
            return false;
        }
    }
}
