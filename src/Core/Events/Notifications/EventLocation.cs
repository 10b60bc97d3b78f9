using Engine.Inputs;
using Engine.UI;

namespace Core.Events;

/// <summary>Where something happened, so that feedback can appear there: a fixed point, or one that follows an object.</summary>
public readonly struct EventLocation
{
    private readonly Vector3 position;
    private readonly Func<Vector3>? deferredPosition;

    public EventLocation(LocationType type, Vector3 position) => (Type, this.position) = (type, position);

    public EventLocation(LocationType type, Func<Vector3> deferredPosition) =>
        (Type, this.deferredPosition) = (type, deferredPosition);

    /// <summary>Scene space, or pixels from the lower left of the screen.</summary>
    public enum LocationType
    {
        World,
        Screen,
    }

    public LocationType Type { get; }

    public Vector3 Position => deferredPosition?.Invoke() ?? position;

    public static bool IsDynamic(EventLocation location) => location.deferredPosition is not null;

    public static EventLocation World(Vector3 worldPosition) => new(LocationType.World, worldPosition);

    /// <summary>Follows the origin, and reads as zero once that is destroyed.</summary>
    public static EventLocation World(Transform origin, Vector3 offset = default)
    {
        ArgumentNullException.ThrowIfNull(origin);
        return Following(LocationType.World, origin, living => living.Position + offset);
    }

    /// <summary>Follows the middle of the origin, and reads as zero once that is destroyed.</summary>
    public static EventLocation Screen(LayoutRect? origin, Vector3 localPosition = default) =>
        Following(
            LocationType.Screen,
            origin,
            living => living.Position + new Vector3(living.LocalRect.Center, 0) + localPosition
        );

    public static EventLocation Screen(float x, float y) => new(LocationType.Screen, new Vector3(x, y, 0));

    public static EventLocation Screen(Vector2 screenPosition) => Screen(screenPosition.X, screenPosition.Y);

    public static EventLocation ScreenNormalized(float x, float y) =>
        Screen(Display.Size * new Vector2(x, y));

    public static EventLocation ScreenCenter() => ScreenNormalized(0.5f, 0.5f);

    public static EventLocation ScreenClick() => Screen(Input.MousePosition);

    private static EventLocation Following<T>(LocationType type, T? origin, Func<T, Vector3> read)
        where T : Transform
    {
        // Weak, so that a message that is kept does not keep a scene in memory.
        var reference = new WeakReference<T?>(origin);
        return new(
            type,
            () => reference.TryGetTarget(out var target) && target.IsAlive() ? read(target) : Vector3.Zero
        );
    }
}
