/*
 * Turns a drag on a bar into a new width for the bar's parent, and swells the bar while the drag
 * lasts. A press stores the pointer's place in the parent's space, and each drag step adds the
 * distance moved since the last one, so the press must come first. Without a layout rectangle as
 * parent there is nothing to resize.
 */
using System.Linq;
using Core.Extension;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Core.Gui;

/// <summary>A handle on a panel's left edge: dragging it left widens its parent.</summary>
public sealed class PanelResizer : UiComponent, IPressHandler, IDragHandler
{
    private const float DefaultGrowthLimit = 10;

    [Stored]
    public Vector2 minSize;

    [Stored]
    public bool syncMinSizeOnStart;

    [Stored]
    public Vector2 maxSize;

    [Stored]
    public float maxScreenWidthPercentage = 0.8f;

    [Stored]
    public float resizerBarMinWidth = 7;

    [Stored]
    public float resizerBarMaxWidth = 14;

    private Vector2 previousPointerPosition;
    private Tween? currentTween;

    public LayoutRect Self => Rect;

    private LayoutRect? ResizeTarget => Transform.Parent as LayoutRect;

    /// <summary>
    /// How far the bar has swollen: 10.5 between 7 and 14 gives 0.5. Widening then takes 1 second
    /// and narrowing half a second, so a tween that starts midway is shorter.
    /// </summary>
    private float Swelling => Scalar.InverseLerp(resizerBarMinWidth, resizerBarMaxWidth, Self.Size.X);

    public void WhenPressed(PointerData pointer)
    {
        ResizeTarget?.MakeLastSibling();
        ResizeTarget?.TryScreenToLocal(pointer.Position, out previousPointerPosition);
    }

    public void WhenDragBegan(PointerData pointer) => TweenBar(resizerBarMaxWidth, 2 * (1 - Swelling));

    public void WhenDragged(PointerData pointer)
    {
        if (
            ResizeTarget is not { } target
            || Canvas is not { } canvas
            || !target.TryScreenToLocal(pointer.Position, out var current)
        )
            return;
        // The tighter limit wins: a canvas 1000 wide at a share of 0.8 allows 800, even if maxSize
        // allows 1200.
        var widest = MathF.Min(maxSize.X, canvas.Rect.Size.X * maxScreenWidthPercentage);
        target.SizeDelta = new Vector2(
            Scalar.Clamp(target.Size.X + previousPointerPosition.X - current.X, minSize.X, widest),
            Scalar.Clamp(target.SizeDelta.Y, minSize.Y, maxSize.Y)
        );
        // Moves on even when the width was clamped, so dragging back from a limit resizes at once.
        previousPointerPosition = current;
    }

    public void WhenDragEnded(PointerData pointer) => TweenBar(resizerBarMinWidth, Swelling);

    protected override void WhenStarted()
    {
        if (ResizeTarget is not { } target)
            return;
        if (syncMinSizeOnStart)
            minSize = target.Size;
        // A maximum left at zero means none was set, so ten times the starting size is used.
        if (maxSize.IsNear(Vector2.Zero))
            maxSize = target.Size * DefaultGrowthLimit;
        Self.SetWidth(resizerBarMinWidth);
    }

    private void TweenBar(float width, float seconds)
    {
        // An older tween would go on writing the same size, so it is stopped first.
        currentTween?.Kill();
        currentTween = Self.TweenSizeDelta(Self.SizeDelta with { X = width }, seconds)
            .Eased(EaseCurve.OutExpo);
    }
}
