using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;
using Engine.UI.Layouts;

namespace ApplicationTraining.UI;

/// <summary>One page dot of the module carousel: larger and opaque while its page shows.</summary>
public sealed class NavigationCircle : Component
{
    private const float PlainSize = 10;
    private const float SelectedAlpha = 1;
    private const float PlainAlpha = 0.7f;
    private const float Seconds = 0.3f;

    private LayoutElement? layout;
    private CanvasGroup? group;
    private Tween? sizeTween;
    private float selection;

    /// <summary>The page that the dot stands for.</summary>
    public int Index { get; set; }

    /// <summary>Called with <see cref="Index"/> when the dot is clicked.</summary>
    public Action<int>? ClickedAction { get; set; }

    /// <summary>Grows the dot to twice its plain size when selected, and shrinks it back otherwise.</summary>
    public void Select(bool selected)
    {
        sizeTween?.Complete();
        sizeTween = Tween
            .To(() => selection, Resize, selected ? 1 : 0, Seconds)
            .For(this)
            .WhenKilled(() => sizeTween = null);
        group?.TweenAlpha(selected ? SelectedAlpha : PlainAlpha, Seconds);
    }

    /// <summary>The dot's button calls this.</summary>
    public void OnClick() => ClickedAction?.Invoke(Index);

    // Plain from the start, so that the dots not yet selected match those that were.
    protected override void WhenCreated()
    {
        layout = Get<LayoutElement>();
        group = Get<CanvasGroup>();
        Resize(selection);
        group?.Alpha = PlainAlpha;
    }

    protected override void WhenDestroyed() => sizeTween?.Complete();

    private void Resize(float value)
    {
        selection = value;
        if (layout is null)
            return;
        layout.PreferredWidth = (value + 1) * PlainSize;
        layout.PreferredHeight = (value + 1) * PlainSize;
    }
}
