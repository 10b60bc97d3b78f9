using Core.Extension;
using Engine.Inputs;
using Engine.Tweens.Kinds;

namespace ApplicationTraining.UI;

public sealed partial class AppTrainingPlayPanel
{
    private const float ZoomSeconds = 0.2f;
    private const float MoveSeconds = 0.3f;
    private const float SmallestZoomStep = 0.01f;

    // Near an edge the view snaps onto it, so that no sliver of the picture is left out of sight.
    private const float EdgeSnap = 50;

    // A view within this of an edge is at that edge.
    private const float EdgeTolerance = 1;

    private Vector2 measuredSize;

    private float ContentWidth => contentTransform?.Size.X ?? 0;

    private float ContentHeight => contentTransform?.Size.Y ?? 0;

    private float HorizontalRoom => ContentWidth * (zoomAmount - 1);

    private float VerticalRoom => ContentWidth / AspectRatio * zoomAmount - ContentHeight;

    private bool CanZoom => IsActive && MathF.Abs(maxZoomAmount - 1) >= SmallestZoomStep;

    public void SetZoomAmount(float amount)
    {
        zoomAmount = amount;
        ZoomAmountInt = (int)MathF.Round(amount * 100);
    }

    public void ZoomIn()
    {
        if (!CanZoom || contentTransform is not { } content)
            return;
        SetZoomAmount(maxZoomAmount);
        content.KillTweens();
        var tween = content.TweenScale(maxZoomAmount, ZoomSeconds);
        tween.Updated += () => content.AnchoredPosition = Vector2.Zero;
        tween.Completed += () => SetArrows(left: false, right: true, top: false, bottom: true);
    }

    public void ZoomOut()
    {
        if (!IsActive || contentTransform is not { } content)
            return;
        isZoomedToMouse = false;
        SetZoomAmount(1);
        currentAnchorPositionTarget = Vector2.Zero;
        content.KillTweens();
        content.TweenAnchoredPosition(Vector2.Zero, ZoomSeconds);
        content.TweenScale(1, ZoomSeconds).Completed += () => SetArrows(false, false, false, false);
    }

    /// <summary>Zooms in at the pointer, or back out when zoomed in there already.</summary>
    public void ZoomToMouse()
    {
        if (!CanZoom || contentTransform is not { } content)
            return;
        isZoomedToMouse = !isZoomedToMouse;
        if (!isZoomedToMouse)
        {
            ZoomOut();
            return;
        }
        SetZoomAmount(maxZoomAmount);
        content.TryScreenToLocal(Input.MousePosition, out var point);
        var maxX = HorizontalRoom;
        var x = MathF.Max(0, point.X * (zoomAmount - 1));
        if (x < EdgeSnap)
            x = 0;
        else if (x > maxX - EdgeSnap)
            x = maxX;
        var maxY = VerticalRoom;
        var y = point.Y * (zoomAmount - 1);
        if (y > -EdgeSnap)
            y = 0;
        else if (y < EdgeSnap - maxY)
            y = -maxY;
        var end = new Vector2(-x, -y);
        currentAnchorPositionTarget = end;
        content.KillTweens();
        content.TweenAnchoredPosition(end, ZoomSeconds);
        content.TweenScale(zoomAmount, ZoomSeconds).Completed += () =>
            SetArrows(left: end.X < 0, right: end.X > -maxX, top: end.Y > 0, bottom: end.Y < maxY);
    }

    public void MoveLeft()
    {
        MoveTo(new Vector2(0, currentAnchorPositionTarget.Y));
        (LeftVisible, RightVisible) = (false, true);
    }

    public void MoveRight()
    {
        MoveTo(new Vector2(-HorizontalRoom, currentAnchorPositionTarget.Y));
        (LeftVisible, RightVisible) = (true, false);
    }

    public void MoveTop()
    {
        MoveTo(new Vector2(currentAnchorPositionTarget.X, 0));
        (TopVisible, BottomVisible) = (false, true);
    }

    public void MoveBottom()
    {
        MoveTo(new Vector2(currentAnchorPositionTarget.X, VerticalRoom));
        (TopVisible, BottomVisible) = (true, false);
    }

    /// <summary>Centres the zoomed picture; also when a popup asks for it.</summary>
    public void MoveCenter()
    {
        if (zoomAmount <= 1)
            return;
        MoveTo(new Vector2(-0.5f * HorizontalRoom, 0.5f * VerticalRoom));
    }

    /// <summary>A step picture was placed: the arrows show where a zoomed picture reaches beyond the view.</summary>
    public void OnAspectRatioChanged(float ratio)
    {
        AspectRatio = ratio;
        if (zoomAmount <= 1)
            return;
        var zoomedHeight = ContentWidth / ratio * zoomAmount;
        if (ratio > 1)
        {
            RightVisible = true;
            if (zoomedHeight > ContentHeight)
                BottomVisible = true;
        }
        else if (ratio < 1)
        {
            BottomVisible = true;
            if (zoomedHeight < ContentHeight)
                RightVisible = true;
        }
    }

    /// <summary>
    /// Once the view's room has changed size (the window, or a band above it), a zoomed view is put back on the
    /// picture, at the edges where it was, and the arrows say again where the picture reaches beyond it.
    /// </summary>
    private void KeepViewOnPicture()
    {
        if (contentTransform is not { } content || content.Size == measuredSize)
            return;
        var (oldMaxX, oldMaxY) = (measuredSize.X * (zoomAmount - 1), RoomBelow(measuredSize));
        measuredSize = content.Size;
        if (zoomAmount <= 1 || oldMaxX <= 0)
            return;
        var (maxX, maxY) = (HorizontalRoom, RoomBelow(measuredSize));
        var (x, y) = (currentAnchorPositionTarget.X, currentAnchorPositionTarget.Y);
        x = x <= -oldMaxX + EdgeTolerance ? -maxX : Math.Clamp(x, -maxX, 0);
        y = oldMaxY > 0 && y >= oldMaxY - EdgeTolerance ? maxY : Math.Clamp(y, 0, maxY);
        currentAnchorPositionTarget = new Vector2(x, y);
        content.KillTweens();
        content.LocalScale = new Vector3(zoomAmount);
        content.AnchoredPosition = currentAnchorPositionTarget;
        SetArrows(left: x < 0, right: x > -maxX, top: y > 0, bottom: y < maxY);
    }

    /// <summary>How far the zoomed picture reaches below a view of this size; never below zero.</summary>
    private float RoomBelow(Vector2 size) =>
        AspectRatio > 0 ? MathF.Max(0, size.X / AspectRatio * zoomAmount - size.Y) : 0;

    private void MoveTo(Vector2 target)
    {
        currentAnchorPositionTarget = target;
        contentTransform?.TweenAnchoredPosition(target, MoveSeconds);
    }

    private void SetArrows(bool left, bool right, bool top, bool bottom)
    {
        LeftVisible = left;
        RightVisible = right;
        TopVisible = top;
        BottomVisible = bottom;
    }
}
