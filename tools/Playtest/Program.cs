/*
 * Picks one command from the command line and hands its exit code to the shell. The allocator is
 * set up first, before any command can start a game in this process. A switch then matches the
 * arguments by their count, their literal words and whether the numbers parse, and what matches no
 * case ends in the usage text. The staged and trainee cases serve a GameProcess, so the usage text
 * leaves them out.
 */
using Engine.Desktop;
using Playtest;
using Playtest.Benching;
using Playtest.Ordeals;
using Playtest.Soaking;

// The game's own allocator settings, since the bench and the tour play the game in this process.
SpareMemory.ShareArenas();
SpareMemory.TrimArenasAsTheyFree();
try
{
    // A failed guard only moves the match on to the next case. So "soak 0 7" fails minutes > 0 and
    // falls through to the usage text, while "kills 0 7" passes, and its command gets a count of
    // 0.
    return args switch
    {
        ["tour", var folder, .. var options] => TourCommand.Run(folder, options),
        ["bench", .. var options] => BenchCommand.Run(options),
        [BareWindow.Command] => BareWindow.Run(),
        ["soak", var length, var number]
            when int.TryParse(length, out var minutes) && minutes > 0 && int.TryParse(number, out var seed) =>
            SoakCommand.Run(minutes, seed),
        ["soak", var length, var number, var signIn]
            when int.TryParse(length, out var minutes) && minutes > 0 && int.TryParse(number, out var seed) =>
            SoakCommand.Run(minutes, seed, signIn),
        ["kills", var times, var number]
            when int.TryParse(times, out var count) && int.TryParse(number, out var seed) =>
            OrdealCommands.Kills(count, seed),
        ["twins", var times] when int.TryParse(times, out var rounds) => OrdealCommands.Twins(rounds),
        [ResultsCommand.Name] => ResultsCommand.Run(),
        [StagedPlayCommand.Name, var folder, var step] => StagedPlayCommand.Run(folder, step),
        [TraineeCommand.Name, var folder, var times] when int.TryParse(times, out var shifts) =>
            TraineeCommand.Run(folder, shifts),
        [TraineeCommand.Name, var folder, var times, TraineeCommand.LateStarts]
            when int.TryParse(times, out var shifts) => TraineeCommand.Run(folder, shifts, lateStarts: true),
        [PracticeCommand.Name, var folder, var number] when int.TryParse(number, out var port) && port > 0 =>
            PracticeCommand.Run(folder, port),
        _ => Usage(),
    };
}
catch (DesktopUnavailableException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

static int Usage()
{
    Console.Error.WriteLine($"Usage: Playtest {TourCommand.Usage}");
    Console.Error.WriteLine($"       Playtest {BenchCommand.Usage}");
    Console.Error.WriteLine($"       Playtest {SoakCommand.Usage}");
    Console.Error.WriteLine($"       Playtest {OrdealCommands.KillsUsage}");
    Console.Error.WriteLine($"       Playtest {OrdealCommands.TwinsUsage}");
    Console.Error.WriteLine($"       Playtest {ResultsCommand.Usage}");
    Console.Error.WriteLine($"       Playtest {PracticeCommand.Usage}");
    // Differs from the 1 of a missing desktop, so a caller can tell bad arguments from a machine
    // without a display.
    return 2;
}
