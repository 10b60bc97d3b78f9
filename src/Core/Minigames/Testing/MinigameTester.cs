/*
 * Starts single minigames by hand and reacts to how they end. The start methods differ only in how
 * they pick an element and whether they start the timer first; they all pass a pick function to
 * Play, which runs it, starts the element and routes the outcome to HandleResult or WhenFailed.
 * Those two stop the timer, and HandleResult also hides the panel and moves the streak. Callers
 * get the same promise and can wait on it too.
 */
using System.Globalization;
using Core.Events;
using Core.Extension;
using Core.Scoring;
using Core.Utilities;
using Engine.Promises;

namespace Core.Minigames.Testing;

/// <summary>
/// Plays any element, or a random one, without a scenario: with the minigame timer if wanted, and a streak row that
/// a fully right answer advances and a poor one rewinds.
/// </summary>
public sealed partial class MinigameTester : Component
{
    /// <summary>
    /// Appended to the streak identifier without a separator: "Quiz" gives "QuizStreakBonus.Gain".
    /// </summary>
    public const string StreakGainSuffix = "StreakBonus.Gain";
    private const float RightResultSeconds = 2;
    private const float OtherResultSeconds = 2.5f;

    [Stored]
    public GameType miniGameType;

    [Stored]
    public bool useTimer;

    /// <summary>
    /// Seconds given to the timer; used only when useTimer is set.
    /// </summary>
    [Stored]
    public float solveTime = 20;

    [Stored]
    public bool useStreakBonus;

    [Stored]
    public string streakBonusIdentifier = "";

    [Stored]
    public string containerName = "";

    [Stored]
    public string specificGame = "";

    /// <summary>
    /// Checked on each use, so the streak code is skipped where the option is off or no StreakBonus
    /// exists.
    /// </summary>
    private bool HasStreak => useStreakBonus && StreakBonus.Exists;

    /// <summary>Plays a random element of the whole course.</summary>
    public Promise<MinigameElementResult> StartRandom() => Play(() => Minigame.Elements.All.RandomElement());

    /// <summary>Plays a random selectable element of <see cref="miniGameType"/> from <see cref="containerName"/>.</summary>
    public Promise<MinigameElementResult> StartRandomFromContainer()
    {
        // The clock starts before the pick, so it is already running if the pick fails; WhenFailed
        // then pauses and hides it.
        StartTimer();
        return Play(() =>
        {
            var container =
                Minigame.Containers.Get(containerName)
                ?? throw new ArgumentOutOfRangeException(
                    nameof(containerName),
                    $"No container {containerName}"
                );
            // TrueFalse has no case of its own and falls to the default, as would any undefined
            // value. A container without a selectable element of the kind makes the call throw,
            // which Play turns into a rejection.
            return miniGameType switch
            {
                GameType.MultipleChoice =>
                    container.GetRandomSelectableElement<MultipleChoiceMinigameElement>(),
                GameType.MultipleChoiceImages =>
                    container.GetRandomSelectableElement<MultipleChoiceImagesMinigameElement>(),
                GameType.HotSpot => container.GetRandomSelectableElement<HotspotMinigameElement>(),
                GameType.Ranking => container.GetRandomSelectableElement<RankingMinigameElement>(),
                _ => container.GetRandomSelectableElement<TrueFalseMinigameElement>(),
            };
        });
    }

    /// <summary>Plays <see cref="specificGame"/>, by unique name or resource id.</summary>
    public Promise<MinigameElementResult> StartNamedGame()
    {
        StartTimer();
        return Play(() =>
            Minigame.Elements.Get(specificGame)
            ?? throw new ArgumentOutOfRangeException(nameof(specificGame), $"No minigame {specificGame}")
        );
    }

    public void ForceQuitMinigames() => EventBus.Publish(new MinigameQuitMessage());

    protected override void WhenStarted()
    {
        PromiseExtensions.AutoListenToUnhandledExceptions();
        // Without a streak nothing below applies, but the listener for unhandled promise failures
        // is already on.
        if (!HasStreak)
            return;
        StreakBonus.Show();
        // A missing identifier gets a warning, while an identifier without a matching gain
        // definition registers no callback and logs nothing.
        if (streakBonusIdentifier.Length == 0)
            PlatformLog.Warning("StreakBonusIdentifier not set.", this);
        else if (ScoringDefinition.TryGet(streakBonusIdentifier + StreakGainSuffix, out var gain))
            StreakBonus.SetCallbackFor(streakBonusIdentifier, () => EventBus.Publish(gain.CreateEvent()));
    }

    /// <summary>
    /// Running out of time only logs a message; the element plays on until it is answered or quit.
    /// </summary>
    private void StartTimer()
    {
        if (useTimer)
            MinigameTimer.Instance.StartTimer(
                solveTime,
                () => PlatformLog.Message("Time ended callback, decide what to do..", this)
            );
    }

    /// <summary>
    /// Takes a function rather than an element so that a failing lookup throws inside the try.
    /// Unknown names and empty pools thus reach the caller as a rejected promise, and WhenFailed
    /// handles them like a failure during play.
    /// </summary>
    private Promise<MinigameElementResult> Play(Func<MinigameElementBase> pick)
    {
        Promise<MinigameElementResult> play;
        try
        {
            var element = pick();
            // A hotspot picture takes the whole screen, the streak row included.
            if (element is HotspotMinigameElement && StreakBonus.Exists)
                StreakBonus.Hide();
            play = Minigamer.Play(element);
        }
        catch (ArgumentException failure)
        {
            play = Promise<MinigameElementResult>.Rejected(failure);
        }
        play.Done(HandleResult, WhenFailed);
        return play;
    }

    private void WhenFailed(Exception failure)
    {
        PlatformLog.Warning($"Cannot play: {failure.Message}", this);
        if (MinigameTimer.Exists)
        {
            MinigameTimer.Instance.PauseTimer();
            MinigameTimer.Instance.HideTimer();
        }
    }

    private void HandleResult(MinigameElementResult result)
    {
        // Stays null where no timer exists; the calls below are then skipped and the log reports 0
        // seconds.
        var timer = MinigameTimer.Exists ? MinigameTimer.Instance : null;
        timer?.PauseTimer();
        // A quit closes the panel at once and leaves the streak as it was.
        if (result.IsForceQuit)
        {
            timer?.HideTimer();
            result.Panel?.Hide();
            return;
        }

        // A warning rather than an error: a finished exercise is no fault, and an error fails every watcher of the log.
        PlatformLog.Warning(
            string.Create(
                CultureInfo.InvariantCulture,
                $"Used {timer?.GetTimeSpent() ?? 0} sec , time left is {timer?.GetTimeLeft() ?? 0} sec."
            ),
            this
        );
        var isRight = result.CorrectPercent == 100;
        // The panel stays up for a moment so the player can see the outcome, slightly longer when
        // the answer was not fully right.
        Execute.Delayed(isRight ? RightResultSeconds : OtherResultSeconds, () => result.Panel?.Hide());
        if (HasStreak)
        {
            // Brings back the row that Play hides for a hotspot. A result of 100 advances the
            // streak, 49 rewinds it, and 50 to 99 leaves it unchanged.
            StreakBonus.Show();
            if (isRight)
                StreakBonus.ProgressFor(streakBonusIdentifier);
            else if (result.CorrectPercent < 50)
                StreakBonus.RewindFor(streakBonusIdentifier);
        }
        timer?.HideTimer();
    }
}
