/*
 * Checks that the step scenarios hang together: that each is reachable from a category, that its
 * dependencies and steps name things that exist, and that its texts fit the screen. The
 * constructor plays the host to the menu, and the tests then read the loaded catalogue and the
 * storyboard. StepScenarios is the list that nearly all of them start from, and StepDialogsPlayed
 * and ProcessesStartedIn follow it into the dialogs and the till processes that their lines start.
 * AssertFits and AssertHasPicture hold the rules for texts and pictures.
 */
using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using ApplicationTraining.UI;
using Core.Audio;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Localization;
using Core.Minigames;
using Core.StoryboardModule;
using Core.Utilities;
using Game.Art.People;
using Scenarios.Models;

namespace Game.Tests.Course;

/// <summary>The sample course's step scenarios, loaded as the game loads them after sign-in.</summary>
public sealed class CourseScenarioTests : IDisposable
{
    /// <summary>The markers of the shop where a step scenario may start.</summary>
    private static readonly string[] Locations = ["Till", "TillScreen", "PickUp", "Floor", "Bar"];

    /// <summary>The people of a step dialog who are not guests.</summary>
    private static readonly string[] Staff = ["Colleague", "ShiftLead"];

    /// <summary>The dialog category of the step dialogs, which no shift draws from.</summary>
    private const string StepDialogs = "Step";

    // The longest texts, in characters, that the speech card, the choice list, the feedback card and the
    // minigame panels hold in two or three lines at the smallest window.
    private const int Speech = 110;
    private const int Choice = 80;
    private const int DialogFeedback = 90;
    private const int Question = 100;
    private const int Answer = 55;
    private const int Explanation = 140;
    private const int InfoText = 400;

    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    /// <summary>The menu is where the catalogue has met the trainee's progress and the frames of the shifts.</summary>
    public CourseScenarioTests() => host.PlayToMenu();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read from ScenarioData at each use, since a copy kept in a static field could be taken
    /// before a host has loaded the course.
    /// </summary>
    private static ScenarioData Catalogue => ScenarioData.Loaded;

    /// <summary>
    /// Being listed in a category is what makes a step scenario here, not having steps; the first
    /// test proves that the two agree. Distinct keeps a scenario that several categories list from
    /// being checked twice.
    /// </summary>
    private static List<Scenario> StepScenarios =>
        [.. Catalogue.GetAllCategories().SelectMany(category => category.Scenarios).Distinct()];

    [Fact]
    public void ShiftsHaveAFrameAndStepScenariosACategory()
    {
        // The ids of the scenarios that the storyboard gives a frame, which are the shifts.
        var framed = Storyboard
            .Instance.AllFrames.OfType<ScenarioFrame>()
            .Select(frame => frame.ScenarioId)
            .ToHashSet();
        foreach (var scenario in Catalogue.Scenarios)
        {
            var isStepScenario = StepScenarios.Contains(scenario);
            // The two sides must differ: a scenario in a category has no frame, and one with a
            // frame is in no category. Both at once or neither fails.
            Assert.True(
                isStepScenario != framed.Contains(scenario.Id),
                $"{scenario.GetName()} is on both roads or none."
            );
            Assert.Equal(isStepScenario, scenario.Steps is not []);
        }

        // With int.MaxValue as the upper end, InRange reads as "at least": eight step scenarios
        // and three top categories.
        Assert.InRange(StepScenarios.Count, 8, int.MaxValue);
        Assert.InRange(Catalogue.Categories.Count, 3, int.MaxValue);
        Assert.Contains(Catalogue.Categories, category => category.SubCategories is not []);
        Assert.All(Catalogue.GetAllCategories(), category => Assert.NotEmpty(category.GetAllScenarios()));
    }

    [Fact]
    public void OneScenarioWaitsForAnotherAndNoneWaitsForItself()
    {
        var waiting = StepScenarios.Where(scenario => scenario.Dependencies is not []).ToList();
        Assert.NotEmpty(waiting);
        // The host's trainee has completed nothing yet, so a scenario that waits for another has
        // to be locked at this point.
        Assert.All(
            waiting,
            scenario => Assert.True(scenario.IsLocked, $"{scenario.GetName()} is open to a newcomer.")
        );
        // A dependency may name a scenario or a category, and finding either one is enough.
        foreach (
            var dependency in waiting
                .SelectMany(scenario => scenario.Dependencies)
                .SelectMany(c => c.Dependencies)
        )
            Assert.True(
                Catalogue.GetScenarioByResourceId(dependency.ScenarioId ?? "") is not null
                    || Catalogue.GetCategory(dependency.CategoryId ?? "") is not null,
                "A dependency names nothing, and would count as met."
            );

        // Each walk starts with an empty set of seen scenarios, which keeps it finite on a loop
        // that misses its start. If A waits for B, B for C and C for B, the walk from A adds B and
        // C, meets B again and ends with false; the walk from B finds itself through C and fails
        // the test.
        foreach (var scenario in Catalogue.Scenarios)
            Assert.False(Reaches(scenario, scenario, []), $"{scenario.GetName()} depends on itself.");
    }

    [Fact]
    public void EveryStepHasItsDialogMinigameLocationAndPicture()
    {
        string[] guests = [.. Cast.Customers.Select(persona => persona.Archetype)];
        // A module of the till training is one recorded process, played on the till's screen.
        foreach (
            var scenario in StepScenarios.Where(scenario => scenario.Steps is not [ScenarioStepApplication])
        )
        {
            var name = scenario.GetName();
            Assert.InRange(scenario.Steps.Count, 3, 7);
            Assert.Contains(scenario.Steps, step => step is ScenarioStepDialog);
            Assert.Contains(scenario.Steps, step => step is ScenarioStepMinigameElement);
            Assert.Contains(scenario.StartLocation, Locations);
            Assert.True(scenario.CanPlayWithHelp, $"{name} can't be played with help.");
            Assert.True(scenario.MaxScore > 0, $"{name} has no maximum score.");
            AssertHasPicture(scenario.Image);

            foreach (var step in scenario.Steps)
            {
                // Each kind of step is looked up in the place that its ids point into, and the
                // name of the scenario goes into the message, as one test covers the whole course.
                switch (step)
                {
                    case ScenarioStepDialog { DialogId: var id }:
                        var dialog = Dialogs.GetDialog(id);
                        Assert.True(dialog is not null, $"{name} names a missing dialog {id}.");
                        Assert.Equal(StepDialogs, dialog.Category);
                        // The dialog must have exactly one character, whose name is either the
                        // archetype of a customer or one of the Staff roles.
                        var person = Assert.Single(dialog.NPCs).Name;
                        Assert.True(
                            guests.Contains(person) || Staff.Contains(person),
                            $"Nobody plays {person}."
                        );
                        break;
                    // The null in the pattern covers an id that finds nothing; the two types
                    // beside it exist as elements but are refused as steps.
                    case ScenarioStepMinigameElement { ElementId: var id }:
                        Assert.True(
                            Minigame.GetMinigameByResourceId(id)
                                is not (null or ImageCarouselMinigameElement or DialogueMinigameElement),
                            $"{name} names a minigame {id} that can't be played."
                        );
                        break;
                    case ScenarioStepApplication { SystemResourceId: var system, ProcessResourceId: var id }:
                        Assert.True(
                            ApplicationTrainingManager.Instance.GetProcess(system, id) is not null,
                            $"{name} names a missing process {id}."
                        );
                        break;
                    // A new kind of step fails here until it is given a case of its own above.
                    default:
                        Assert.Fail(
                            $"{name} has a {step.GetType().Name}, which the shop has no way to play."
                        );
                        break;
                }
            }
        }

        // Beside the till's own modules, the till is practised inside a scenario's story: as a step of its own, or
        // from a line of a talk while the guest waits at the till, on the shop's screen.
        var mixed = StepScenarios
            .Where(scenario =>
                scenario.Steps.Count > 1 && scenario.Steps.Any(step => step is ScenarioStepApplication)
            )
            .ToList();
        Assert.NotEmpty(mixed);
        var ringingUp = StepScenarios.Where(scenario => ProcessesStartedIn(scenario).Any()).ToList();
        Assert.Contains(ringingUp, scenario => scenario.StartLocation == "TillScreen");
        // A line's tag names a process by its Name, whereas an application step uses resource ids,
        // so the two are looked up differently.
        var processes = ApplicationTrainingManager.Instance.Systems!.SelectMany(system => system.Processes);
        Assert.All(
            ringingUp.SelectMany(ProcessesStartedIn),
            name => Assert.Contains(processes, process => process.Name == name)
        );

        // Each of the four bonuses must be offered by at least one step scenario. Assert.Contains
        // wants a Predicate, which a Func is not, so the flag is handed over through its Invoke
        // method.
        foreach (
            var flag in new Func<Scenario, bool>[]
            {
                s => s.HasNoHelpBonus,
                s => s.HasPerfectDialogBonus,
                s => s.HasAllCorrectBonus,
                s => s.HasQuickBonus,
            }
        )
            Assert.Contains(StepScenarios, flag.Invoke);
        Assert.All(Catalogue.GetAllCategories(), category => AssertHasPicture(category.Image));
    }

    [Fact]
    public void EveryLineIsVoicedAndFitsItsScreen()
    {
        foreach (var dialog in StepDialogsPlayed())
        {
            // Lines that carry links are passed over; the rest are measured as a choice or as
            // speech, depending on who says them.
            foreach (var line in dialog.GetAllNodes().Where(line => line.Links is []))
            {
                var texts = line.GetLanguageSpecification();
                var where = $"{dialog.Name}, line {line.Id}";
                // The trainee's lines are read, not heard, so they need feedback and a score
                // instead of a clip. AssertFits refuses null, so a line without a language
                // specification fails on its feedback.
                if (line.IsPlayer)
                {
                    AssertFits(line.GetPhrase(), Choice, where);
                    AssertFits(texts?.Feedback, DialogFeedback, where);
                    Assert.True(line.GetScoringDefinitions() is not [], $"{where} scores nothing.");
                    continue;
                }

                AssertFits(line.GetPhrase(), Speech, where);
                Assert.InRange(
                    host.Await(AudioClipCatalog.GetOrDownloadDialogClip(line.GetAudioFilename())).Length,
                    1,
                    10
                );
            }
        }

        foreach (
            var element in StepScenarios
                .SelectMany(s => s.Steps)
                .OfType<ScenarioStepMinigameElement>()
                .Select(step => Minigame.GetMinigameByResourceId(step.ElementId)!)
        )
        {
            var where = element.UniqueName ?? "";
            AssertFits(element.Get<LocalizedString>("Feedback").Value, Explanation, where);
            // The texts sit in different places for each kind of minigame. A kind without a case
            // here has only its feedback measured, so a new kind with a question needs its own
            // case.
            switch (element)
            {
                case InfoMinigameElement info:
                    AssertFits(info.Info?.Text?.Value, InfoText, where);
                    break;
                case MultipleChoiceMinigameElement choice:
                    AssertFits(choice.Question?.Text?.Value, Question, where);
                    Assert.All(
                        choice.Answers,
                        answer => AssertFits(answer.Alternative?.Text?.Value, Answer, where)
                    );
                    break;
                case RankingMinigameElement ranking:
                    AssertFits(ranking.Question?.Text?.Value, Question, where);
                    Assert.All(
                        ranking.Answers,
                        answer => AssertFits(answer.Alternative?.Text?.Value, Answer, where)
                    );
                    break;
                case TrueFalseMinigameElement trueFalse:
                    AssertFits(trueFalse.Question?.Text?.Value, Question, where);
                    break;
                case UserInputMinigameElement input:
                    AssertFits(input.Question?.Text?.Value, Question, where);
                    break;
            }
        }
    }

    /// <summary>A failed run must be a mistake the trainee made, never a way that the best choices lead.</summary>
    [Fact]
    public void OnlyAPoorChoiceFailsTheRun()
    {
        // Counts the failing replies, so that the test cannot pass merely because no dialog has
        // one.
        var failing = 0;
        foreach (var dialog in StepDialogsPlayed())
        {
            // Only replies directly below a choice are examined, because the choice's own score is
            // what each failure is weighed against.
            foreach (var choice in dialog.GetAllNodes().Where(line => line.IsPlayer && line.Links is []))
            {
                foreach (
                    var reply in choice.Children.Where(reply => reply.HasTag("fail", caseSensitive: false))
                )
                {
                    failing++;
                    // The sum of the scores must be below zero: 50 and -100 give -50 and pass,
                    // while a sum of 0 is refused like a gain.
                    Assert.True(
                        choice.GetScoringDefinitions().Sum(score => score.Value) < 0,
                        $"{dialog.Name}: a choice that fails the run earns points."
                    );
                    // The failing reply must be a leaf, so that no further line or choice follows
                    // once the run is lost.
                    Assert.True(
                        reply.Children is [],
                        $"{dialog.Name}: the run fails at line {reply.Id}, but the dialog goes on."
                    );
                }
            }
        }

        Assert.NotEqual(0, failing);
    }

    /// <summary>An order to put right has one right order: each of its steps needs the one before it.</summary>
    [Theory]
    [InlineData(
        "allergydrink",
        "Hear the guest's allergy and tell the bar",
        "Take a clean jug",
        "Pour the oat milk into the clean jug",
        "Purge the wand, then steam the milk in that jug",
        "Hand it over yourself, saying it is the allergy drink"
    )]
    public void AnOrderOfStepsHasOneRightOrder(string element, params string[] steps)
    {
        var ranking = Assert.IsType<RankingMinigameElement>(Minigame.GetMinigameByResourceId(element));
        // Sequences are compared place by place, so the same five texts in another order fail, as
        // does a missing or an extra one.
        Assert.Equal(steps, ranking.Answers.Select(answer => (string)answer.Alternative!.Text));
    }

    /// <summary>
    /// Yields the part of each tag behind the prefix, once per tag, so a process started from two
    /// lines comes twice. A step whose dialog is missing adds nothing here; the test of the steps
    /// reports it by name.
    /// </summary>
    private static IEnumerable<string> ProcessesStartedIn(Scenario scenario) =>
        scenario
            .Steps.OfType<ScenarioStepDialog>()
            .SelectMany(step => Dialogs.GetDialog(step.DialogId)?.GetAllNodes() ?? [])
            .SelectMany(line => line.Tags)
            .Where(tag =>
                tag.Name.StartsWith(ApplicationTrainingManager.StartProcessTag, StringComparison.Ordinal)
            )
            .Select(tag => tag.Name[ApplicationTrainingManager.StartProcessTag.Length..]);

    /// <summary>
    /// Scenarios may share a dialog, and Distinct has it checked once. An id that finds no dialog
    /// would put a null into the sequence and throw in the calling test.
    /// </summary>
    private static IEnumerable<Dialog> StepDialogsPlayed() =>
        StepScenarios
            .SelectMany(scenario => scenario.Steps)
            .OfType<ScenarioStepDialog>()
            .Select(step => Dialogs.GetDialog(step.DialogId)!)
            .Distinct();

    /// <summary>
    /// The picture is really loaded through the host, so a name that is filled in but leads to no
    /// usable texture fails as well.
    /// </summary>
    private void AssertHasPicture(string? name)
    {
        Assert.False(string.IsNullOrEmpty(name), "A tile or a card has no picture.");
        Assert.True(host.Await(VersionedTexture.Get(name)).Width > 0);
    }

    /// <summary>
    /// Empty text fails before the length is looked at, so whatever is measured is also required.
    /// The limit itself is allowed: a choice of 80 characters fits, one of 81 does not.
    /// </summary>
    private static void AssertFits(string? text, int length, string where)
    {
        Assert.False(string.IsNullOrWhiteSpace(text), $"{where} has no text.");
        Assert.True(text.Length <= length, $"{where} is longer than {length}: \"{text}\"");
    }

    /// <summary>Whether <paramref name="from"/> waits, through any chain of dependencies, for <paramref name="target"/>.</summary>
    private static bool Reaches(Scenario from, Scenario target, HashSet<Scenario> seen) =>
        from
            .Dependencies.SelectMany(container => container.Dependencies)
            .SelectMany(DependedOn)
            .Any(next => next == target || (seen.Add(next) && Reaches(next, target, seen)));

    /// <summary>
    /// A scenario id takes precedence, and the category is looked at only when there is none. A
    /// category stands for all its scenarios, so waiting for one means waiting for each of them; an
    /// id that finds nothing gives an empty sequence.
    /// </summary>
    private static IEnumerable<Scenario> DependedOn(ScenarioDependency dependency) =>
        !string.IsNullOrEmpty(dependency.ScenarioId)
            ?
            [
                .. Catalogue.GetScenarioByResourceId(dependency.ScenarioId) is { } scenario
                    ? [scenario]
                    : Array.Empty<Scenario>(),
            ]
            : Catalogue.GetCategory(dependency.CategoryId ?? "")?.GetAllScenarios() ?? [];
}
