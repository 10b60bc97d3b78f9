/*
 * Adds feedback to a hotspot exercise: a picked spot punches, a miss flashes a marker, and the
 * count is refreshed after both. When the exercise ends with spots unfound, the right ones are
 * shown before the result goes out.
 */
using Core.Minigames;
using Engine.Inputs;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;

namespace Game.Screens.Minigames.Behaviours;

/// <summary>A hotspot panel that reacts to each click, counts the attempts and shows what was missed.</summary>
public sealed class PoppingHotspotPanel : HotspotPanel
{
    private const float RevealDelay = 1;
    /// <summary>
    /// Counted from the same moment as RevealDelay, so the missed spots are on view for 2.5 - 1 =
    /// 1.5 seconds before the result. Keep it the larger of the two.
    /// </summary>
    private const float ResultDelay = 2.5f;
    private const float PickPunchSeconds = 0.5f;
    private const float MissShowSeconds = 0.6f;
    private const float MissFadeSeconds = 0.4f;

    /// <summary>Flashes where a click found nothing.</summary>
    [Stored]
    public CanvasGroup? missMarker;

    /// <summary>
    /// Hides what the view still shows before the base fills it; the other way round would hide the
    /// new spots.
    /// </summary>
    protected override void OnPopulate(HotspotMinigameElement element)
    {
        hotspotSelectionView.HideAll();
        base.OnPopulate(element);
    }

    protected override void OnSelected(SelectableHotspotAnswer selected)
    {
        base.OnSelected(selected);
        selected.Transform.PunchScale(Vector3.One, PickPunchSeconds, 0, 0);
        hotspotSelectionView.SetNumberOfSelectedString();
    }

    protected override void OnBackgroundClicked()
    {
        // Ignores clicks while the panel takes none, so they neither count nor flash.
        if (!TakesClicks)
            return;

        base.OnBackgroundClicked();
        hotspotSelectionView.SetNumberOfSelectedString();
        if (missMarker is null)
            return;

        // Stops the fade of an earlier miss, which would otherwise go on dimming the marker. Each
        // miss then shows fully for 0.6 seconds and fades over 0.4, one second in all.
        missMarker.KillTweens();
        missMarker.Transform.Position = new Vector3(Input.MousePosition, 0);
        missMarker.Alpha = 1;
        missMarker.TweenAlpha(0, MissFadeSeconds).Delayed(MissShowSeconds);
    }

    protected override void PublishResult()
    {
        if (HasFoundAll)
        {
            base.PublishResult();
            return;
        }

        // Both calls are scheduled at once and return immediately. The second names the base
        // method, so it publishes without coming through this check again.
        Schedule(RevealDelay, hotspotSelectionView.ShowTheCorrectOnes);
        Schedule(ResultDelay, base.PublishResult);
    }
}
