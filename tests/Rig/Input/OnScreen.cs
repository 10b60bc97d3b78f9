using Engine.UI;

namespace Rig;

/// <summary>Where a piece of a screen is drawn, in screen points, with every scale on the way applied.</summary>
public static class OnScreen
{
    public static Rect Of(LayoutRect rect)
    {
        var one = rect.LocalToScreen(rect.LocalRect.Min);
        var other = rect.LocalToScreen(rect.LocalRect.Max);
        return Rect.FromCorners(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    /// <summary>The box round the object and everything shown in it.</summary>
    public static Rect Around(SceneObject piece)
    {
        Rect? box = null;
        foreach (var rect in piece.GetAllInChildren<LayoutRect>())
        {
            var each = Of(rect);
            box = box is { } sofar
                ? Rect.FromCorners(Vector2.Min(sofar.Min, each.Min), Vector2.Max(sofar.Max, each.Max))
                : each;
        }
        return box ?? default;
    }

    /// <summary>The space between two boxes, across or up and down; below 0 when they overlap.</summary>
    public static float Gap(Rect one, Rect other) =>
        MathF.Max(
            MathF.Max(other.XMin - one.XMax, one.XMin - other.XMax),
            MathF.Max(other.YMin - one.YMax, one.YMin - other.YMax)
        );
}
