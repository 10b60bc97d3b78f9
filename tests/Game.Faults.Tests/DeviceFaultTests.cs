/*
 * Spoils what the game keeps on the player's machine, the practice server's database or the
 * system's locale, and checks that the game still starts, says what the player must know and loses
 * no progress. Most tests walk a journey first so that there is data to spoil, change files under
 * DataFolder.Root, then restart the host. Wreck.AssertRecovers gives the usual verdict by
 * comparing the play count and highscore after the restart. The data folder, the user and the
 * culture are reached through static members, so each change is made while its host is in use or
 * is put back afterwards.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using _Zembl.Scripts;
using Core;
using Engine.Storage;
using Training.Scenarios.Offline;

namespace Game.Faults.Tests;

/// <summary>The trouble is on the player's own machine.</summary>
public class DeviceFaultTests
{
    /// <summary>
    /// Followed by "(?!Versions)", this matches the files in the folder except those whose name
    /// starts with Versions. The version list thus stays whole while the files beside it are
    /// damaged.
    /// </summary>
    private const string Cache = "ShopFloor/";

    [Theory]
    [InlineData(".", Damage.Empty)]
    [InlineData(".", Damage.Noise)]
    [InlineData($"{Cache}(?!Versions)", Damage.Missing)]
    [InlineData($"{Cache}(?!Versions)", Damage.Empty)]
    [InlineData($"{Cache}(?!Versions)", Damage.CutShort)]
    [InlineData($"{Cache}Minigames", Damage.Noise)]
    [InlineData("Preferences.json|Versions.xml|Device.key", Damage.CutShort)]
    // One at a time, since a lost preference file leaves a stored credential unread.
    [InlineData("Credentials.bin", Damage.CutShort)]
    [InlineData("Credentials.bin", Damage.Noise)]
    [InlineData("Device.key", Damage.Noise)]
    [InlineData("Preferences.json", Damage.Noise)]
    [InlineData("Versions.xml", Damage.Noise)]
    public void DamagedDataIsReplacedAtTheNextStartAndCostsNoProgress(string pathPattern, Damage damage)
    {
        using var host = Wreck.Start();
        // Set before the walk, since its sign-in is what leaves a credential to damage.
        User.AccessTokenCache.IsEnabled = true;
        Assert.Null(new Journey(host).Walk());
        host.Run(2);

        // Backslashes become slashes so that the patterns also fit Windows paths.
        var damaged = DataFiles().Where(file => Regex.IsMatch(file.Replace('\\', '/'), pathPattern)).ToList();
        // A pattern that fits no file would turn its case into a plain restart, which passes.
        Assert.NotEmpty(damaged);
        foreach (var file in damaged)
        {
            // Null stands for a missing file and leads to the deletion. Damage.Empty gives an
            // array without bytes, which is not null, so that file stays with a length of zero.
            if (damage.Apply(File.ReadAllBytes(file)) is { } bytes)
                File.WriteAllBytes(file, bytes);
            else
                File.Delete(file);
        }

        host.AssertRecovers(shiftsPlayed: 1);
    }

    /// <summary>
    /// The first backup is not JSON at all. The second parses, but has two names and no values to
    /// pair them with, and its time stamp lies far ahead, so it cannot be passed over as old.
    /// </summary>
    [Theory]
    [InlineData("<{ rot")]
    [InlineData("""{"Names":["a","b"],"Values":[],"TimeStamp":"2999-01-01T00:00:00Z"}""")]
    public void AnUnreadableBackupOfTheVariablesDoesNotLockItsOwnerOut(string backup)
    {
        using var host = Wreck.Start();
        Assert.Null(new Journey(host).Walk());
        host.Run(2);
        // The key holds the user's id, so it can only be built once the walk has signed in.
        Preferences.Set($"OnlinePrefsBackup{User.Id}.7", backup);

        host.AssertRecovers(shiftsPlayed: 1);
    }

    [Fact]
    public void KeptResultsThatCannotBeReadAreSetAsideAtOnceAndThePlayerToldOnce()
    {
        const string Told = "Kept results could not be read";
        using var host = Wreck.Start();
        // The shift's playthrough cannot be made, so its result is kept on the device.
        host.Server.Break("POST /api/v1/playthroughs", Fault.ServerError);
        Assert.Null(new Journey(host).Walk());
        host.Run(2);
        var file = Path.Combine(DataFolder.Root, PlaythroughCache.FileName);
        var half = Damage.CutShort.Apply(File.ReadAllBytes(file))!;
        // Half a file is what is left of an interrupted write. The bytes stay in a variable
        // because the copy set aside must match them exactly.
        File.WriteAllBytes(file, half);
        // As a game killed while it wrote leaves it.
        File.WriteAllText(file + ".lock", "");
        // Mended before the restart, so that what the player is told next comes from the damaged
        // file and not from a failing server.
        host.Server.Mend();

        host.Restart();
        // With no shifts, the walk only goes to the menu and adds no new result to the kept ones.
        Assert.Null(new Journey(host) { Shifts = [] }.Walk());
        host.WaitToSee(Told);
        var asides = Directory.GetFiles(DataFolder.Root, PlaythroughCache.FileName + ".unreadable-*");
        Assert.Equal(half, File.ReadAllBytes(Assert.Single(asides)));

        host.Restart();
        Assert.Null(new Journey(host) { Shifts = [] }.Walk());
        host.Run(2);
        // The two seconds before this give a second notice time to appear, so its absence counts.
        Assert.False(host.Sees(Told));
        host.AssertNoCrash();
    }

    [Fact]
    public void TheGamePlaysWithoutADataFolder()
    {
        // A file in the folder's place stops even an administrator from writing there.
        var obstacle = Path.GetTempFileName();
        // The path leads through an ordinary file, so the folder cannot be created. The block
        // disposes of the host before the obstacle is deleted.
        using (var host = Wreck.Start(dataFolder: Path.Combine(obstacle, "data")))
        {
            User.AccessTokenCache.IsEnabled = true;
            Assert.Null(new Journey(host).Walk());
            host.AssertRecovers(shiftsPlayed: 1);
        }
        File.Delete(obstacle);
    }

    [Theory]
    [InlineData(Damage.Noise, 0)]
    [InlineData(Damage.CutShort, 0)]
    [InlineData(Damage.Noise, 4096)]
    public void ADamagedPracticeDatabaseIsKeptAsideAndThePlayerTold(Damage damage, int soundBytes)
    {
        using var host = Wreck.Start();
        var path = host.Server.DatabasePath;
        // Stopped first, so that the server does not hold or change the file while it is read and
        // overwritten.
        host.Server.Stop();
        var sound = File.ReadAllBytes(path);
        // The first soundBytes bytes stay whole and the damage falls on the rest. With 0 the whole
        // file is hit; with 4096 it starts out intact and turns to noise after that.
        byte[] damaged = [.. sound[..soundBytes], .. damage.Apply(sound[soundBytes..]) ?? []];
        File.WriteAllBytes(path, damaged);
        host.Server.Start();
        host.Restart();

        host.WaitToSee("results are damaged");
        host.WaitToSee(Journey.CannotStart);
        // The copy set aside must equal the damaged file byte for byte. Min takes the first name
        // if there are several, and with none the empty path makes the read throw, which fails the
        // test.
        Assert.Equal(
            damaged,
            File.ReadAllBytes(
                Directory.GetFiles(Path.GetDirectoryName(path) ?? "", "*.damaged-*").Min() ?? ""
            )
        );
        host.Server.Start();
        host.AssertRecovers();
    }

    [Fact]
    public void APracticeDatabaseThatCannotBeWrittenIsReported()
    {
        using var host = Wreck.Start(prepare: server =>
        {
            server.Stop();
            File.Delete(server.DatabasePath);
            // A folder in the file's place keeps the database from being opened or created there.
            Directory.CreateDirectory(server.DatabasePath);
            server.Start();
        });

        host.WaitToSee("Check that the disk has room");
        // The message must leave the player a way out, so the button has to become clickable.
        host.ClickWhenReady("Quit");
    }

    [Fact]
    public void TheSystemsLocaleChangesNoResult()
    {
        // The default for new threads holds for the whole process, so both values are put back in
        // the finally block, or later tests would run under the last locale.
        var (before, beforeElsewhere) = (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture);
        try
        {
            // One run under the invariant culture is the measure for each locale.
            var invariant = PlayUnder(CultureInfo.InvariantCulture);
            // German writes a decimal comma, and Turkish changes the case of the letter i
            // differently, so parsing or name lookups that lean on the culture would shift the
            // scores.
            Assert.All(["de-DE", "tr-TR"], locale => Assert.Equal(invariant, PlayUnder(new(locale))));
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.DefaultThreadCurrentCulture) = (before, beforeElsewhere);
        }

        static List<int> PlayUnder(CultureInfo culture)
        {
            CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = culture;
            // Built without Wreck.Start, so the course keeps its media and ToleratesErrors is not
            // set.
            using var host = new TestHost(DunmarrowGame.Package(), practice: new());
            List<int> scores = [];
            var journey = new Journey(host)
            {
                Shifts = WorkingDay.Shifts,
                PlaySeconds = 30,
                BeforeLeg = _ =>
                {
                    // A change of language sets the main thread's culture, which would hide the system's.
                    CultureInfo.CurrentCulture = culture;
                    // Noted before each leg, so the list follows the score through the day and a
                    // difference shows where two runs part.
                    scores.Add(ScoreEventReceiver.CurrentScore);
                },
            };
            Assert.Null(journey.Walk());
            return scores;
        }
    }

    /// <summary>
    /// Every file that the game keeps; not the marks of running copies, which hold nothing and which the system keeps
    /// every other opening from while their copy runs.
    /// </summary>
    private static string[] DataFiles() =>
        [
            .. Directory
                .GetFiles(DataFolder.Root, "*", SearchOption.AllDirectories)
                .Where(file => Path.GetFileName(Path.GetDirectoryName(file)) != GameCopy.FolderName),
        ];
}
