using Core.Extension;
using Engine.UI;

namespace Core.Gui.Animation;

/// <summary>A snapshot of a layout rectangle, which can work out its geometry under a parent without touching either.</summary>
public sealed class UiRectData
{
    [Stored]
    public Vector2 anchorMax;

    [Stored]
    public Vector2 anchorMin;

    [Stored]
    public Vector3 anchoredPosition3D;

    [Stored]
    public Vector2 pivot = Vector2.Half;

    [Stored]
    public Vector2 sizeDelta;

    [Stored]
    public Quaternion localRotation = Quaternion.Identity;

    [Stored]
    public Vector3 scale2 = Vector3.One;

    public Vector2 AnchorMax => anchorMax;

    public Vector2 AnchorMin => anchorMin;

    public Vector3 AnchoredPosition3D
    {
        get => anchoredPosition3D;
        set => anchoredPosition3D = value;
    }

    public Vector2 Pivot => pivot;

    public Vector2 SizeDelta => sizeDelta;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => localRotation = value;
    }

    public Vector3 Scale
    {
        get => scale2;
        set => scale2 = value;
    }

    public static UiRectData Create(LayoutRect subject) => new UiRectData().Read(subject);

    public static UiRectData Create(
        Vector2 anchorMin,
        Vector2 anchorMax,
        Vector2 pivot,
        Vector2 sizeDelta,
        Vector3 anchoredPosition3D,
        Quaternion localRotation
    ) =>
        new()
        {
            anchorMin = anchorMin,
            anchorMax = anchorMax,
            pivot = pivot,
            sizeDelta = sizeDelta,
            anchoredPosition3D = anchoredPosition3D,
            localRotation = localRotation,
        };

    public static void Apply(UiRectData data, LayoutRect subject, bool setAnchors = true)
    {
        if (setAnchors)
        {
            subject.AnchorMax = data.anchorMax;
            subject.AnchorMin = data.anchorMin;
        }
        subject.Pivot = data.pivot;
        subject.SizeDelta = data.sizeDelta;
        subject.AnchoredPosition3D = data.anchoredPosition3D;
        subject.LocalRotation = data.localRotation;
        subject.LocalScale = data.scale2;
    }

    public static Vector2 GetSize(
        LayoutRect parent,
        Vector2 anchorMax,
        Vector2 anchorMin,
        Vector2 sizeDelta
    ) => sizeDelta + parent.Size * (anchorMax - anchorMin);

    public static Rect GetLocalRect(
        LayoutRect parent,
        Vector2 pivot,
        Vector2 anchorMax,
        Vector2 anchorMin,
        Vector2 sizeDelta
    )
    {
        var size = GetSize(parent, anchorMax, anchorMin, sizeDelta);
        return new Rect(-pivot * size, size);
    }

    public static Rect GetLocalRect(LayoutRect parent, LayoutRect rect) =>
        GetLocalRect(parent, rect.Pivot, rect.AnchorMax, rect.AnchorMin, rect.SizeDelta);

    public static Vector2 GetAnchorCorner(UiRectData data, LayoutRect parent, RectCorner rectCorner) =>
        Enum.IsDefined(rectCorner)
            ? parent.NormalizedAnchorPositionToLocalPosition(data.anchorMax, data.anchorMin, rectCorner)
            : throw new ArgumentOutOfRangeException(nameof(rectCorner), rectCorner, null);

    public Rect GetLocalRect(LayoutRect parent) =>
        GetLocalRect(parent, pivot, anchorMax, anchorMin, sizeDelta);

    public Vector3 GetLocalPosition(LayoutRect parent) =>
        parent.LocalRect.NormalizedToPositionUnclamped(anchorMin + (anchorMax - anchorMin) * pivot).WithZ()
        + anchoredPosition3D;

    public Vector3 GetWorldPosition(LayoutRect parent) => parent.PointToWorld(GetLocalPosition(parent));

    /// <summary>The corners from the bottom left, clockwise, without the snapshot's own rotation and scale.</summary>
    public Vector3[] GetWorldRect(LayoutRect parent)
    {
        var position = GetLocalPosition(parent);
        return Array.ConvertAll(
            GetLocalRect(parent).ToPoints(),
            corner => parent.PointToWorld(position + corner)
        );
    }

    public Vector3 GetAnchorWorldPosition(LayoutRect parent, RectCorner rectCorner) =>
        parent.PointToWorld(GetAnchorCorner(this, parent, rectCorner).WithZ());

    /// <summary>The anchors that mark the same places of the screen under another parent.</summary>
    public void TransformAnchors(
        LayoutRect? oldParent,
        LayoutRect? newParent,
        out Vector2 min,
        out Vector2 max
    )
    {
        (min, max) = (anchorMin, anchorMax);
        if (oldParent == newParent)
            return;
        ArgumentNullException.ThrowIfNull(oldParent);
        ArgumentNullException.ThrowIfNull(newParent);
        min = UiRectExtensions.TransformAnchorCoordinate(anchorMin, oldParent, newParent);
        max = UiRectExtensions.TransformAnchorCoordinate(anchorMax, oldParent, newParent);
    }

    /// <summary>Overwrites this snapshot, for those who follow a rectangle every frame.</summary>
    internal UiRectData Read(LayoutRect subject)
    {
        anchorMax = subject.AnchorMax;
        anchorMin = subject.AnchorMin;
        pivot = subject.Pivot;
        sizeDelta = subject.SizeDelta;
        anchoredPosition3D = subject.AnchoredPosition3D;
        localRotation = subject.LocalRotation;
        scale2 = subject.LocalScale;
        return this;
    }
}
