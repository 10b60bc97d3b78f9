using System.Linq;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using _Zembl.Scripts;
using Scenarios.Models;

namespace Game.Faults.Tests;

/// <summary>What the fault tables share: a game to break, the ways to damage a file, and the verdict on its log.</summary>
internal static partial class Wreck
{
    private static readonly string[] HostileValues =
    [
        "",
        "0",
        "1",
        "-1",
        "2147483647",
        "{0} {9}",
        "nonsense",
    ];

    /// <summary>The text of an element, or the value of a JSON member.</summary>
    [GeneratedRegex("""(?<=>)[^<>\s][^<>]*(?=</)|(?<=": ")[^"]*(?=")|(?<=": )-?\d+""")]
    private static partial Regex Values { get; }

    /// <summary>Failures that are the program's own, whatever provoked them.</summary>
    [GeneratedRegex(
        "^(NullReference|IndexOutOfRange|Argument\\w*|KeyNotFound|InvalidOperation|InvalidCast|Format|DivideByZero|Overflow)Exception|NullReferenceException"
    )]
    private static partial Regex Crash { get; }

    /// <param name="hasMedia">Fetching the pictures and voices is most of a start's cost, and few cases need them.</param>
    public static TestHost Start(
        bool hasMedia = false,
        Action<TestServer>? prepare = null,
        string? dataFolder = null
    ) =>
        new(
            DunmarrowGame.Package(),
            dataFolder: dataFolder,
            practice: new()
            {
                BeforeStart = server =>
                {
                    if (!hasMedia)
                        server
                            .ListCourse()
                            .FindAll(IsSpare)
                            .ForEach(path => server.WriteCourseFile(path, null));
                    prepare?.Invoke(server);
                },
            }
        )
        {
            ToleratesErrors = true,
        };

    /// <summary>Null for a file that is gone.</summary>
    public static byte[]? Apply(this Damage damage, byte[] file, int seed = 1)
    {
        var chance = new Random(seed);
        var text = Encoding.UTF8.GetString(file).TrimStart('\uFEFF');
        return damage switch
        {
            Damage.Missing => null,
            Damage.Empty => [],
            Damage.CutShort => file[..(file.Length / 2)],
            Damage.Noise => [.. file.Select(_ => (byte)chance.Next(256))],
            Damage.Mutated => Encoding.UTF8.GetBytes(Values.Replace(text, Mutate)),
            _ => Encoding.UTF8.GetBytes(text[0] == '[' ? "[]" : $"<{XElement.Parse(text).Name} />"),
        };

        // Numbers stay numbers, or nearly every file would be refused at its first.
        string Mutate(Match value) =>
            chance.Next(20) > 0 || value.Value is "true" or "false" ? value.Value
            : char.IsDigit(value.Value.LastOrDefault()) ? HostileValues[chance.Next(1, 5)]
            : HostileValues[chance.Next(HostileValues.Length)];
    }

    public static void DamageCourseFile(this TestServer server, string path, Damage damage, int seed = 1)
    {
        if (damage.Apply(server.ReadCourseBytes(path), seed) is { } damaged)
            server.WriteCourseBytes(path, damaged);
        else
            server.WriteCourseFile(path, null);
    }

    public static void AssertNoCrash(this TestHost host)
    {
        if (host.Log.FirstOrDefault(line => Crash.IsMatch(line.Text)) is { } crash)
            Assert.Fail($"{crash.Text}\n{crash.StackTrace}");
    }

    /// <summary>Starts the game again, and demands that it reaches the menu and still knows the shifts played.</summary>
    public static void AssertRecovers(this TestHost host, int shiftsPlayed = 0)
    {
        host.Restart();
        Assert.Null(new Journey(host) { Shifts = [] }.Walk());
        host.AssertNoCrash();
        var progress = ScenarioData.Loaded.Scenarios[0].PlayerData;
        Assert.Equal(
            (shiftsPlayed, shiftsPlayed > 0 ? Journey.Score : 0),
            (progress.PlayCount, progress.Highscore)
        );
        Assert.Equal(shiftsPlayed, GameManager.NumPlaythroughs);
    }

    private static bool IsSpare(string path) =>
        path.StartsWith("Voices/") || path.StartsWith("Minigames/Pictures/");
}
