using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Threading.Tasks;

namespace Playtest.Ordeals;

/// <summary>A game with its practice server in a process of its own, playing from the moment it is made.</summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    private readonly Process process;
    private readonly TaskCompletionSource reachedMenu = new();
    private readonly Task<string> complaints;

    /// <param name="machine">Holds the data folder, and the temporary files that a killed process leaves.</param>
    /// <param name="lateStarts">Against a backend that answers the start of each playthrough late.</param>
    public GameProcess(DirectoryInfo machine, int shifts, bool lateStarts = false)
        : this(
            machine,
            [
                TraineeCommand.Name,
                DataFolderOf(machine),
                shifts.ToString(CultureInfo.InvariantCulture),
                .. lateStarts ? [TraineeCommand.LateStarts] : Array.Empty<string>(),
            ]
        ) { }

    /// <param name="machine">Holds the data folder, and the temporary files that a killed process leaves.</param>
    /// <param name="command">The command of this program that the process runs, with its arguments.</param>
    public GameProcess(DirectoryInfo machine, IEnumerable<string> command)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(GameProcess).Assembly.Location, .. command])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = machine.FullName, ["TMP"] = machine.FullName },
        };
        process = Process.Start(start) ?? throw new OrdealException("The game could not be started.");
        complaints = process.StandardError.ReadToEndAsync();
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
    }

    /// <summary>Every line that it has printed.</summary>
    public ConcurrentQueue<string> Heard { get; } = [];

    /// <summary>The shifts that it knew of at the menu. Null until it gets there.</summary>
    public int? Found { get; private set; }

    /// <summary>The shifts that it last saw in the database. Null until it has finished one.</summary>
    public int? Stored { get; private set; }

    public static string DataFolderOf(DirectoryInfo machine) => Path.Combine(machine.FullName, "data");

    public void AwaitMenu()
    {
        if (Task.WaitAny([reachedMenu.Task, complaints], Patience) != 0)
            throw new OrdealException(
                $"A game did not reach the menu. {(complaints.IsCompleted ? complaints.Result : "")}"
            );
    }

    public void AwaitSuccess()
    {
        if (!process.WaitForExit(Patience))
            throw new OrdealException("A game did not come to an end.");
        // Only this form also waits for the last lines of output.
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new OrdealException($"A game failed: {complaints.Result}");
    }

    /// <summary>Waits until it has printed the line.</summary>
    public void AwaitLine(string line)
    {
        var watch = Stopwatch.StartNew();
        while (!Heard.Contains(line))
        {
            if (process.HasExited || watch.Elapsed > Patience)
                throw new OrdealException(
                    $"A game never said \"{line}\". {(process.HasExited ? complaints.Result : "")}"
                );
            System.Threading.Thread.Sleep(50);
        }
    }

    /// <summary>Tells it to end, as the window's close does, and waits until it has.</summary>
    public void Terminate()
    {
        using (var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]))
            kill.WaitForExit();
        AwaitSuccess();
    }

    /// <summary>Ends it with no warning, as a crash would.</summary>
    public void KillAfter(TimeSpan delay)
    {
        if (process.WaitForExit(delay))
            throw new OrdealException($"A game ended by itself: {complaints.Result}");
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private void Hear(string? line)
    {
        if (line is not null)
            Heard.Enqueue(line);
        if (line?.Split(' ') is [TraineeCommand.Stored, var stored])
            Stored = int.Parse(stored, CultureInfo.InvariantCulture);
        else if (line?.Split(' ') is [TraineeCommand.Found, var found])
        {
            Found = int.Parse(found, CultureInfo.InvariantCulture);
            reachedMenu.SetResult();
        }
    }
}
