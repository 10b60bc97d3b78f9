using System.Diagnostics;
using System.IO;
using Engine.Storage;
using Training.Scenarios.Offline;

namespace Training.Tests;

/// <summary>
/// This test assembly run as a program: another copy of the game on a data folder, which names itself there and runs
/// until its input ends, so that a test judges from its own process a claim that another process made.
/// </summary>
internal sealed class OtherCopy : IDisposable
{
    private const string Command = "copy";

    private readonly Process process;

    /// <summary>Starts the copy on the folder and waits until it has named itself.</summary>
    public OtherCopy(string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(OtherCopy).Assembly.Location, Command, dataFolder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            // Another zone than the test's: a claim must not hang on how each process reads the clock.
            Environment = { ["TZ"] = "Pacific/Kiritimati" },
        };
        process =
            Process.Start(start) ?? throw new InvalidOperationException("The other copy did not start.");
        Name =
            process.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("The other copy ended before it named itself.");
    }

    /// <summary>The name under which it claims what it sends.</summary>
    public string Name { get; }

    /// <summary>Ends it as a crash would, with nothing of its own run at the end.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    private static int Main(string[] args)
    {
        if (args is not [Command, var dataFolder])
            return 2;
        DataFolder.Root = dataFolder;
        Console.WriteLine(GameCopy.This);
        Console.In.ReadToEnd();
        return 0;
    }
}
