/*
 * Plays the sample course's dialogs in a running host and checks their scores, wording, voices and
 * gestures. Paths unfolds a dialog's tree into its possible runs, and Play then performs the
 * dialog once per run, choosing the lines of that run over the event bus and adding up the points.
 * Before that, AssertCanBeActed looks up what the lines need from the character on stage. The
 * tests that play dialogs add that character first and destroy it before the next dialog; the
 * others read dialogs, till prompts, a minigame or callouts without starting a talk.
 */
using System.Linq;
using System.Xml.Linq;
using Core.Audio;
using Core.Characters;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Minigames;
using Core.Scoring;
using Game.Art.People;
using Game.Art.People.Motion;
using Game.Scenes.People;
using Scenarios.Models;

namespace Game.Tests.Course;

public sealed class CourseDialogTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row gets its own host, signed
    /// in by the constructor and disposed of afterwards.
    /// </summary>
    private readonly TestHost host = TestHost.Online();

    public CourseDialogTests() => host.SignIn();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The top score must be exactly 200 for each customer in both categories, so no guest is worth
    /// more than another. The path that earns it must also hold the given number of lines tagged
    /// "upsale": one at the till, none on the floor.
    /// </summary>
    [Theory]
    [InlineData("Till", 1)]
    [InlineData("Floor", 0)]
    public void EveryPathPlaysAndEveryGuestIsWorthTheSame(string category, int upsalesAtBest)
    {
        foreach (var persona in Cast.Customers)
        {
            var guest = host.Add(Person.Build(persona)).Require<Character>();
            var dialog = DialogManager.Instance.Selector.OverrideByCategory(guest, category);
            Assert.NotNull(dialog);
            Assert.True(dialog.HasKey("Context"), $"{dialog.Name} has no context.");
            dialog.GetAllNodes().ForEach(line => AssertCanBeActed(line, guest));

            var plays = Paths(dialog.Roots).Select(path => (Path: path, Score: Play(dialog, path))).ToList();
            // MaxBy keeps the first of equal scores, so when several paths reach the top, the
            // earliest in the dialog's order is the one whose upsales are counted.
            var best = plays.MaxBy(play => play.Score);
            Assert.Equal(200, best.Score);
            Assert.Equal(upsalesAtBest, best.Path.Count(line => line.HasTag("upsale", caseSensitive: true)));
            guest.SceneObject.DestroyNow();
        }
    }

    /// <summary>The step scenarios' dialogs, whose staff are played here by a barista of the cast.</summary>
    [Fact]
    public void EveryPathOfAStepDialogPlaysAndItsBestChoicesLeadToTheMostPoints()
    {
        List<Dialog> stepDialogs = [.. Dialogs.All.Where(dialog => dialog.Category == "Step")];
        Assert.NotEmpty(stepDialogs);
        foreach (var dialog in stepDialogs)
        {
            var role = Assert.Single(dialog.NPCs).Name;
            // A role that no customer has goes to a copy of Cast.Noor under that archetype; "with"
            // leaves the persona in the cast unchanged.
            var persona =
                Cast.Customers.FirstOrDefault(persona => persona.Archetype == role)
                ?? Cast.Noor with
                {
                    Archetype = role,
                };
            var person = host.Add(Person.Build(persona)).Require<Character>();
            dialog.GetAllNodes().ForEach(line => AssertCanBeActed(line, person));

            var plays = Paths(dialog.Roots).Select(path => (Path: path, Score: Play(dialog, path))).ToList();
            var best = plays.MaxBy(play => play.Score);
            // The best path must bring 100 points for each choice on it, so one with three player
            // lines has to score 300.
            Assert.Equal(100 * best.Path.Count(line => line.IsPlayer), best.Score);
            person.SceneObject.DestroyNow();
        }
    }

    /// <summary>A talk that steps follow ends on words that lead to them, on every path: no guest leaves without
    /// ordering, and no colleague calls the work done before it is, or walks off without naming what comes next.
    /// Each path's last words hold one of the words in <paramref name="said"/>, split at '|'.</summary>
    [Theory]
    [InlineData(311, "waste", "ready for the morning.")]
    [InlineData(302, "one of those|pot of tea", "The print is small from here.")]
    public void TheLastWordsOfEveryPathLeadOnToTheRestOfTheScenario(int dialogId, string said, string unsaid)
    {
        var dialog = Dialogs.GetDialog(dialogId)!;
        // Last throws if a path holds nothing but the trainee's lines. Endings that contain
        // "Stop", in that exact case, are dropped, so neither check below judges them.
        var endings = Paths(dialog.Roots)
            .Select(path => path.Last(line => !line.IsPlayer).GetPhrase())
            .Where(words => !words.Contains("Stop", StringComparison.Ordinal))
            .ToList();
        // Without this, a dialog whose endings were all dropped would pass both checks on an empty
        // list.
        Assert.NotEmpty(endings);
        Assert.DoesNotContain(endings, words => words.EndsWith(unsaid, StringComparison.Ordinal));
        Assert.All(
            endings,
            words =>
                Assert.Contains(
                    said.Split('|'),
                    word => words.Contains(word, StringComparison.OrdinalIgnoreCase)
                )
        );
    }

    /// <summary>A till that a line starts plays while its talk waits, and cannot be answered in words: so none of
    /// its notes asks the trainee to tell the guest something, which the line has said already or will not be said.</summary>
    [Fact]
    public void ATillThatALineStartsAsksForNoMoreWords()
    {
        const string StartTag = "start_process:";
        // Only the first Value of each prompt is kept, and two processes with the same name would
        // throw here.
        var notes = XDocument
            .Parse(SampleCourse.Read("ApplicationSystems.xml"))
            .Descendants("ApplicationProcess")
            .ToDictionary(
                process => (string)process.Element("Name")!,
                process =>
                    process
                        .Descendants("ApplicationProcessStepPhasePrompt")
                        .Select(prompt => prompt.Element("PromptText")!.Descendants("Value").First().Value)
                        .ToList()
            );
        var started = Dialogs
            .All.SelectMany(dialog => dialog.GetAllNodes())
            .SelectMany(line => line.Tags)
            .Where(tag => tag.Name.StartsWith(StartTag, StringComparison.Ordinal))
            .Select(tag => tag.Name[StartTag.Length..])
            .Distinct()
            .ToList();
        Assert.NotEmpty(started);
        // The indexer throws for a process that the till does not have, so a misspelt tag fails
        // too. The pattern looks only at the opening word: "Tell the guest" is refused, "Telling"
        // is not.
        foreach (var process in started)
            Assert.All(notes[process], words => Assert.DoesNotMatch(@"^(Tell|Say|Ask|Explain)\b", words));
    }

    [Fact]
    public void TheBeanQuestionOfABitterShotBelongsToItsStory() =>
        Assert.Contains(
            "dialling in",
            ((MultipleChoiceMinigameElement)Minigame.GetMinigameByResourceId("storebeans")!)
                .Question!
                .Text!
                .Value
        );

    [Fact]
    public void EveryCalloutHasAClip()
    {
        var handOff = ScenarioData.Loaded.Scenarios.Single(scenario => scenario.ResourceId == "hand_off");
        foreach (var list in new[] { "MaleCallouts", "FemaleCallouts" })
        {
            // TrimEntries keeps empty entries, so a comma at the end of the list would ask for a
            // clip with no name.
            foreach (var name in handOff.Get<string>(list).Split(',', StringSplitOptions.TrimEntries))
                Assert.True(host.Await(AudioManager.Instance.PlayNarrator(name)));
        }
    }

    /// <summary>Every way from these lines to an end, without the containers of timed choices, which are never said.</summary>
    private static IEnumerable<DialogNode[]> Paths(List<DialogNode> lines) =>
        lines is []
            ?
            [
                [],
            ]
        : lines is [var only] && only.HasTagStartingWith("quick_decision", caseSensitive: true)
            ? Paths(only.Children)
        : lines.SelectMany(line => Paths(line.Children), (line, rest) => (DialogNode[])[line, .. rest]);

    /// <summary>A missing clip, trigger or look logs no error in play, so each is looked up.</summary>
    private void AssertCanBeActed(DialogNode line, Character guest)
    {
        if (!line.IsPlayer)
            Assert.InRange(
                host.Await(AudioClipCatalog.GetOrDownloadDialogClip(line.GetAudioFilename())).Length,
                1,
                10
            );

        // A line without a timeline has nothing to look up. Gestures must match the enum's
        // spelling exactly, while looks are put into lower case first.
        var items = line.Meta.Timeline?.TimelineItems ?? [];
        foreach (var gesture in items.OfType<TimelineItemPlayNPCAnimation>())
            Assert.Contains(gesture.AnimationName, Enum.GetNames<Gesture>());
        foreach (var look in items.OfType<TimelineItemPlayNPCFacialAnimation>())
            Assert.NotNull(guest.Require<Expressions>().GetExpression(look.AnimationName.ToLowerInvariant()));
    }

    /// <returns>The points that the path earned.</returns>
    private int Play(Dialog dialog, DialogNode[] path)
    {
        List<DialogNode> said = [];
        List<DialogNode> offered = [];
        var score = 0;

        // Listening starts before the dialog does, or its first line could go by unheard.
        Listen(true);
        DialogManager.Instance.StartDialog(dialog.Name);
        host.RunUntil(IsOver, seconds: 40);
        Listen(false);

        // Equal order and length prove that the picks led the dialog down the whole path and that
        // nothing else was said.
        Assert.Equal(path, said);
        return score;

        // This is more than a condition: each time the host asks it, it also answers a waiting
        // choice with the first offered line that lies on the path.
        bool IsOver()
        {
            if (offered.FindIndex(path.Contains) is var index and >= 0)
            {
                var pick = new DialogEvent.NodeSelected(offered[index], index);
                // OnChoice appends, so the list must be emptied after each answer. With three old
                // lines left in it, the first line of the next choice would be sent as index 3
                // instead of 0.
                offered.Clear();
                EventBus.Publish(pick);
            }
            return !DialogManager.Instance.IsInDialog;
        }

        void Listen(bool listens)
        {
            EventBus.SetSubscribed<DialogEvent.NodeProcessing>(listens, OnLine);
            EventBus.SetSubscribed<DialogEvent.NodeSelectionRequired>(listens, OnChoice);
            EventBus.SetSubscribed<DialogReflectionEvent>(listens, OnReflection);
            EventBus.SetSubscribed<ScoreEventMessage>(listens, OnScore);
        }

        void OnLine(DialogEvent.NodeProcessing message) => said.Add(message.DialogNode);
        void OnChoice(DialogEvent.NodeSelectionRequired message) => offered.AddRange(message.Alternatives);
        // Marked read at once, as no trainee is here to do it.
        void OnReflection(DialogReflectionEvent message) => message.MarkRead();
        void OnScore(ScoreEventMessage message) => score += message.Score;
    }
}
