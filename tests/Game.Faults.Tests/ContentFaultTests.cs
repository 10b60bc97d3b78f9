/*
 * Damages course files on the practice server before the game starts, then walks a journey to see
 * how far it gets. A file that the way in needs must end the walk with CannotStart and be named in
 * the log; a course with nothing to play must leave the shop closed; a course that loads with
 * wrong content must still let its shifts end. The damage is done in the prepare callback of
 * Wreck.Start, mostly through DamageCourseFile, whose fixed seed makes the random kinds repeat
 * from run to run.
 */
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Core.DialogModule;
using Core.Events;
using Engine.Storage;

namespace Game.Faults.Tests;

/// <summary>The server delivers a damaged course.</summary>
public class ContentFaultTests
{
    /// <summary>Each file that the way in needs, and the resource that the player is told has failed.</summary>
    private static readonly (string Path, string Resource)[] Needed =
    [
        ("Texts.xml", "Texts"),
        ("Settings.xml", "Settings"),
        ("Scenarios.xml", "Scenarios"),
        ("ScoringDefinitions.json", "ScoringDefinitions"),
        ("Dialogs.xml", "Dialogs"),
        ("CompetenceIndex.xml", "CompetenceIndex"),
        ("Minigames/QuizCards.xml", "CompetenceIndex"),
        ("Minigames/RecipeDrill.xml", "CompetenceIndex"),
        ("Minigames/EspressoDrill.xml", "CompetenceIndex"),
        ("Minigames/RushPins.xml", "CompetenceIndex"),
        ("Surveys.xml", "Surveys"),
    ];

    /// <summary>
    /// Eleven files with three kinds of damage make 33 cases; one pair is left out and one mutated
    /// case added, so 33 remain. The resource is a column of its own because a broken minigame file
    /// is reported as CompetenceIndex, not under its own name.
    /// </summary>
    public static IEnumerable<object[]> Unusable =>
        [
            .. from file in Needed
            from damage in new[] { Damage.Missing, Damage.Empty, Damage.CutShort }
            // Half of an empty list of surveys is still read as one.
            where (file.Path, damage) != ("Surveys.xml", Damage.CutShort)
            select new object[] { file.Path, damage, file.Resource },
            // Among its changed values is a kind of picture that does not exist.
            ["CompetenceIndex.xml", Damage.Mutated, "CompetenceIndex"],
        ];

    [Theory]
    [MemberData(nameof(Unusable))]
    public void AnUnusableFileIsNamed(string path, Damage damage, string resource)
    {
        using var host = Wreck.Start(prepare: server => server.DamageCourseFile(path, damage));

        Assert.Equal(Journey.CannotStart, new Journey(host).Walk());
        AssertNamedInTheLogAlone(host, resource);
        host.AssertNoCrash();
    }

    [Fact]
    public void UnreadableApplicationRecordingsAreNamed()
    {
        // Both elements are opened and never closed, so this is not well-formed XML and cannot be
        // read as an empty list.
        using var host = Wreck.Start(prepare: server =>
            server.WriteCourseFile("ApplicationSystems.xml", "<ApplicationSystems><ApplicationSystem>")
        );

        Assert.Equal(Journey.CannotStart, new Journey(host).Walk());
        AssertNamedInTheLogAlone(host, "ApplicationSystems");
        host.AssertNoCrash();
    }

    /// <summary>The screen says in plain words that a part is missing; which part is for whoever reads the log.</summary>
    private static void AssertNamedInTheLogAlone(TestHost host, string resource)
    {
        // One second is enough, since the walk has already ended on this message.
        host.WaitToSee("could not be loaded", seconds: 1);
        // The phrase and the resource must stand in the same log line; the resource elsewhere in
        // the log would prove nothing. It is also the failure text, so that a failed case says
        // which part was not named.
        Assert.True(
            host.Log.Any(line =>
                line.Text.Contains("The parts that failed:") && line.Text.Contains(resource)
            ),
            resource
        );
        // Checked only once the message is up, as a name is easily absent from a screen that has
        // not appeared yet.
        Assert.False(host.Sees(resource));
    }

    /// <summary>
    /// A hollow Scenarios.xml keeps its root element, so it loads and merely lists nothing. The
    /// same file missing, empty or cut short fails to load and belongs to the cases of Unusable.
    /// </summary>
    [Theory]
    [InlineData("Kernels.xml", Damage.Missing)]
    [InlineData("Kernels.xml", Damage.Empty)]
    [InlineData("Kernels.xml", Damage.CutShort)]
    [InlineData("Scenarios.xml", Damage.Hollow)]
    public void AShopWithNothingToPlayStaysClosed(string path, Damage damage)
    {
        using var host = Wreck.Start(prepare: server => server.DamageCourseFile(path, damage));

        Assert.Equal(Journey.ShopClosed, new Journey(host).Walk());
        host.AssertNoCrash();
    }

    [Theory]
    [InlineData("Texts.xml|Settings.xml|ScoringDefinitions.json", Damage.Mutated)]
    [InlineData("Scenarios.xml", Damage.Mutated)]
    [InlineData("Dialogs.xml", Damage.Mutated)]
    [InlineData("Kernels.xml", Damage.Mutated)]
    [InlineData("Surveys.xml", Damage.Mutated)]
    [InlineData("Minigames/.*xml", Damage.Mutated)]
    [InlineData("Minigames/.*xml|Texts.xml", Damage.Hollow)]
    [InlineData("CompetenceIndex.xml|Kernels.xml", Damage.Hollow)]
    [InlineData("(png|jpg|ogg|wav)$", Damage.Missing)]
    [InlineData("(png|jpg|ogg|wav)$", Damage.Empty)]
    [InlineData("(png|jpg|ogg|wav)$", Damage.CutShort)]
    [InlineData("(png|jpg|ogg|wav)$", Damage.Noise)]
    public void EveryShiftEndsOnACourseThatLoadsButIsWrong(string pathPattern, Damage damage)
    {
        // Wreck.Start removes the voices and minigame pictures before it calls prepare, so the
        // media patterns must ask to keep them or those files would not be there to damage.
        using var host = Wreck.Start(
            hasMedia: pathPattern.Contains("png"),
            server =>
            {
                // The pattern may match anywhere in the path and may fit several files, which are
                // then all damaged in the same run: "Minigames/.*xml" takes every such file of
                // that folder, while the "$" in the media pattern ties it to the file's ending.
                foreach (var path in server.ListCourse().Where(path => Regex.IsMatch(path, pathPattern)))
                    server.DamageCourseFile(path, damage);
            }
        );

        // Null shows that the walk got through every shift of the working day; one without an end
        // would have held it up.
        Assert.Null(new Journey(host) { Shifts = WorkingDay.Shifts, PlaySeconds = 25 }.Walk());
        host.AssertNoCrash();
    }

    // What mutating at random turned up: each of these left a dialog, an exercise or a shift without an end.
    [Theory]
    [InlineData("Dialogs.xml", "<string>dialog-poor</string>", "<string></string>")]
    [InlineData("ScoringDefinitions.json", "Bonus.", "Gone.")]
    [InlineData("Scenarios.xml", "DialoguesToComplete", "Gone")]
    [InlineData(
        "Scenarios.xml",
        "Complete</Name><Value>",
        "Complete</Name><Value>200000000",
        "quiet_afternoon"
    )]
    public void AShiftEndsDespiteABadValue(
        string path,
        string sound,
        string broken,
        string shift = "morning_rush"
    )
    {
        using var host = Wreck.Start(prepare: server =>
        {
            // Replace changes nothing when the text is not found, and the case would then pass on
            // a sound course. This check makes it fail instead once the course no longer has that
            // text.
            Assert.Contains(sound, server.ReadCourseFile(path));
            // The long number is put in front of the digits already there: a value of 3 would
            // become 2000000003, which still fits an int but is far out of a shift's reach.
            server.WriteCourseFile(path, server.ReadCourseFile(path).Replace(sound, broken));
        });

        Assert.Null(new Journey(host) { Shifts = [shift], PlaySeconds = 60 }.Walk());
        // Exactly one playthrough in the state "stopped" shows that the shift ended and told the
        // server so.
        Assert.Equal("stopped", Assert.Single(host.Server.Playthroughs).State);
    }

    [Fact]
    public void ATimedChoiceWithAnUnknownScoreStillRunsOut()
    {
        using var host = Wreck.Start(prepare: server =>
            server.WriteCourseFile(
                "Dialogs.xml",
                server.ReadCourseFile("Dialogs.xml").Replace("dialog-poor", "gone")
            )
        );
        host.PlayToMenu();
        host.OpenBriefing("morning_rush");
        var isTimed = false;
        // Subscribed before the bot plays, so that the start of the timer cannot be missed. The
        // flag then stops the bot and leaves the timed choice unanswered.
        EventBus.Subscribe<DialogEvent.StartDialogTimer>(_ => isTimed = true);
        new ShiftBot(host).Play(until: () => isTimed);

        // Without this, a run that never met a timed choice would pass, as no dialog would be open
        // below.
        Assert.True(isTimed);
        // The bot no longer answers, so the dialog has to end through its timer.
        host.RunUntil(() => !DialogManager.Instance.IsInDialog, seconds: 60);
    }

    [Fact]
    public void AVersionListCannotNameFilesOutsideTheCache()
    {
        using var host = Wreck.Start(prepare: server =>
        {
            server.Answer(
                "Versions.xml",
                """<Versions><Version name="Texts" versionnumber="1" path="../../../escaped/Texts.xml"/></Versions>"""
            );
            // The file itself can be fetched, so the start fails over the path in the list and not
            // over a missing download.
            server.Answer("Texts.xml", server.ReadCourseFile("Texts.xml"));
        });

        Assert.Equal(Journey.CannotStart, new Journey(host).Walk());
        Assert.True(host.HasLogged("outside the cache folder"));
        Assert.False(Directory.Exists(DataFolder.PathOf("../escaped")));
        host.AssertNoCrash();
    }
}
