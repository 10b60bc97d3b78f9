using Core.Gui.Theme;
using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Scenarios;

namespace Training.Hud;

/// <summary>One marker of the milestone bar. The active one opens a gap, its hint anchor, where the hint button sits.</summary>
public sealed class ScenarioMilestoneControl : ObservableBehaviour
{
    /// <summary>The width of the hint anchor while the marker is active.</summary>
    [Stored]
    public float hintSize = 40;

    [Stored]
    public LayoutElement? hintAnchor;

    [Stored]
    public Color inactiveColor = Color.Gray;

    [Stored]
    public Color inactiveTextColor = Color.White;

    private readonly StringObservable milestoneText = new();
    private Image? image;
    private TextGraphic? text;
    private CanvasGroup? group;

    [ObservableProperty]
    public string? MilestoneText
    {
        get => milestoneText;
        set => milestoneText.Set(this, value, nameof(MilestoneText));
    }

    public ScenarioMilestone? Milestone { get; private set; }

    public void SetMilestone(ScenarioMilestone milestone)
    {
        Milestone = milestone;
        MilestoneText = milestone.Text;
    }

    /// <param name="withHint">Whether the hint anchor opens: without the hint button the marker keeps no empty gap.</param>
    public void Activate(float time, float delay, bool withHint = true)
    {
        var theme = Theme.Instance;
        var primary = theme.GetElement(ThemeElementType.PrimaryColor)?.Color ?? inactiveColor;
        var content = theme.GetElement(ThemeElementType.PrimaryContentColor)?.Color ?? inactiveTextColor;
        TweenLook(withHint ? hintSize : 0, primary, content, time, delay);
    }

    /// <summary>Opens or closes the hint anchor of the active marker at once, as the hint button shows or hides.</summary>
    public void SetHintRoom(bool open)
    {
        if (hintAnchor is null)
            return;
        hintAnchor.KillTweens();
        hintAnchor.PreferredWidth = open ? hintSize : 0;
    }

    /// <summary>
    /// Shows the marker only while it lies whole in the bar's room: one cut at the room's edge would look broken.
    /// </summary>
    public void SetInView(bool inView, float time, float delay)
    {
        if (group is null)
            return;
        group.KillTweens();
        Settle(group.TweenAlpha(inView ? 1 : 0, time), delay);
    }

    public bool IsInView => group is null || group.Alpha > 0;

    public void Deactivate(float time, float delay) =>
        TweenLook(0, inactiveColor, inactiveTextColor, time, delay);

    /// <summary>The marker's width without its hint anchor, the share that the bar scrolls past.</summary>
    public float GetWidth() => ((LayoutRect)Transform).Size.X - (GetHintAnchor()?.Size.X ?? 0);

    public LayoutRect? GetHintAnchor() => hintAnchor?.Transform as LayoutRect;

    protected override void WhenCreated()
    {
        base.WhenCreated();
        image = Get<Image>();
        text = GetInChildren<TextGraphic>(includeInactive: true);
        group = Get<CanvasGroup>();
        Deactivate(0, 0);
    }

    private void TweenLook(float width, Color imageColor, Color textColor, float time, float delay)
    {
        if (hintAnchor is not null)
            Settle(hintAnchor.TweenPreferredWidth(width, time), delay);
        if (image is not null)
            Settle(image.TweenColor(imageColor, time), delay);
        if (text is not null)
            Settle(text.TweenColor(textColor, time), delay);
    }

    // A zero-length tween still waits for the next tween pass; the bar reads widths at once.
    private static void Settle(Tween tween, float delay)
    {
        if (delay > 0)
            tween.Delayed(delay);
        else if (tween.Duration <= 0)
            tween.Complete();
    }
}
