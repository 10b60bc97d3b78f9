/*
 * Lays the places of a hotspot picture out as pooled items and keeps the attempt counter. Clicks
 * on the view itself go out through OnBackgroundClicked, which HotspotPanel counts as misses. Each
 * populate runs between OnBeforePopulate and OnAfterPopulate, which hide the reused items, restore
 * their colour and restart the counter.
 */
using System.Linq;
using Core.Events;
using Core.Gui.Panels;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts.Fitters;
using Engine.UI.Texts;

namespace Core.Minigames;

/// <summary>The invisible places over a hotspot picture. A click on the view itself is a miss.</summary>
public sealed class HotspotSelectionView
    : SelectableItemsViewPanel<HotspotAnswer, SelectableHotspotAnswer>,
        IClickHandler
{
    [Stored]
    public TextGraphic? numberOfAnswersText;

    [Stored]
    public InterfacedEngineEvent onBackgroundClicked = new();

    /// <summary>
    /// Starts at -1 because OnAfterPopulate counts once to show the opening text: with 3 places it
    /// reads "0 out of 3 Attempts".
    /// </summary>
    private int attempts = -1;
    private Tween? counterPunch;

    public IEngineEvent OnBackgroundClicked => onBackgroundClicked;

    public void WhenClicked(PointerData pointer) => onBackgroundClicked.Invoke();

    /// <summary>Counts one more attempt and shows the count.</summary>
    public void SetNumberOfSelectedString()
    {
        attempts++;
        var allowed = ItemPool.ActiveInstances.Count();
        // Past the allowance the text keeps its last value, though the count goes on.
        if (numberOfAnswersText is not { } counter || attempts > allowed)
            return;

        counter.Content = $"{attempts} out of {allowed} Attempts";
        counter.SceneObject.SetActive(true);
        counter.Transform.LocalScale = Vector3.One;
        if (counterPunch is not { IsActive: true })
            counterPunch = counter.Transform.PunchScale(Vector3.One, 1, 0, 0.5f);
    }

    /// <summary>
    /// Flashes the places not selected, fading each in and out over 1.5 seconds, as long as its
    /// punch lasts.
    /// </summary>
    public void ShowTheCorrectOnes()
    {
        foreach (var item in ItemPool.ActiveInstances.Where(item => !item.IsSelected))
        {
            item.IndicatorColor = MinigameSettings.Current.IncorrectColor;
            item.Transform.PunchScale(new Vector3(0.5f), 1.5f, 0, 0);
            new TweenSequence()
                .Append(item.CanvasGroup.TweenAlpha(1, 0.75f))
                .Append(item.CanvasGroup.TweenAlpha(0, 0.75f))
                .For(item.CanvasGroup);
        }
    }

    public void HideAll() =>
        ModifyItems(item =>
        {
            // A fade that is still running would give the next element's places away.
            item.CanvasGroup.KillTweens();
            // Completing the punch, not just stopping it, keeps a reused item from staying at a
            // scale halfway through.
            item.Transform.KillTweens(complete: true);
            item.CanvasGroup.Alpha = 0;
        });

    protected override void OnBeforePopulate()
    {
        Get<AspectFitter>()?.IsEnabled = false;
        attempts = -1;
    }

    protected override void OnAfterPopulate()
    {
        // Pairs with the switch-off in OnBeforePopulate; the fitter rests while the items change.
        Get<AspectFitter>()?.IsEnabled = true;
        HideAll();
        // ShowTheCorrectOnes may have left the other colour on a reused item.
        ModifyItems(item => item.IndicatorColor = MinigameSettings.Current.CorrectColor);
        SetNumberOfSelectedString();
    }
}
