namespace Engine.UI.Events;

/// <summary>Lets the pointer reach objects that are not UI. The UI is always in front of what these find.</summary>
public abstract class Raycaster : Component
{
    private static readonly List<Raycaster> Enabled = [];
    private static readonly List<PointerHit> Hits = [];

    static Raycaster() => ProcessState.OnReset(Enabled.Clear);

    /// <summary>Adds what lies under the point, in any order.</summary>
    public abstract void Cast(Vector2 screenPoint, List<PointerHit> hits);

    internal static PointerHit? Nearest(Vector2 screenPoint)
    {
        foreach (var raycaster in Enabled)
            raycaster.Cast(screenPoint, Hits);

        PointerHit? nearest = null;
        foreach (var hit in Hits)
        {
            if (nearest is null || hit.Distance < nearest.Value.Distance)
                nearest = hit;
        }
        Hits.Clear();
        return nearest;
    }

    protected override void WhenEnabled() => Enabled.Add(this);

    protected override void WhenDisabled() => Enabled.Remove(this);
}
