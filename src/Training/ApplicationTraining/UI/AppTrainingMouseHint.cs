using Core.Extension;
using Core.Gui.Primitives;
using Core.Utilities;
using Engine.Inputs;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;

namespace ApplicationTraining.UI;

/// <summary>
/// A ring that follows the pointer and shows how far it is from the control that the running phase wants next: it
/// shrinks and grows more opaque as the pointer comes closer, and turns thick and of the hit colour on the target.
/// </summary>
public sealed class AppTrainingMouseHint : Highlander<AppTrainingMouseHint>
{
    private const float MinAlpha = 0.5f;
    private const float OnTargetThickness = 6;
    private const float OffTargetThickness = 3;
    private const float PulseStartWidth = 5;

    /// <summary>The ring; its object also carries a canvas group.</summary>
    [Stored]
    public CircleGraphic? hintCircle;

    [Stored]
    public Color hintIncorrectColor;

    [Stored]
    public Color hintCorrectColor;

    /// <summary>The widest ring, as a fraction of the screen width.</summary>
    [Stored]
    public float maxHintRadius = 0.2f;

    /// <summary>The narrowest ring, as a fraction of the screen width.</summary>
    [Stored]
    public float minHintRadius = 0.03f;

    /// <summary>Screen pixels per second of a pulse.</summary>
    [Stored]
    public float hintSpeed = 400;

    private bool showHint;
    private Vector2 hintLocation;
    private LayoutRect? hintUiRect;

    /// <summary>Whether the ring is shown. Hidden, it still follows the pointer.</summary>
    public bool ShowHint
    {
        get => showHint;
        set
        {
            showHint = value;
            hintCircle?.SceneObject.SetActive(value);
        }
    }

    /// <summary>The target rectangle, if one is set; it takes precedence over a target point.</summary>
    public LayoutRect? Target => hintUiRect;

    public void SetHintLocation(Vector2 screenPos) => (hintLocation, hintUiRect) = (screenPos, null);

    public void SetHintLocation(LayoutRect rectTransform) => hintUiRect = rectTransform;

    /// <summary>One pulse of the ring from the pointer outwards; for scene content.</summary>
    public void FireHint()
    {
        if (hintCircle is null)
            return;
        var group = hintCircle.GetOrAdd<CanvasGroup>();
        var width = Radius() * Display.Width;
        SetWidth(PulseStartWidth);
        var seconds = hintSpeed > 0 ? width / hintSpeed : 0;
        group.Alpha = 1;
        Tween
            .To(() => WidthOnScreen, SetWidth, width, seconds)
            .For(hintCircle)
            .WhenCompleted(() => group.Alpha = 0);
        group.TweenAlpha(0, seconds).WhenCompleted(() => group.Alpha = 0);
    }

    protected override void OnStart() => hintCircle?.SceneObject.SetActive(showHint);

    protected override void EachLateFrame()
    {
        if (hintCircle is null)
            return;
        var pointer = Input.MousePosition;
        var distance = DistanceToTarget(pointer);
        var radius = Radius(distance);
        SetWidth(radius * Display.Width);
        var onTarget = distance <= 0;
        var thickness = onTarget ? OnTargetThickness : OffTargetThickness;
        // The mesh is rebuilt only when the look changes, not in every frame that the pointer moves.
        if (hintCircle.Thickness != thickness)
        {
            hintCircle.Thickness = thickness;
            hintCircle.MarkMeshDirty();
        }
        var color = onTarget ? hintCorrectColor : hintIncorrectColor;
        if (hintCircle.Color != color)
            hintCircle.Color = color;
        if (hintCircle.Get<CanvasGroup>() is { } group)
            group.Alpha = MathF.Max(
                MinAlpha,
                maxHintRadius > 0 ? (maxHintRadius - radius) / maxHintRadius : 0
            );
        hintCircle.Transform.Position = new Vector3(pointer, hintCircle.Transform.Position.Z);
    }

    private float WidthOnScreen =>
        hintCircle is null
            ? 0
            : ((LayoutRect)hintCircle.Transform).Size.X * hintCircle.Transform.WorldScale.X;

    private float DistanceToTarget(Vector2 pointer) =>
        hintUiRect.IsAlive()
            ? hintUiRect.GetDistanceToPoint(pointer)
            : Vector2.Distance(pointer, hintLocation);

    private float Radius() => Radius(DistanceToTarget(Input.MousePosition));

    private float Radius(float distance) =>
        MathF.Max(MathF.Min(distance / Display.Width, maxHintRadius), minHintRadius);

    // The rectangle's units are the canvas's: a scaled canvas shows them larger than pixels.
    private void SetWidth(float screenWidth)
    {
        if (hintCircle is null)
            return;
        var rect = (LayoutRect)hintCircle.Transform;
        var scale = rect.WorldScale.X;
        var width = scale > 0 ? screenWidth / scale : screenWidth;
        if (rect.Size.X != width)
            rect.SetSize(Axis.Horizontal, width);
    }
}
