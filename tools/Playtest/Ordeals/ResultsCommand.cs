/*
 * Checks that a result survives crashes, quits, late answers and a second copy of the game,
 * neither lost nor counted twice. Run gives each stage an empty temporary folder, where the stage
 * starts games as separate processes, each told by a StagedPlayCommand step what to do. Most
 * stages cause the trouble in one process and then play the Next step in another, whose sign-in
 * sends what was left over. Only then do they read the practice server's database through Stopped
 * and compare. A broken expectation is thrown as an OrdealException, which Run turns into a failed
 * stage.
 */
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using Microsoft.Data.Sqlite;
using Rig;

namespace Playtest.Ordeals;

/// <summary>
/// Stages the faults that once lost, doubled or overwrote a result, each in real processes against the practice
/// server, and checks what the server holds afterwards. Every stage is reported; the command fails if any fails.
/// </summary>
internal static class ResultsCommand
{
    public const string Name = "results";
    public const string Usage = "results";

    /// <summary>
    /// The scenario under which kept shifts are counted. The stages with a certified run look for
    /// StepCourse.Till instead.
    /// </summary>
    private const string Shift = "morning_rush";
    /// <summary>
    /// Limits the wait for an upload to show in the database; GameProcess keeps a limit of its own
    /// for its waits.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Returns 0 if all stages held and 1 otherwise. A failed stage does not stop the later ones,
    /// but only an OrdealException counts as such a failure; other exceptions end the command.
    /// </summary>
    public static int Run()
    {
        (string Title, Action<DirectoryInfo> Stage)[] stages =
        [
            ("a replay started while the last stop is in flight gets its own playthrough", ReplayInFlight),
            ("a result is told as kept only once it is on disk, and then arrives", KeptTruly),
            ("two copies on one data folder keep both results", TwoCopies),
            ("a kill during an upload counts the run once", KilledUpload),
            (
                "a quit while a stop is unheard keeps the run, says so, and it counts once, told when sent",
                QuitWhileStopping
            ),
            (
                "a kill while a stop is unheard keeps the run, and it counts once, told when sent",
                KilledWhileUnheard
            ),
            (
                "a kill while a stop is answered late keeps the run, and it counts once, told when sent",
                KilledWhileAnsweredLate
            ),
        ];
        var failed = 0;
        foreach (var (title, stage) in stages)
        {
            var machine = Directory.CreateTempSubdirectory("dunmarrow-results-");
            try
            {
                stage(machine);
                Console.WriteLine($"held: {title}");
                // Reached only when the stage held. The stages dispose their games before they
                // return, so no process is still using the folder.
                machine.Delete(recursive: true);
            }
            catch (OrdealException failure)
            {
                // The folder stays, to be looked at.
                Console.WriteLine($"FAILED: {title}: {failure.Message} ({machine.FullName})");
                failed++;
            }
        }
        return failed > 0 ? 1 : 0;
    }

    private static void ReplayInFlight(DirectoryInfo machine)
    {
        Play(machine, StagedPlayCommand.Replay);
        Play(machine, StagedPlayCommand.Next);
        var runs = Stopped(machine, StepCourse.Till);
        // The good run and the bad one must differ in points. Two runs with equal points would
        // mean that one result had taken the other's place.
        if (runs.Count != 2 || runs[0].Points == runs[1].Points)
            throw new OrdealException(
                $"A good run and a bad one were played, and the server holds {Describe(runs)}."
            );
    }

    private static void KeptTruly(DirectoryInfo machine)
    {
        // The step makes the file unwritable at first. The game itself marks a claim made too
        // early by printing a line that begins with Untrue.
        var heard = Play(machine, StagedPlayCommand.Unwritable);
        if (
            heard.FirstOrDefault(line =>
                line.StartsWith(StagedPlayCommand.Untrue, StringComparison.Ordinal)
            ) is
            { } claim
        )
            throw new OrdealException($"The game said so while nothing was on disk: \"{claim}\".");
        Play(machine, StagedPlayCommand.Next);
        Demand(machine, 1, "The game could not write the file at first, then could");
    }

    private static void TwoCopies(DirectoryInfo machine)
    {
        // A game plays from its construction, so the two overlap on the same folder. Both must end
        // well before a third process sends what they kept.
        using (
            GameProcess one = Start(machine, StagedPlayCommand.Keep),
                other = Start(machine, StagedPlayCommand.Keep)
        )
        {
            one.AwaitSuccess();
            other.AwaitSuccess();
        }
        Play(machine, StagedPlayCommand.Next);
        Demand(machine, 2, "Two copies kept a shift each");
    }

    private static void KilledUpload(DirectoryInfo machine)
    {
        Play(machine, StagedPlayCommand.Keep);
        using (var uploading = Start(machine, StagedPlayCommand.UploadLate))
        {
            var watch = Stopwatch.StartNew();
            // The stopped run appearing in the database is the sign that the server has taken the
            // upload. Leaving the using block then disposes the game, which kills it while the
            // answer is outstanding.
            while (Stopped(machine, Shift).Count == 0)
            {
                if (watch.Elapsed > Patience)
                    throw new OrdealException("The kept shift was never uploaded.");
                Thread.Sleep(50);
            }
            // After the server took the stop, and before it answered.
        }
        Play(machine, StagedPlayCommand.Next);
        // A count of 0 would mean that the run was lost, and 2 that the second upload was counted
        // again.
        Demand(machine, 1, "One kept shift was uploaded, killed before the answer, and uploaded again");
    }

    private static void QuitWhileStopping(DirectoryInfo machine)
    {
        using (var game = Start(machine, StagedPlayCommand.StopHeld))
        {
            game.AwaitLine(StagedPlayCommand.AtSummary);
            // Terminate also waits for a clean exit and the last lines of output, so Heard is
            // complete when it is searched.
            game.Terminate();
            if (!game.Heard.Contains(StagedPlayCommand.SaidKept))
                throw new OrdealException(
                    "The game quit with a stop on its way and did not say that it kept the run."
                );
        }
        // This must come before the count, because it is this process that sends the kept run.
        DemandToldSent(Play(machine, StagedPlayCommand.Next), "quit");
        DemandOnce(machine, "A certified run was played and the game quit while its stop was unheard");
    }

    /// <summary>
    /// The server knows nothing of the stop here, so the next sign-in has to deliver it for the
    /// first time.
    /// </summary>
    private static void KilledWhileUnheard(DirectoryInfo machine) =>
        KilledWhileStopping(machine, StagedPlayCommand.StopHeld, "the server had not heard its stop");

    /// <summary>
    /// Here the server already has the stop but the game never learned so. The next sign-in sends
    /// it again, and it must still count once.
    /// </summary>
    private static void KilledWhileAnsweredLate(DirectoryInfo machine) =>
        KilledWhileStopping(
            machine,
            StagedPlayCommand.StopAnsweredLate,
            "the server had taken its stop unanswered"
        );

    /// <summary>
    /// Waits for the summary, since by then the stop is on its way, and kills the game there.
    /// </summary>
    private static void KilledWhileStopping(DirectoryInfo machine, string step, string when)
    {
        // Disposed at once: killed.
        using (var game = Start(machine, step))
            game.AwaitLine(StagedPlayCommand.AtSummary);
        DemandToldSent(Play(machine, StagedPlayCommand.Next), "was killed");
        DemandOnce(machine, $"A certified run was played and the game killed at its summary while {when}");
    }

    /// <summary>The trainee heard nothing of the run when the game ended, so the next sign-in tells that it was sent.</summary>
    private static void DemandToldSent(List<string> heard, string ended)
    {
        if (!heard.Contains(StagedPlayCommand.SaidSent))
            throw new OrdealException(
                $"The game {ended} with a stop on its way, and the next sign-in sent it without telling the trainee."
            );
    }

    private static void DemandOnce(DirectoryInfo machine, string story)
    {
        // Points are checked as well as the count: a single run stored with 0 points fails, since
        // the certified run's result did not arrive.
        var runs = Stopped(machine, StepCourse.Till);
        if (runs.Count != 1 || runs[0].Points == 0)
            throw new OrdealException($"{story}, and the server holds {Describe(runs)}.");
    }

    /// <summary>
    /// The game is already running when this returns. The caller must dispose it, and doing so
    /// early kills it.
    /// </summary>
    private static GameProcess Start(DirectoryInfo machine, string step) =>
        new(machine, [StagedPlayCommand.Name, GameProcess.DataFolderOf(machine), step]);

    /// <returns>What the game printed.</returns>
    private static List<string> Play(DirectoryInfo machine, string step)
    {
        using var game = Start(machine, step);
        game.AwaitSuccess();
        // Copied after the process has ended, so no line is missing.
        return [.. game.Heard];
    }

    /// <summary>
    /// Compares only the number of stopped shifts, not their points.
    /// </summary>
    private static void Demand(DirectoryInfo machine, int count, string story)
    {
        var runs = Stopped(machine, Shift);
        if (runs.Count != count)
            throw new OrdealException($"{story}, and the server holds {Describe(runs)}.");
    }

    /// <summary>
    /// Two runs read, for example, "2: 40 points in playthrough 3, 0 points in playthrough 4".
    /// </summary>
    public static string Describe(List<StoredRun> runs) =>
        runs.Count == 0
            ? "none"
            : $"{runs.Count}: {string.Join(", ", runs.Select(run => $"{run.Points} points in playthrough {run.Id}"))}";

    /// <summary>
    /// The trainee's stopped runs of the scenario, or of every scenario, read beside any game that has the database open.
    /// </summary>
    public static List<StoredRun> Stopped(DirectoryInfo machine, string? scenario = null)
    {
        var path = Path.Combine(GameProcess.DataFolderOf(machine), "Practice", "practice.db");
        // A game that has just started may not have made its database yet. That counts as no runs,
        // so a caller can poll from the start.
        if (!File.Exists(path))
            return [];
        // Read-only, so that looking cannot create or alter the database a game is using. Without
        // pooling the file is let go on dispose, and the folder can be deleted afterwards.
        using var connection = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Pooling = false,
                Mode = SqliteOpenMode.ReadOnly,
            }.ToString()
        );
        connection.Open();
        using var command = connection.CreateCommand();
        // Users without a password hash are left out. A null scenario switches its filter off, and
        // ordering by id makes the result the same at each reading.
        command.CommandText =
            "SELECT p.id, p.scores FROM playthroughs p JOIN users u ON u.id = p.user_id WHERE u.password_hash IS NOT NULL AND p.state = 'stopped' AND ($scenario IS NULL OR p.scenario = $scenario) ORDER BY p.id";
        // SQL null has to be passed as DBNull, since the parameter does not accept a plain null.
        command.Parameters.AddWithValue("$scenario", (object?)scenario ?? DBNull.Value);
        using var reader = command.ExecuteReader();
        var runs = new List<StoredRun>();
        while (reader.Read())
            runs.Add(new(reader.GetInt32(0), PointsOf(reader.GetString(1))));
        return runs;
    }

    /// <summary>
    /// Adds up the totals of the scores marked as counting for the high score. With totals of 30
    /// marked true, 20 marked false and 5 without the mark, the result is 30; an empty array gives
    /// 0.
    /// </summary>
    private static long PointsOf(string scores) =>
        JsonDocument
            .Parse(scores)
            .RootElement.EnumerateArray()
            .Where(score => score.TryGetProperty("affects_high_score", out var counts) && counts.GetBoolean())
            .Sum(score => score.GetProperty("total").GetInt64());

    public sealed record StoredRun(int Id, long Points);
}
