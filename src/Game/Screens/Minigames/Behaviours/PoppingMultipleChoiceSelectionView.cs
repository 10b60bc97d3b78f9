/*
 * Runs one round of answers in three steps that must keep their order. OnBeforePopulate cancels
 * the outstanding call and kills running tweens, OnAfterPopulate fades and punches the answers in
 * one after another while they can't be used, and a deferred call then makes them interactable.
 * Each pick refreshes the counter, and once there are as many picks as right answers a second
 * deferred call flashes those left unpicked. Both deferred calls go through the same pending
 * field, which is also cancelled on destruction.
 */
using System.Linq;
using Core.Gui.Components;
using Core.Minigames;
using Core.Utilities;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Texts;

namespace Game.Screens.Minigames.Behaviours;

/// <summary>An answer list that pops its answers in, counts the picks and points out the right answers that were missed, which stay marked.</summary>
public sealed class PoppingMultipleChoiceSelectionView : MultipleChoiceSelectionView
{
    private const float PopSeconds = 0.15f;
    private const float PopInterval = 0.05f;
    private const float RevealDelay = 0.6f;
    private const float FlashInSeconds = 0.35f;
    private const float FlashOutSeconds = 0.75f;
    private const float PopSwell = 0.25f;
    private const float PickShrink = -0.05f;
    private const float PickSeconds = 0.25f;
    private const float FlashScale = 1.1f;
    private const float CountPunchSeconds = 0.7f;

    // How far a punched answer springs back past its size.
    private const float Elasticity = 0.5f;

    [Stored]
    public bool showTheCorrect;

    [Stored]
    public TextGraphic? numberOfAnswersText;

    /// <summary>
    /// Holds the deferred call scheduled last, either the one that enables the answers or the one
    /// that reveals the missed ones.
    /// </summary>
    private IDeferredExecution? pending;

    private int SelectedCount => ItemPool.ActiveInstances.Count(item => item.IsSelected);
    private int CorrectCount => ItemPool.ActiveInstances.Count(item => item.Data.IsCorrect);

    // The items are pooled, so whatever is still to come of the last question would land on this one.
    protected override void OnBeforePopulate()
    {
        CancelPending();
        ModifyItems(item =>
        {
            item.Transform.KillTweens();
            item.CanvasGroup.KillTweens();
            item.BackgroundSignalImage?.KillTweens();
        });
    }

    protected override void OnAfterPopulate()
    {
        float delay = 0;
        foreach (var item in ItemPool.ActiveInstances)
        {
            // A pooled item may come back with its signal still showing from an earlier reveal,
            // since FlashIfMissed switches it on and leaves it on.
            item.BackgroundSignalImage?.SceneObject.SetActive(false);
            item.IsInteractable = false;
            item.CanvasGroup.Alpha = 0;
            item.CanvasGroup.TweenAlpha(1, PopSeconds).Delayed(delay);
            item.Transform.PunchScale(new Vector3(PopSwell), PopSeconds, 0, Elasticity).Delayed(delay);
            delay += PopInterval;
        }
        // With three answers delay ends at 0.15, so this runs at 0.30 s, while the last pop starts
        // at 0.10 and is over at 0.25.
        pending = Execute.Delayed(delay + PopSeconds, () => ModifyItems(item => item.IsInteractable = true));
        ShowCount();
    }

    protected override void HandleOnItemSelected(SelectableListAlternative<MultipleChoiceAnswer> alternative)
    {
        base.HandleOnItemSelected(alternative);
        alternative.Transform.PunchScale(new Vector3(PickShrink), PickSeconds, 0, Elasticity);
        // Only the numbers are compared. With two right answers, one right and one wrong pick give
        // 2 == 2 and the missed one flashes; two right picks also schedule the call, but
        // FlashIfMissed then returns for each item.
        if (showTheCorrect && SelectedCount == CorrectCount)
            pending = Execute.Delayed(RevealDelay, () => ModifyItems(FlashIfMissed));
        ShowCount();
    }

    protected override void WhenDestroyed() => CancelPending();

    private static void FlashIfMissed(SelectableMultipleChoiceAnswer item)
    {
        // Besides wrong and picked answers, this skips an item without a signal image, which is
        // then not revealed either.
        if (item is not { Data.IsCorrect: true, IsSelected: false, BackgroundSignalImage: { } signal })
            return;

        // It stays marked as right, while the explanation of the wrong pick is read.
        item.Reveal();
        // Made transparent before it is activated, so that it fades in rather than appearing at
        // full strength for a moment.
        signal.Color = MinigameSettings.Current.CorrectColor.WithAlpha(0);
        signal.SceneObject.SetActive(true);
        signal.TweenAlpha(1, FlashInSeconds);
        new TweenSequence()
            .Append(item.Transform.TweenScale(FlashScale, FlashInSeconds))
            .Append(item.Transform.TweenScale(1, FlashOutSeconds))
            .For(item.Transform);
    }

    private void CancelPending()
    {
        // The pattern fails on null as well as on a call that has already run, so calling this
        // repeatedly does no harm.
        if (pending is { HasExecuted: false })
            pending.Cancel();
        pending = null;
    }

    private void ShowCount()
    {
        if (numberOfAnswersText is not { } counter)
            return;

        // With one right answer or none there is nothing to count, so the label stays hidden.
        counter.SceneObject.SetActive(CorrectCount > 1);
        if (CorrectCount <= 1)
            return;

        counter.Content = $"{SelectedCount} out of {CorrectCount} Selected";
        // A second pick within 0.7 s would otherwise punch from whatever scale the first punch had
        // reached, so the scale starts again from one.
        counter.Transform.KillTweens();
        counter.Transform.LocalScale = Vector3.One;
        counter.Transform.PunchScale(Vector3.One, CountPunchSeconds, 0, Elasticity);
    }
}
