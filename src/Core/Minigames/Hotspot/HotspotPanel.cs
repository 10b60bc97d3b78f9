/*
 * Runs one hotspot exercise from loading its picture to reporting its result. OnPopulate clears
 * the last round and loads the picture, and only then does LayOut put the places over it and let
 * clicks count. Hits arrive through OnSelected and misses through OnBackgroundClicked; both end in
 * CountClick, which scores the click and publishes the result once the clicks are used up. The
 * counters found, clicks and isLaidOut belong to the current element, so they must be reset
 * together.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Events;
using Core.Extension;
using Engine.Tweens.Kinds;

namespace Core.Minigames;

/// <summary>Plays a hotspot exercise, which allows as many clicks as there are places to find.</summary>
public class HotspotPanel : MinigameContextPanel<HotspotMinigameElement, HotspotContext, HotspotResult>
{
    [Stored]
    public required HotspotSelectionView hotspotSelectionView;

    [Stored]
    public required MediaElementView mediaElementView;

    private readonly List<HotspotAnswer> found = [];
    private int clicks;
    private bool isLaidOut;

    /// <summary>False while the picture loads, since the places on it are still the last element's.</summary>
    protected bool TakesClicks => isLaidOut && clicks < CurrentElement?.Answers.Count;

    protected bool HasFoundAll => found.Count == CurrentElement?.Answers.Count;

    /// <summary>
    /// The share of places found, so 2 of 3 gives about 66.7. The division relies on
    /// ValidateElement, which turns down an element without answers.
    /// </summary>
    public float GetCorrectPercent() =>
        CurrentElement is { } element ? 100f * found.Count / element.Answers.Count : 0;

    protected override void OnAwake()
    {
        hotspotSelectionView.OnAlternativeSelected.Subscribe(OnSelected);
        hotspotSelectionView.OnBackgroundClicked.AddListener(OnBackgroundClicked);
    }

    protected override bool ValidateElement(
        [NotNullWhen(true)] HotspotMinigameElement? element,
        out string error
    )
    {
        if (!base.ValidateElement(element, out error))
            return false;
        // An empty error means that the element is valid. A missing shape is refused here because
        // SelectableHotspotAnswer.Place would leave such an answer where it was.
        error =
            element.Answers.Count == 0 ? "Elment has no answers"
            : element.Answers.Exists(answer => answer.Hotspot is null) ? "every answer must have a shape"
            : "";
        return error.Length == 0;
    }

    protected override void OnPrepare(HotspotMinigameElement element) =>
        hotspotSelectionView.Reserve(element.Answers.Count);

    protected override void OnPopulate(HotspotMinigameElement element)
    {
        found.Clear();
        (clicks, isLaidOut) = (0, false);
        mediaElementView.PopulateWith(element.Question).Done(() => LayOut(element));
    }

    protected override void ForceQuit() => End(isForceQuit: true);

    protected virtual void OnSelected(SelectableHotspotAnswer selected)
    {
        // A second click on a found place costs no attempt.
        if (!TakesClicks || found.Contains(selected.Data))
            return;

        selected.CanvasGroup.TweenAlpha(1, 0.25f);
        // Must come before CountClick, which on the last click works out the percentage from this
        // list.
        found.Add(selected.Data);
        CountClick(selected);
    }

    protected virtual void OnBackgroundClicked()
    {
        if (TakesClicks)
            CountClick(null);
    }

    protected virtual void PublishResult()
    {
        PlatformLog.Message("Completed!".C(Color.Green), this);
        End(isForceQuit: false);
    }

    private void LayOut(HotspotMinigameElement element)
    {
        // The picture can arrive after the panel has moved on or been destroyed. If the same
        // element was populated twice, two callbacks wait for one picture, and only the first may
        // lay out.
        if (IsDestroyed || CurrentElement != element || isLaidOut)
            return;

        if (mediaElementView.IsImageMissing)
        {
            Abandon(new MinigameException($"'{element.UniqueName}' cannot be played without its picture."));
            return;
        }

        hotspotSelectionView.Populate(element.Answers);
        isLaidOut = true;
    }

    private void PublishScores(bool correct, SelectableHotspotAnswer? selected)
    {
        if (CurrentElement is { } element)
            AnswerScoring.Score(
                element,
                selected?.Data,
                correct,
                EventLocation.ScreenClick(),
                selected is null ? "ClickOutsideHotspot" : null
            );
    }

    private void CountClick(SelectableHotspotAnswer? hit)
    {
        if (CurrentElement is not { } element)
            return;
        // Hits and misses use up the same allowance: with 3 places, a hit, a miss and a hit end
        // the exercise at 2 of 3.
        clicks++;
        PublishScores(correct: hit is not null, hit);
        if (clicks < element.Answers.Count)
            return;

        // A place that took a late click would count as selected, and be left out when the missed ones are shown.
        hotspotSelectionView.ModifyItems(item => item.IsResponsive = false);
        PublishResult();
    }

    private void End(bool isForceQuit)
    {
        if (CurrentElement is { } element)
            OnResultReady(new HotspotResult(this, element, GetCorrectPercent(), isForceQuit));
    }
}
