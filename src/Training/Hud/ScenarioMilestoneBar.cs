using Core.Extension;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;
using Scenarios;

namespace Training.Hud;

/// <summary>
/// The row of milestone markers of an application process. It scrolls so that the current one is at its start, and
/// shows only the markers that lie whole in its room.
/// </summary>
public sealed class ScenarioMilestoneBar : Component
{
    private const float ScrollMargin = 5;

    // Layout rounds its sizes, so a marker that fits exactly may measure a fraction over.
    private const float FitTolerance = 0.5f;

    [Stored]
    public ScenarioMilestoneControl? milestoneTemplate;

    private readonly List<ScenarioMilestoneControl> milestones = [];
    private int currentIndex = -1;
    private bool isHintShown = true;

    // Where the last scroll goes, and when and how fast it moves, for the markers shown or hidden meanwhile.
    private float targetScroll;
    private float scrollStartsAt;
    private float scrollSeconds;

    public IReadOnlyList<ScenarioMilestoneControl> Milestones => milestones;

    public int CurrentIndex => currentIndex;

    private LayoutRect Rect => (LayoutRect)Transform;

    public void SetMilestones(List<ScenarioMilestone> newMilestones)
    {
        Rect.KillTweens();
        Rect.AnchoredPosition = Vector2.Zero;
        foreach (var child in Transform.Children)
            child.SceneObject.Destroy();
        milestones.Clear();
        if (milestoneTemplate is not null)
        {
            foreach (var milestone in newMilestones)
            {
                var control = milestoneTemplate.Clone(Transform);
                control.SceneObject.SetActive(true);
                control.SetMilestone(milestone);
                milestones.Add(control);
            }
        }
        if (milestones.Count > 0)
            milestones[0].Activate(0, 0, isHintShown);
        currentIndex = 0;
        (targetScroll, scrollStartsAt, scrollSeconds) = (0, Clock.Time, 0);
        Layout.Flush();
        ShowThoseInView(0, 0, 0);
    }

    /// <summary>The hint button shows or hides: the current marker opens or closes its gap for it.</summary>
    public void SetHintShown(bool shown)
    {
        isHintShown = shown;
        if (GetCurrentMilestone() is not { } current)
            return;
        current.SetHintRoom(shown);
        Layout.Flush();
        ShowThoseInView(targetScroll, scrollSeconds, MathF.Max(0, scrollStartsAt - Clock.Time));
    }

    /// <summary>The first match at or after the current marker wins; an unknown text leaves no marker current.</summary>
    public void SetMilestone(string milestone, float animationTime, float delay)
    {
        int match = IndexOf(milestone, currentIndex);
        if (match < 0)
            match = IndexOf(milestone, 0);
        currentIndex = match;

        // The markers may have been made this frame: their widths come from the layout.
        Layout.Flush();
        float before = 0;
        for (int i = 0; i < milestones.Count; i++)
        {
            var control = milestones[i];
            if (!control.IsAlive())
                continue;
            if (i == match)
                control.Activate(animationTime, delay, isHintShown);
            else
                control.Deactivate(animationTime, delay);
            if (match < 0 || i < match)
                before += control.GetWidth();
        }
        targetScroll = -(before + ScrollMargin);
        (scrollStartsAt, scrollSeconds) = (Clock.Time + delay, animationTime);
        Rect.TweenAnchoredPosition(new Vector2(targetScroll, 0), animationTime).Delayed(delay);
        ShowThoseInView(targetScroll, animationTime, delay);
    }

    public ScenarioMilestoneControl? GetCurrentMilestone() =>
        currentIndex >= 0 && currentIndex < milestones.Count ? milestones[currentIndex] : null;

    public bool HasMilestones() => milestones.Count > 0;

    /// <summary>
    /// Shows the markers that lie whole in the bar's room once it has scrolled this far and the current marker has
    /// its final width, and hides the others.
    /// </summary>
    private void ShowThoseInView(float scroll, float time, float delay)
    {
        if (Transform.Parent is not LayoutRect room)
            return;
        var group = Get<LinearGroup>();
        float left = (group?.Padding.Left ?? 0) + scroll;
        for (int i = 0; i < milestones.Count; i++)
        {
            var control = milestones[i];
            if (!control.IsAlive())
                continue;
            float width = control.GetWidth() + (i == currentIndex && isHintShown ? control.hintSize : 0);
            bool isWhole = left >= -FitTolerance && left + width <= room.Size.X + FitTolerance;
            control.SetInView(isWhole, time, delay);
            left += width + (group?.Spacing ?? 0);
        }
    }

    private int IndexOf(string milestone, int from)
    {
        for (int i = int.Max(0, from); i < milestones.Count; i++)
        {
            if (milestones[i].IsAlive() && milestones[i].MilestoneText == milestone)
                return i;
        }
        return -1;
    }
}
