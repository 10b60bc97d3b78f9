/*
 * Shows one answer's area as a rectangle anchored to fractions of its parent, so it follows the
 * picture at any size. Setting the data picks the shape flag and text, then calls Place, which
 * turns the shape into anchors. EachFrame keeps the rectangle filling them.
 */
using Core.Gui.Components;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Events;

namespace Core.Minigames;

/// <summary>One place to find. It anchors itself in its parent, which must lie exactly over the picture.</summary>
public sealed class SelectableHotspotAnswer : SelectableListAlternative<HotspotAnswer>
{
    [Stored]
    public BoolObservable isCircleShape = new();

    [ObservableProperty]
    public bool IsCircleShape
    {
        get => isCircleShape;
        set => isCircleShape.Set(this, value, nameof(IsCircleShape));
    }

    private LayoutRect Rect => field ??= Require<LayoutRect>();

    /// <summary>
    /// A circle at (0.5, 0.25) with radius 0.1 gets anchors from (0.4, 0.65) to (0.6, 0.85), since
    /// anchors count upwards.
    /// </summary>
    public void Place()
    {
        if (Data.Hotspot is not { } shape)
            return;

        Rect.Pivot = new Vector2(0.5f);
        (Rect.AnchorMin, Rect.AnchorMax) = shape.GetAnchors();
        FillAnchors();
    }

    public override void WhenClicked(PointerData pointer)
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message("OnPointerClick", this);
    }

    protected override void OnDataSet()
    {
        IsCircleShape = Data.Hotspot is HotspotCircle;
        TextContent = Data.Alternative?.Text;
        Place();
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        IndicatorHover = false;
        IsIndicatorVisible = false;
        IndicatorColor = new Color(0, 1, 1, 1);
    }

    protected override void EachFrame() => FillAnchors();

    /// <summary>
    /// Zero size and offset make the rectangle match its anchors exactly.
    /// </summary>
    private void FillAnchors() => Rect.SizeDelta = Rect.AnchoredPosition = Vector2.Zero;
}
