/*
 * Reports the content's preferred height as the scroll view's own, and checks each late frame
 * whether that height has changed.
 */
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Layouts;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Has a scroll view ask for its content's height, and hides its bar while everything fits.</summary>
internal sealed class ScrollFit : LayoutComponent, ILayoutSource
{
    private float askedHeight;

    private ScrollView View => field ??= Require<ScrollView>();

    public LayoutSize Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return new LayoutSize(0, 0, 1);
        askedHeight = Layout.Measure(View.Content, axis).Preferred;
        return new LayoutSize(0, askedHeight, 0);
    }

    protected override void EachLateFrame()
    {
        // Measuring again stores the new height, so the layout is marked dirty once per change and
        // not in every frame.
        if (askedHeight != Layout.Measure(View.Content, Axis.Vertical).Preferred)
        {
            Measure(Axis.Vertical);
            MarkDirty(Affects.Layout);
        }
        if (View.VerticalScrollbar?.Get<CanvasGroup>() is { } bar)
        {
            // The spare unit keeps rounding differences from showing the bar.
            bar.BlocksHits = View.Content.Size.Y > View.Viewport.Size.Y + 1;
            bar.Alpha = bar.BlocksHits ? 1 : 0;
        }
    }
}
