using System.Linq;
using Core.Events;
using Core.Extension;
using Core.Gui.PanelSupervision;
using Core.Scoring;
using Core.Utilities;
using Engine.Promises;

namespace Core.Minigames.Testing;

/// <summary>
/// Tries every road by which the game plays minigames: one element, a named context, a chain of contexts, a whole
/// container, and many elements at once. Each road logs what it played and how it ended.
/// </summary>
public sealed class MinigameTestSpawner : Component
{
    public const string CorrectScore = "Competence.MultipleChoice.Correct";
    public const string IncorrectScore = "Competence.MultipleChoice.Incorrect";
    private const float ResultSeconds = 1;
    private const float ContextResultSeconds = 3;
    private const float NextPlaySeconds = 0.5f;

    [Stored]
    public bool autoTest;

    [Stored]
    public int containerIndex;

    [Stored]
    public int elementIndex;

    /// <summary>The hotspot element that <see cref="PlayUniqueName"/> opens.</summary>
    [Stored]
    public string uniqueName = "";

    /// <summary>The multiple choice that <see cref="PlayContext"/> opens.</summary>
    [Stored]
    public string contextElementName = "uniquely_named_multiple_choice";

    /// <summary>The three multiple choices that <see cref="PlayAsContext"/> chains.</summary>
    [Stored]
    public string[] contextChain = ["MilkTemperature", "BurnFirstAid", "FastShot"];

    /// <summary>The container that <see cref="PlayContainer"/> plays through.</summary>
    [Stored]
    public string playedContainer = "monkey_business";

    // The run of every element under way, told apart from an ended one whose last element is still closing.
    private object? everyExercise;

    public void OnReady()
    {
        if (autoTest)
            PlaySelectedMinigame();
    }

    public void PlaySelectedMinigame()
    {
        PlatformLog.Message("PlaySelectedMinigame()", this);
        var containers = Minigame.Containers.All;
        if (containerIndex < 0 || containerIndex >= containers.Count)
        {
            PlatformLog.Warning($"No container at {containerIndex}", this);
            return;
        }
        var elements = containers[containerIndex].Elements;
        if (elements.Count == 0)
            PlatformLog.Message("No elements!", this);
        else if (elementIndex < 0 || elementIndex >= elements.Count)
            PlatformLog.Warning($"No element at {elementIndex}", this);
        else
            PlayOne(elements[elementIndex]);
    }

    /// <summary>Opens <see cref="uniqueName"/> as a hotspot context.</summary>
    public Promise<HotspotContext> PlayUniqueName()
    {
        var open = Open<HotspotContext>(uniqueName);
        open.Done(
            context =>
            {
                PlatformLog.Message(
                    "Completed:" + (context.Result is { } result ? Describe(result) : "no result"),
                    this
                );
                Execute.Delayed(ResultSeconds, () => context.Panel?.Hide());
            },
            Fail
        );
        return open;
    }

    public Promise<MinigameElementResult> PlayRandomInfoElement()
    {
        var element = Minigame.Elements.OfType<InfoMinigameElement>().RandomElement();
        var play = Minigamer.Play(element);
        play.Done(
            result =>
            {
                PlatformLog.Message(element.UniqueName + " (" + element.ResourceId + ") Completed", this);
                // Left up, the panel would take no further element of its kind.
                Execute.Delayed(ResultSeconds, () => result.Panel?.Hide());
            },
            Fail
        );
        return play;
    }

    /// <summary>Opens <see cref="contextElementName"/> and scores each answer picked; then plays the selected element.</summary>
    public Promise<MultipleChoiceContext> PlayContext()
    {
        var open = Open<MultipleChoiceContext>(contextElementName);
        open.Done(
            context =>
            {
                foreach (var answer in context.Result?.SelectedAnswers ?? [])
                    Score(answer.IsCorrect ? CorrectScore : IncorrectScore);
                Execute.Delayed(
                    ContextResultSeconds,
                    () =>
                    {
                        context.Panel?.Hide();
                        Execute.Delayed(NextPlaySeconds, PlaySelectedMinigame);
                    }
                );
            },
            Fail
        );
        return open;
    }

    /// <summary>Opens the first of <see cref="contextChain"/> and continues with the others on the same kind of panel.</summary>
    public Promise<MultipleChoiceContext> PlayAsContext()
    {
        if (contextChain.Length == 0)
            return Promise<MultipleChoiceContext>.Rejected(
                new InvalidOperationException("No elements to chain")
            );
        var chain = Open<MultipleChoiceContext>(contextChain[0]);
        foreach (var next in contextChain.Skip(1))
            chain = chain.Then(context => context.ContinueWith(next));
        chain.Done(context => context.Panel?.Hide(), Fail);
        return chain;
    }

    /// <summary>Plays <see cref="playedContainer"/> through, each panel hidden as soon as its result is in.</summary>
    public Promise<List<MinigameElementResult>> PlayContainer()
    {
        Promise<List<MinigameElementResult>> play;
        try
        {
            play = Minigamer.PlayContainer(playedContainer);
        }
        catch (ArgumentException failure)
        {
            play = Promise<List<MinigameElementResult>>.Rejected(failure);
        }
        play.Done(
            results =>
            {
                foreach (var result in results)
                    PlatformLog.Message("Result: " + Describe(result), this);
            },
            Fail
        );
        return play;
    }

    /// <summary>
    /// Two runs over the same multiple choices at once. The first takes the panel, so the second finds none free and
    /// fails, which is what this road shows; the first plays on.
    /// </summary>
    public Promise<List<MinigameElementResult>> PlayManyTyped()
    {
        List<MultipleChoiceMinigameElement> elements =
        [
            .. Minigame.Elements.OfType<MultipleChoiceMinigameElement>().Where(SomeRandomFilter),
        ];
        Minigamer.PlayMany(elements).Done(null, Fail);
        var all = elements.PlayAll();
        all.Done(
            results =>
            {
                foreach (var result in results)
                    PlatformLog.Message("Panel: " + result.Panel, this);
            },
            failure => PlatformLog.Warning($"The second run found no free panel: {failure.Message}", this)
        );
        return all;
    }

    /// <summary>
    /// Plays every element that passes <see cref="SomeRandomFilter"/>, one after the other, and logs how each ended;
    /// <see cref="EndEveryExercise"/> stops the run.
    /// </summary>
    public Promise<List<MinigameElementResult>> PlayManyGeneric()
    {
        List<MinigameElementBase> elements = [.. Minigame.Elements.All.Where(SomeRandomFilter)];
        var run = everyExercise = new object();
        int ended = 0;
        PlatformLog.Message($"Playing every exercise: {elements.Count}", this);
        var play = Minigamer.PlayMany(
            elements,
            result =>
            {
                ended++;
                PlatformLog.Message($"Result {ended} of {elements.Count}: {Describe(result)}", this);
                // Asked once the panel is gone, so that an end while it closes, when no element plays that the
                // quit could reach, still stops the chain before the next element opens.
                return (result.Panel?.HideP() ?? Promise.Resolved()).Then(() =>
                    run == everyExercise
                        ? Promise.Resolved()
                        : Promise.Rejected(new OperationCanceledException())
                );
            }
        );
        play.Done(
            results =>
            {
                Forget(run);
                PlatformLog.Message($"Every exercise played: {results.Count}", this);
            },
            failure =>
            {
                Forget(run);
                if (failure is OperationCanceledException)
                    PlatformLog.Message($"Every exercise ended after {ended} of {elements.Count}", this);
                else
                    Fail(failure);
            }
        );
        return play;
    }

    /// <summary>Whether a run of <see cref="PlayManyGeneric"/> is under way and has not been ended.</summary>
    public bool IsPlayingEveryExercise => everyExercise is not null;

    /// <summary>Quits the element that the run of <see cref="PlayManyGeneric"/> plays, and plays no more of them.</summary>
    public void EndEveryExercise()
    {
        if (everyExercise is null)
            return;
        everyExercise = null;
        EventBus.Publish(new MinigameQuitMessage());
    }

    /// <summary>A stand-in for a filter that a real caller would choose by: it takes every element.</summary>
    public static bool SomeRandomFilter(MinigameElementBase element) => true;

    protected override void WhenCreated() =>
        ResourceProvider
            .WhenCompleted(AccessMoment.OnLoggedIn)
            .Done(
                () =>
                {
                    if (autoTest && this.IsAlive())
                        PlaySelectedMinigame();
                },
                failure => PlatformLog.Exception(failure)
            );

    private static string Describe(MinigameElementResult result) =>
        $"{result.Element.UniqueName} {result.CorrectPercent} %{(result.IsForceQuit ? " (quit)" : "")}";

    private static Promise<TContext> Open<TContext>(string name)
        where TContext : MinigameContext, new()
    {
        try
        {
            return MinigameContext.Open<TContext>(name);
        }
        catch (ArgumentException failure)
        {
            return Promise<TContext>.Rejected(failure);
        }
    }

    private static void Score(string definitionId)
    {
        if (ScoringDefinition.TryGet(definitionId, out var definition))
            EventBus.Publish(definition.CreateEvent(EventLocation.ScreenClick()));
        else
            PlatformLog.Warning($"The course has no score {definitionId}");
    }

    private void PlayOne(MinigameElementBase element)
    {
        PlatformLog.Message(
            "Playing: "
                + element.GetType().Name
                + " - "
                + element.UniqueName
                + "( "
                + element.ResourceId
                + ")",
            this
        );
        Minigamer
            .Play(element)
            .Done(
                result =>
                {
                    PlatformLog.Message("Result: " + Describe(result), this);
                    Execute.Delayed(ResultSeconds, () => result.Panel?.Hide());
                },
                failure => PlatformLog.Warning($"Cannot play {element.UniqueName}: {failure.Message}", this)
            );
    }

    private void Fail(Exception failure) => PlatformLog.Exception(failure);

    private void Forget(object run)
    {
        if (everyExercise == run)
            everyExercise = null;
    }
}
