using Core.Extension;
using Engine.Tweens;
using Engine.UI;
using Scenarios;

namespace Training.Hud;

/// <summary>The row of milestone markers of an application process. It scrolls so that the current one is at its start.</summary>
public sealed class ScenarioMilestoneBar : Component
{
    private const float ScrollMargin = 5;

    [Stored]
    public ScenarioMilestoneControl? milestoneTemplate;

    private readonly List<ScenarioMilestoneControl> milestones = [];
    private int currentIndex = -1;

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
            milestones[0].Activate(0, 0);
        currentIndex = 0;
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
                control.Activate(animationTime, delay);
            else
                control.Deactivate(animationTime, delay);
            if (match < 0 || i < match)
                before += control.GetWidth();
        }
        Rect.TweenAnchoredPosition(new Vector2(-(before + ScrollMargin), 0), animationTime).Delayed(delay);
    }

    public ScenarioMilestoneControl? GetCurrentMilestone() =>
        currentIndex >= 0 && currentIndex < milestones.Count ? milestones[currentIndex] : null;

    public bool HasMilestones() => milestones.Count > 0;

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
