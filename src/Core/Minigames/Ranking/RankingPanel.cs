/*
 * Runs one ranking exercise from population to result. OnPopulate fills the list and unlocks it,
 * the submit button calls ScoreRanking, and that locks the input, has the list slide into the
 * right order and schedules one reveal for each answer, with PublishResult after the last. Each
 * reveal also publishes the score of its answer. IsSubmitted and IsJudged mark the two ends of the
 * checking phase, and ForceQuit reports a result of 0 percent instead.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;
using Core.Events;
using Core.PropertyBindingSystem;
using Engine.UI.Controls;

namespace Core.Minigames;

/// <summary>Plays a ranking. On submission it sorts the list, and judges the answers one by one from the top.</summary>
public class RankingPanel : MinigameContextPanel<RankingMinigameElement, RankingContext, RankingResult>
{
    /// <summary>
    /// The gap between two reveals, and also the wait between the last reveal and the result.
    /// </summary>
    private const float RevealSeconds = 0.75f;

    [Stored]
    public required MediaElementView mediaElementView;

    [Stored]
    public required RankingSelectionView rankingSelectionView;

    [Stored]
    public required Button submitButton;

    /// <summary>
    /// IsChecking is computed from the two flags and stores nothing, so both name it as dependent
    /// for its bindings to follow.
    /// </summary>
    private readonly BoolObservable isSubmitted = new BoolObservable().DependentProperties(
        nameof(IsChecking)
    );
    private readonly BoolObservable isJudged = new BoolObservable().DependentProperties(nameof(IsChecking));
    private float correctPercent;

    /// <summary>The list shows the right order by now, no longer the player's.</summary>
    [ObservableProperty]
    public bool IsSubmitted
    {
        get => isSubmitted;
        private set => isSubmitted.Set(this, value, nameof(IsSubmitted));
    }

    /// <summary>Every answer shows whether it stood in its place: until then the list is still being checked.</summary>
    [ObservableProperty]
    public bool IsJudged
    {
        get => isJudged;
        private set => isJudged.Set(this, value, nameof(IsJudged));
    }

    /// <summary>Submitted, with answers still to be revealed.</summary>
    [ObservableProperty]
    public bool IsChecking => IsSubmitted && !IsJudged;

    public void ScoreRanking()
    {
        // A second click during the reveals must not schedule them, and their scores, again.
        if (IsSubmitted || CurrentElement is null)
            return;

        IsSubmitted = true;
        // Must come before GetAnswerList: locking drops a dragged answer with a slide to the
        // player's slot, and the sorting slide has to replace that one, not be replaced by it.
        Lock();
        var items = rankingSelectionView.GetAnswerList();
        // With four answers the reveals come at 0, 0.75, 1.5 and 2.25 seconds and the result at 3;
        // two of them in place give 50 percent.
        foreach (var (index, item) in items.Index())
            Schedule(index * RevealSeconds, () => Reveal(item, isLast: index == items.Count - 1));
        correctPercent = 100f * items.Count(IsInPlace) / items.Count;
        Schedule(items.Count * RevealSeconds, PublishResult);
    }

    protected override void OnAwake() => submitButton.Clicked.AddListener(ScoreRanking);

    protected override bool ValidateElement(
        [NotNullWhen(true)] RankingMinigameElement? element,
        out string error
    )
    {
        if (!base.ValidateElement(element, out error))
            return false;
        // An empty error means valid. One answer alone has no order to get wrong, and ScoreRanking
        // divides by the number of items.
        error = element.Answers.Count switch
        {
            0 => "has no answers",
            1 => "must have at least two answers",
            _ => "",
        };
        return error.Length == 0;
    }

    protected override void OnPopulate(RankingMinigameElement element)
    {
        rankingSelectionView.Populate(element.Answers, (item, _) => item.IsLocked = false);
        mediaElementView.Populate(element.Question);
        IsSubmitted = IsJudged = false;
        submitButton.IsInteractable = true;
    }

    protected override void OnPrepare(RankingMinigameElement element) =>
        rankingSelectionView.Reserve(element.Answers.Count);

    protected override void ForceQuit()
    {
        if (CurrentElement is not { } element)
            return;

        // Also ends a drag that is under way, as the list's own Lock does.
        Lock();
        OnResultReady(new RankingResult(this, element, 0, isForceQuit: true));
    }

    protected virtual void PublishResult()
    {
        PlatformLog.Message("Completed!".C(Color.Green), this);
        if (CurrentElement is { } element)
            OnResultReady(new RankingResult(this, element, correctPercent, isForceQuit: false));
    }

    /// <summary>
    /// Still valid after the list has been sorted, since sorting moves an answer and changes its
    /// number but leaves its Index alone.
    /// </summary>
    private static bool IsInPlace(SelectableRankingAnswer item) => item.Index == item.CorrectIndex;

    private void Reveal(SelectableRankingAnswer item, bool isLast)
    {
        item.Reveal(IsInPlace(item));
        PublishScores(item, IsInPlace(item));
        if (isLast)
            IsJudged = true;
    }

    private void PublishScores(SelectableRankingAnswer answer, bool correct)
    {
        if (CurrentElement is { } element)
            AnswerScoring.Score(element, answer.Data, correct, EventLocation.Screen(answer.Rect));
    }

    private void Lock()
    {
        submitButton.IsInteractable = false;
        rankingSelectionView.Lock();
    }
}
