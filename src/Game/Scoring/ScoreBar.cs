/*
 * Shows the scenario score as a running number, a fill and a row of stars. A ScoreUpdate from the
 * event bus sets the target score, UpdateGui tweens the two bound properties towards it, and
 * UpdateStars follows after a delay to light or put out stars. Delayed steps go through Later, so
 * that InitializeScoreBar can cancel them along with the tweens. Stars are judged by the target
 * score on the way up, but by the number on display while it falls.
 */
using BlingSystem;
using Core.Audio;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;

namespace _Zembl.Scripts.UI;

/// <summary>Counts up to the scenario score, and flies a star from the bar to each place that the score earns.</summary>
public sealed class ScoreBar : Lowlander<ScoreBar>
{
    private const float QuickFade = 0.1f;
    /// <summary>
    /// A star already fading in above this alpha counts as lit and is not earned twice.
    /// </summary>
    private const float UnlitBelow = 0.1f;
    private const float TakeOffDelay = 0.375f;
    private const float FlightSeconds = 0.27f;
    /// <summary>
    /// Both the wait before the flying star gives way to the lit one and the length of that
    /// cross-fade, so a star is fully lit 1.5 s after it is gained.
    /// </summary>
    private const float HandOverSeconds = 0.75f;

    [Stored]
    public float animationTime = 1.1f;

    /// <summary>
    /// Star i is lit while the score earns more than i stars, so the order matters.
    /// </summary>
    [Stored]
    public List<CanvasGroup> litStars = [];

    [Stored]
    public required CanvasGroup movingStar;

    /// <summary>
    /// OnStart fills the places: one for each star, then the bar itself.
    /// </summary>
    [Stored]
    public required MultiStatePanel starPositions;

    [Stored]
    public float starDelayTime = 1.3f;

    [Stored]
    public string starGain = "";

    [Stored]
    public string scoreUpdate = "";

    private readonly IntObservable guiScore = new();
    private readonly FloatObservable guiFill = new();

    // The counts and flights still to come, which a reset calls off.
    private readonly List<IDeferredExecution> pendingWork = [];
    private int previousScore;
    private int currentScore;

    [ObservableProperty]
    public int GuiScore
    {
        get => guiScore;
        set
        {
            // A count going up leaves alone the stars on their way to the score it counts to.
            var isDown = value < guiScore;
            guiScore.Set(this, value, nameof(GuiScore));
            if (isDown)
                PutOutStarsAbove(value);
        }
    }

    [ObservableProperty]
    public float GuiFill
    {
        get => guiFill;
        set => guiFill.Set(this, value, nameof(GuiFill));
    }

    /// <summary>The stars of the score that the bar counts to, whatever the scorekeeper holds meanwhile.</summary>
    private int StarsShown =>
        ScoreUtility.StarsFromScoreAndMaxStarsThresholdScore(currentScore, ScoreEventReceiver.MaxScore);

    /// <summary>
    /// Pending work and tweens are stopped before the values are cleared, or a running count would
    /// write over the zeros.
    /// </summary>
    public static void InitializeScoreBar()
    {
        var bar = Self;
        bar.pendingWork.ForEach(work => work.Cancel());
        bar.pendingWork.Clear();
        bar.KillTweens();
        bar.movingStar.KillTweens();
        bar.movingStar.Alpha = 0;
        foreach (var star in bar.litStars)
        {
            star.KillTweens();
            star.Alpha = 0;
        }
        bar.GuiScore = bar.currentScore = bar.previousScore = 0;
        bar.GuiFill = 0;
    }

    /// <summary>
    /// Takes the scenario score and not the session total.
    /// </summary>
    public void OnScoreUpdate(ScoreEventReceiver.ScoreUpdate data)
    {
        (previousScore, currentScore) = (currentScore, data.ScenarioScore);
        UpdateGui();
    }

    public void UpdateGui()
    {
        // An unchanged score leaves a running count alone and plays no sound.
        if (previousScore == currentScore)
            return;

        // With a maximum of 200, a score of 150 fills 0.75. Without a maximum, any positive score
        // fills the bar, which also avoids a division by zero.
        var max = ScoreEventReceiver.MaxScore;
        var fill =
            max > 0 ? currentScore / (float)max
            : currentScore > 0 ? 1
            : 0;
        // The old count stops where it is and the new one goes on from the number shown. For(this)
        // ties the tweens to the bar, so that KillTweens finds them.
        this.KillTweens();
        Tween.To(() => GuiScore, value => GuiScore = value, currentScore, animationTime).For(this);
        Tween.To(() => GuiFill, value => GuiFill = value, fill, animationTime).For(this);
        AudioManager.Instance.PlayClipByName(scoreUpdate);
        // By default this comes 0.2 s after the count ends. A check left over from an earlier
        // update still runs, but reads the newest score.
        Later(starDelayTime, UpdateStars);
    }

    public void UpdateStars()
    {
        for (int i = 0; i < litStars.Count; i++)
        {
            if (i >= StarsShown)
            {
                // A slower fade-in would outlast this fade and leave the star lit.
                litStars[i].KillTweens();
                litStars[i].TweenAlpha(0, QuickFade);
            }
            else if (litStars[i].Alpha < UnlitBelow)
            {
                GainStar(i);
            }
        }
    }

    /// <summary>A star goes out as soon as the number counting down passes below its share, not when the count is over.</summary>
    private void PutOutStarsAbove(int shownScore)
    {
        var earned = ScoreUtility.StarsFromScoreAndMaxStarsThresholdScore(
            shownScore,
            ScoreEventReceiver.MaxScore
        );
        for (int i = earned; i < litStars.Count; i++)
        {
            // Stars that are already dark are left untouched.
            if (litStars[i].Alpha > 0)
            {
                litStars[i].KillTweens();
                litStars[i].Alpha = 0;
            }
        }
    }

    public void SetSubscriptions(bool isSubscribed) =>
        EventBus.SetSubscribed<ScoreEventReceiver.ScoreUpdate>(isSubscribed, OnScoreUpdate);

    protected override void OnAwake()
    {
        SetSubscriptions(true);
        movingStar.Alpha = 0;
    }

    protected override void OnStart()
    {
        // With three stars, places 0 to 2 are the stars and place 3 is the bar, where each flight
        // starts.
        starPositions.Positions.Clear();
        foreach (var place in (Component[])[.. litStars, this])
            starPositions.Positions.Add(new PanelPosition(place.Require<LayoutRect>(), useAsTarget: true));
    }

    protected override void OnOnDestroy() => SetSubscriptions(false);

    /// <summary>
    /// The flying star jumps to the bar and fades in, takes off after 0.375 s, sounds its arrival
    /// at 0.645 s and starts to hand over at 0.75 s.
    /// </summary>
    private void GainStar(int index)
    {
        var star = litStars[index];
        movingStar.KillTweens();
        movingStar.TweenAlpha(1, QuickFade);
        starPositions.Move(litStars.Count, null, skipAnimation: true);
        Later(
            TakeOffDelay,
            () =>
            {
                starPositions.Move(index);
                star.Transform.BlingMe("FastStars");
                Later(FlightSeconds, () => AudioManager.Instance.PlayClipByName(starGain));
            }
        );
        Later(
            HandOverSeconds,
            () =>
            {
                movingStar.TweenAlpha(0, HandOverSeconds);
                // The score may have dropped during the flight.
                if (index < StarsShown)
                    star.TweenAlpha(1, HandOverSeconds);
            }
        );
    }

    private void Later(float seconds, Action action)
    {
        // Dropping finished entries keeps the list from growing with every score.
        pendingWork.RemoveAll(static work => work.HasExecuted || work.IsCancelled);
        pendingWork.Add(Execute.Delayed(seconds, action));
    }
}
