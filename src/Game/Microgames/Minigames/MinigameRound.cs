using _Zembl.Scripts.UI;
using Core.Audio;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Localization;
using Core.Minigames;
using Core.PlayerSystem;
using Core.Utilities;
using Game.Screens;

namespace _Zembl.Scripts.Microgames;

/// <summary>One exercise as a pin or a quiz card plays it: from the question to the closing of its feedback.</summary>
internal sealed class MinigameRound(MinigameElementBase element)
{
    private const string FeedbackKey = "Feedback";
    private const float FullMarks = 100;
    private const float Tolerance = 0.001f;

    private bool wasQuit;

    public required string StartClip { get; init; }

    /// <summary>The seconds for which the marked answer stays on show.</summary>
    public required float ResultDelay { get; init; }

    /// <summary>Empty when the round steps no streak.</summary>
    public required string StreakId { get; init; }

    public required bool FeedbackOnFail { get; init; }

    /// <summary>The name of a panel to show behind the exercise.</summary>
    public string? Background { get; init; }

    public required Action WhenFinished { get; init; }

    /// <summary>Hears the result as soon as the answer is marked, before the feedback.</summary>
    public Action<MinigameElementResult>? WhenMarked { get; init; }

    /// <summary>Runs instead of <see cref="WhenFinished"/> when the shift ends under the round.</summary>
    public required Action WhenQuit { get; init; }

    public static bool IsFaultless(MinigameElementResult result) =>
        MathF.Abs(result.CorrectPercent - FullMarks) <= Tolerance;

    /// <summary>A card that is only read asks nothing, so it answers nothing, right or wrong.</summary>
    public static bool IsAnswer(MinigameElementResult result) => result.Element is not InfoMinigameElement;

    public void Play()
    {
        Player.Instance.SetMovementAllowed(false, stopCurrentNavigation: true);
        if (StartClip != "")
            AudioManager.Instance.PlayClipByName(StartClip);
        EventBus.Publish(new MinigameEvent.Start(element));
        if (Background is not null)
            PanelSupervisor.ShowPanel(Background);
        Minigamer.Play(element).Done(HandleMinigameResult, HandleRejection);
    }

    private void HandleMinigameResult(MinigameElementResult result)
    {
        if (result.IsForceQuit)
        {
            Abandon(result);
            return;
        }

        if (result.CorrectPercent >= FullMarks)
            EventBus.Publish(new MinigameEvent.BonusEnd(element));
        WhenMarked?.Invoke(result);

        // The panel has answered and no longer heeds a quit, so from here on the round does.
        IDeferredExecution? pause = null;
        EventBus.Subscribe<MinigameQuitMessage>(Quit);
        pause = Execute.Delayed(
            ResultDelay,
            () =>
            {
                if (IsAnswer(result))
                    MicrogameCollection.StepStreak(StreakId, IsFaultless(result));
                Close(
                    result,
                    () =>
                    {
                        EventBus.Unsubscribe<MinigameQuitMessage>(Quit);
                        if (!wasQuit)
                            Explain(result);
                    }
                );
            }
        );

        void Quit(MinigameQuitMessage message)
        {
            EventBus.Unsubscribe<MinigameQuitMessage>(Quit);
            wasQuit = true;
            pause?.Cancel();
            Abandon(result);
        }
    }

    private void HandleRejection(Exception error)
    {
        PlatformLog.Error($"Could not play the minigame {element.UniqueName}: {error.Message}");
        HideBackground();
        WhenFinished();
    }

    private void Explain(MinigameElementResult result)
    {
        if (
            !FeedbackOnFail
            || result.CorrectPercent >= FullMarks
            || !element.TryGet(FeedbackKey, out LocalizedString? feedback)
        )
        {
            WhenFinished();
            return;
        }

        EventBus.Publish(new PanelMessage(PanelNames.Feedback, 0) { Body = feedback, OnHide = WhenFinished });
        PanelSupervisor.ShowPanel(PanelNames.Feedback);
    }

    private void Abandon(MinigameElementResult result) => Close(result, WhenQuit);

    private void Close(MinigameElementResult result, Action then)
    {
        HideBackground();
        result.HidePanel(then);
    }

    private void HideBackground()
    {
        if (Background is not null)
            PanelSupervisor.HidePanel(Background);
    }
}
