/*
 * Counts down from the start of each exercise and turns what is left into points when
 * MinigameEvent.BonusEnd arrives, which MinigameRound publishes for full marks. The count is
 * shared by the event handlers and EachFrame, and a new start resets it. An answer after the count
 * has run out earns nothing.
 */
using _Zembl.Scripts.Microgames;
using Core;
using Core.Events;
using Core.Scoring;
using Core.Utilities;

namespace _Zembl.Scripts;

/// <summary>Awards points for a faultless answer, the more the sooner it comes.</summary>
public sealed class MinigameTimeBonusAwarder : Lowlander<MinigameTimeBonusAwarder>
{
    private const string BonusTimeSetting = "MinigameBonusTime";

    [Stored]
    public string scoreDefinition = "";

    /// <summary>The seconds before the bonus begins to shrink.</summary>
    [Stored]
    public float graceTime;

    private float maxCount;
    private float currentCount;
    private bool isCounting;

    public ScoringDefinition ScoreDef => field ??= ScoringDefinition.Get(scoreDefinition);

    /// <summary>
    /// The grace time lies on top of the full count, so the share in Award stays clamped at 1 until
    /// it is used up.
    /// </summary>
    public void StartCount() => (isCounting, currentCount) = (true, maxCount + graceTime);

    public void StopCount() => isCounting = false;

    protected override void OnAwake() => SetSubscriptions(true);

    protected override void OnStart() => maxCount = Settings.GetValue<float>(BonusTimeSetting);

    protected override void OnOnDestroy() => SetSubscriptions(false);

    protected override void EachFrame()
    {
        if (!isCounting)
            return;

        currentCount -= Clock.Delta;
        // The count stops itself at zero or just below, which OnBonusEnd then reads as no bonus.
        isCounting = currentCount > 0;
    }

    private void SetSubscriptions(bool subscribe)
    {
        EventBus.SetSubscribed<MinigameEvent.Start>(subscribe, OnMinigameStart);
        EventBus.SetSubscribed<MinigameEvent.BonusEnd>(subscribe, OnBonusEnd);
    }

    private void OnMinigameStart(MinigameEvent.Start e) => StartCount();

    private void OnBonusEnd(MinigameEvent.BonusEnd e)
    {
        // Stopping leaves currentCount as it is, so Award works with the time of the answer.
        StopCount();
        // Guarded, because the exercise that announces its end would never close.
        if (currentCount > 0)
            PlatformLog.Guard(Award, this);
    }

    private void Award()
    {
        // With a maxCount of 20, a grace time of 5 and a value of 100, an answer after 3 seconds
        // has 22 left and earns 100; after 15 seconds 10 are left, which earns 50.
        var points = (int)MathF.Round(Scalar.Clamp01(currentCount / maxCount) * ScoreDef.Value);
        EventBus.Publish(
            new ScoringDefinition(ScoreDef.Id, ScoreDef.Category, points).CreateEvent(
                EventLocation.ScreenCenter()
            )
        );
    }
}
