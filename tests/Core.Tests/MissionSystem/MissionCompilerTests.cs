/*
 * Checks how mission text becomes missions, phases and objective records. Whole texts go through
 * MissionCompiler.Compile, which returns the good missions and adds a message to a list for each
 * bad one. Single lines go straight to ObjectiveCompiler, which fills an ObjectiveData. The
 * Compile and Read helpers fail the test at once if the input is not accepted.
 */
using System.Linq;
using Core.MissionSystem;

namespace Core.Tests.MissionSystem;

public sealed class MissionCompilerTests
{
    [Fact]
    public void BlankLinesOpenPhasesAndCommentsAreLeftOut()
    {
        // The raw string drops the indentation of its closing quotes, so mission names start in
        // column zero and objectives keep four spaces. The blank line after the name and the
        // doubled one must not produce empty phases, hence two phases with 2 and 1 objectives.
        const string text = """
            First day

                must interactwith $Kit
                // a note for the author
                may pickup $Apron


                must trigger Door
            Empty
            """;

        var missions = Compile(text);

        Assert.Equal(["First day", "Empty"], missions.Select(mission => mission.Name));
        var phases = missions[0].Phases;
        Assert.Equal([2, 1], phases.Select(phase => phase.Objectives.Count));
        Assert.IsType<InteractWithObjective>(phases[0].Objectives[0]);
        Assert.IsType<PickupObjective>(phases[0].Objectives[1]);
        Assert.IsType<TriggerObjective>(phases[1].Objectives[0]);
        Assert.Empty(missions[1].Phases);
        Assert.DoesNotContain("note", missions[0].RawSource);
        // RawSource has to be valid mission text itself: compiled again without the note, it still
        // gives three objectives.
        Assert.Equal(3, Compile(missions[0].RawSource)[0].Phases.Sum(phase => phase.Objectives.Count));
    }

    /// <summary>
    /// Minutes are stored as seconds, so 2 minutes gives 120. The singular second is not a time
    /// unit, so its limit stays 0 and the words 5 second end up in the item name. Names for talkto
    /// need the dollar sign, while trigger takes a bare word. What follows not or at goes to the
    /// secondaries. Keywords are case-sensitive: TalkTo is kept as the type, but no names are read.
    /// </summary>
    [Theory]
    [InlineData(
        "must talkto $Anna about Greeting within 90 seconds",
        "talkto",
        "$Anna",
        null,
        0,
        90,
        "Greeting"
    )]
    [InlineData("may talkto [$Anna, $Bob]", "talkto", "$Anna|$Bob", null, 0, 0, null)]
    [InlineData("must talkto 3 guests not [$Anna] within 2 minutes", "talkto", null, "$Anna", 3, 120, null)]
    [InlineData("must talkto Anna", "talkto", null, null, 0, 0, null)]
    [InlineData("must interactwith 3 $Plate", "interactwith", "$Plate", null, 3, 0, null)]
    [InlineData("may pickup $Mat within 5 second", "pickup", "$Mat 5 second", null, 0, 0, null)]
    [InlineData("must place $Plate at $Table", "place", "$Plate", "$Table", 0, 0, null)]
    [InlineData("must trigger 2 Bell", "trigger", "Bell", null, 2, 0, null)]
    [InlineData("must TalkTo $Anna", "TalkTo", null, null, 0, 0, null)]
    public void AnObjectiveLineFillsItsRecord(
        string line,
        string type,
        string? primaries,
        string? secondaries,
        int count,
        int seconds,
        string? meta
    )
    {
        var data = Read(line);

        Assert.Equal(type, data.Type);
        // Null is kept apart from an empty list, which would join to an empty string.
        Assert.Equal(primaries, data.Primaries is null ? null : string.Join('|', data.Primaries));
        Assert.Equal(secondaries, data.Secondaries is null ? null : string.Join('|', data.Secondaries));
        Assert.Equal((count, seconds, meta), (data.Count, data.Seconds, data.Meta));
    }

    [Fact]
    public void KeywordsCountOnlyAsWholeWordsOutsideTheDescription()
    {
        // The description contains if and not, and Mayfair begins with may, so a search for bare
        // substrings would split this line in the wrong places.
        var plate = Read(
            "\"find.if the mat, or if not, the tray\" must place $Plate at $Mayfair within 10 seconds"
        );
        Assert.Equal("find.if the mat, or if not, the tray", plate.Description);
        Assert.Equal(["$Plate"], plate.Primaries);
        Assert.Equal(["$Mayfair"], plate.Secondaries);
        Assert.Equal(10, plate.Seconds);
        Assert.True(plate.Must);
        Assert.Single(plate.ParsedObjective.Objectives);

        // Both branches become objectives, but the flat fields of the record hold the values of
        // the last one, the else branch.
        var branches = Read("<hastag:a> must interactwith $Kit else may interactwith $Notice");
        Assert.Equal(2, branches.ParsedObjective.Objectives.Count);
        Assert.Equal(["$Notice"], branches.Primaries);
        Assert.False(branches.Must);
    }

    [Fact]
    public void AConditionGroupsItsOperators()
    {
        var data = Read("< < hastag:a and hastag:b > or c > must trigger Bell");

        var or = Assert.IsType<Or>(Assert.Single(data.ParsedObjective.Objectives[0].Condition!.Conditions));
        // The plain operand c comes first in the Or and the nested group second, although the text
        // has them the other way round.
        Assert.Equal("c", or.Conditions[0].Content);
        var and = Assert.IsType<And>(or.Conditions[1]);
        Assert.Equal(["hastag:a", "hastag:b"], and.Conditions.Select(leaf => leaf.Content));
        Assert.True(or.IsTrue());
    }

    [Fact]
    public void ABadLineCostsOnlyItsOwnMissionAndNamesItsLine()
    {
        const string text = """
                must trigger Early
            Good
                must interactwith $Kit
            Unknown kind
                must wave $Kit
            Indented badly
                must interactwith $Kit
              must interactwith $Apron
            No item
                must pickup
            No one
                must talkto about Greeting
            Good
                must trigger Bell
            Endless
                must interactwith 100000 $Cup
            Also good
                may trigger Bell
            """;
        List<string> problems = [];

        var missions = MissionCompiler.Compile(text, problems);

        Assert.Equal(["Good", "Also good"], missions.Select(mission => mission.Name));
        Assert.Collection(
            problems,
            problem => Assert.StartsWith("Mission text line 1 ", problem),
            problem => Assert.Contains("line 5 (must wave $Kit): \"wave\" is no kind", problem),
            problem => Assert.Contains("line 8 ", problem),
            problem => Assert.Contains("line 10 (must pickup): a pickup line needs an item", problem),
            problem => Assert.Contains("line 12 ", problem),
            problem => Assert.Contains("line 13 (Good): a mission named \"Good\" comes earlier", problem),
            problem => Assert.Contains("line 16 (must interactwith 100000 $Cup): the count 100000", problem)
        );
    }

    /// <summary>
    /// Asserting that there are no problems keeps a test from passing on a partly compiled text.
    /// </summary>
    private static List<Mission> Compile(string text)
    {
        List<string> problems = [];
        var missions = MissionCompiler.Compile(text, problems);
        Assert.Empty(problems);
        return missions;
    }

    private static ObjectiveData Read(string line)
    {
        var data = new ObjectiveData();
        Assert.True(new ObjectiveCompiler(line).TryCompile(data));
        return data;
    }
}
