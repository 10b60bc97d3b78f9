/*
 * StartSpawning fills a queue from the container and plays its head. Each result stays on show for
 * a delay, then closing its panel leads through Continue to the next exercise. isRunning says
 * whether to go on and IsPlaying whether an exercise is under way, so after a stop the first is
 * false while the second still holds. Continue acts on that difference: it plays on, or clears the
 * state and calls OnCompleted.
 */
using Core.Events;
using Core.Extension;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Core.Utilities;

namespace _Zembl.Scripts.Microgames;

/// <summary>Plays the exercises of one container one after another.</summary>
public sealed class MinigameSequencer : ObservableBehaviour
{
    private const float PassMark = 50;

    [Stored]
    public string minigameContainer = "";

    [Stored]
    public bool randomizeOrder = true;

    [Stored]
    public bool loopWhenEmpty = true;

    [Stored]
    public float minigameResultDelay = 2;

    [Stored]
    public string streakBonus = "";

    /// <summary>
    /// Distinct exercises that could not be played since the last one that gave a result.
    /// </summary>
    private readonly HashSet<MinigameElementBase> failedInARow = [];
    private Queue<MinigameElementBase> minigames = [];
    /// <summary>
    /// The marked answer still on screen and the timer that will close it; null at other times.
    /// </summary>
    private (MinigameElementResult Result, IDeferredExecution Pause)? onShow;
    private int elementCount;
    private bool isRunning;

    /// <summary>Runs once, when the sequence has been stopped and its last exercise is over.</summary>
    public Action? OnCompleted { get; set; }

    public Action<MinigameElementBase>? OnMinigameStarted { get; set; }

    /// <summary>An exercise of the sequence is on screen.</summary>
    public bool IsPlaying { get; private set; }

    public void StartSpawning()
    {
        isRunning = true;
        // While an exercise is up, setting the flag is enough: Continue goes on with the queue as
        // it stands, and no second exercise opens on top.
        if (IsPlaying)
            return;

        failedInARow.Clear();
        InitializeMinigames(randomizeOrder);
        PlayNextMinigame();
    }

    public void StopSpawningAfterCurrentMinigame() => isRunning = false;

    public void InitializeMinigames(bool randomize)
    {
        IEnumerable<MinigameElementBase> elements =
            Minigame.Containers.GetByUniqueName(minigameContainer)?.Elements ?? [];
        minigames = new(randomize ? elements.Randomized() : elements);
        elementCount = minigames.Count;
    }

    protected override void WhenCreated() => EventBus.Subscribe<MinigameQuitMessage>(OnQuit);

    protected override void WhenDestroyed() => EventBus.Unsubscribe<MinigameQuitMessage>(OnQuit);

    private void PlayNextMinigame()
    {
        if (minigames.Count == 0 && loopWhenEmpty)
            InitializeMinigames(randomizeOrder);
        IsPlaying = minigames.Count > 0;
        if (!minigames.TryDequeue(out var element))
        {
            PlatformLog.Message($"{ObjectName} ran out of minigames.", this);
            return;
        }

        OnMinigameStarted?.Invoke(element);
        Minigamer.Play(element).Done(HandleMinigameResult, error => HandleRejection(element, error));
    }

    private void HandleMinigameResult(MinigameElementResult result)
    {
        // Any result, even a forced quit, proves that an exercise could be played, so the count of
        // failures starts again.
        failedInARow.Clear();
        if (result.IsForceQuit)
        {
            IsPlaying = false;
            result.HidePanel();
            return;
        }

        var isFaultless = MinigameRound.IsFaultless(result);
        // 100 percent steps the streak with true and 49 with false; 50 to just under 100 leaves it
        // alone.
        if (MinigameRound.IsAnswer(result) && (isFaultless || result.CorrectPercent < PassMark))
            MicrogameCollection.StepStreak(streakBonus, isFaultless);
        onShow = (result, Execute.Delayed(minigameResultDelay, CloseResult));
    }

    private void CloseResult()
    {
        if (onShow is not var (result, pause))
            return;

        // Both the timer and a quit come here. Clearing onShow first makes the later of the two
        // return early, and cancelling the timer spares a quit the pending call.
        onShow = null;
        pause.Cancel();
        result.HidePanel(Continue);
    }

    // A panel that has answered no longer heeds a quit.
    private void OnQuit(MinigameQuitMessage message)
    {
        // Cleared before the panel closes, so that Continue completes the sequence and does not
        // play the next exercise.
        isRunning = false;
        CloseResult();
    }

    private void HandleRejection(MinigameElementBase element, Exception error)
    {
        PlatformLog.Error($"Could not play the minigame {element.UniqueName}: {error.Message}", this);
        failedInARow.Add(element);
        // Stops an endless loop over a container where nothing plays: with three exercises, the
        // first two failures go on and the third gives 3 < 3, which ends it.
        isRunning &= failedInARow.Count < elementCount;
        Continue();
    }

    private void Continue()
    {
        if (isRunning)
        {
            PlayNextMinigame();
            return;
        }

        // Taken out before the call, so the callback can set a new OnCompleted or start the
        // sequence again without it being wiped afterwards.
        var completed = OnCompleted;
        (OnCompleted, IsPlaying) = (null, false);
        completed?.Invoke();
    }
}
