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
    private readonly Task<string> output;
    private readonly Task<string> complaints;

    /// <param name="machine">Holds the data folder, and the temporary files that a killed process leaves.</param>
    public GameProcess(DirectoryInfo machine, int shifts)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [
                typeof(GameProcess).Assembly.Location,
                TraineeCommand.Name,
                Path.Combine(machine.FullName, "data"),
                shifts.ToString(CultureInfo.InvariantCulture),
            ]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = machine.FullName, ["TMP"] = machine.FullName },
        };
        process = Process.Start(start) ?? throw new OrdealException("The game could not be started.");
        (output, complaints) = (
            process.StandardOutput.ReadToEndAsync(),
            process.StandardError.ReadToEndAsync()
        );
    }

    /// <summary>Once it has ended: the shifts that it knew of at the menu. Null when it never got there.</summary>
    public int? Found => LastFigure(TraineeCommand.Found);

    /// <summary>Once it has ended: the shifts that it last saw in the database. Null when it finished none.</summary>
    public int? Stored => LastFigure(TraineeCommand.Stored);

    public void AwaitSuccess()
    {
        if (!process.WaitForExit(Patience))
            throw new OrdealException("A game did not come to an end.");
        if (process.ExitCode != 0)
            throw new OrdealException($"A game failed: {complaints.Result}");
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

    private int? LastFigure(string label) =>
        output.Result.Split('\n').LastOrDefault(line => line.StartsWith(label, StringComparison.Ordinal))
            is { } line
            ? int.Parse(line[label.Length..], CultureInfo.InvariantCulture)
            : null;
}
