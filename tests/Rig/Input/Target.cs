using System.Linq;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Layouts;

namespace Rig;

/// <summary>
/// What to point at: a visible text or else an object's name, an object or component, or a point on the screen
/// or in the world. Each of those converts to a target by itself.
/// </summary>
public sealed class Target
{
    private static readonly Vector2 OffScreen = new(-1, -1);

    private readonly string description;
    private readonly Func<IEnumerable<SceneObject>> find;
    private readonly Vector2? point;

    private Target(string description, Func<IEnumerable<SceneObject>> find, Vector2? point = null) =>
        (this.description, this.find, this.point) = (description, find, point);

    public static implicit operator Target(string textOrName) =>
        new($"\"{textOrName}\"", () => Matching(textOrName));

    public static implicit operator Target(SceneElement element) =>
        new(
            $"'{element.SceneObject.Path}'",
            () => element.SceneObject.IsActiveInHierarchy ? [element.SceneObject] : []
        );

    public static implicit operator Target(Vector2 screenPoint) =>
        new(screenPoint.ToString(), () => [], screenPoint);

    public static implicit operator Target(Vector3 worldPoint) => OnScreen(worldPoint);

    /// <summary>Where the main camera shows a point of the world; off screen if it lies behind.</summary>
    public static Vector2 OnScreen(Vector3 worldPoint) =>
        Camera.Main?.WorldToScreenPoint(worldPoint) is { Z: > 0 } inFront ? inFront.XY : OffScreen;

    public override string ToString() => description;

    /// <summary>Where it is on screen, covered or not.</summary>
    public Vector2 Locate(TestHost host) => point ?? CentreOf(Candidates(host)[0]);

    /// <summary>A point at which the pointer reaches it.</summary>
    internal Vector2 Aim(TestHost host)
    {
        if (point is { } given)
            return given;

        var candidates = Candidates(host);
        if (candidates.Find(IsReachable) is { } reachable)
            return CentreOf(reachable);

        var centre = CentreOf(candidates[0]);
        throw host.Failure(
            EventSystem.Raycast(centre) is { } hit
                ? $"{this} cannot be reached: at {centre} the pointer lands on '{hit.Target.Path}'."
                : $"{this} cannot be reached: nothing takes the pointer at {centre}."
        );
    }

    /// <summary>Null while it is missing, covered or disabled.</summary>
    public Vector2? ReadyPoint()
    {
        Layout.Flush();
        return
            find().FirstOrDefault(IsReachable) is { } found
            && found.GetInParents<Selectable>() is not { AcceptsInput: false }
            ? CentreOf(found)
            : point;
    }

    private static IEnumerable<SceneObject> Matching(string textOrName) =>
        VisibleTexts
            .All()
            .Where(visible => visible.Words.Trim() == textOrName)
            .Select(visible => visible.Text.SceneObject)
            .Concat(
                Stage
                    .FindAll<Transform>()
                    .Select(found => found.SceneObject)
                    .Where(found => found.Name == textOrName)
            )
            // A button "Sign in" is meant, even when it is covered, and never the heading "Sign in" above it.
            .GroupBy(found => (HandlerOf(found) is null, HandlerOf(found)?.Get<Selectable>() is null))
            .MinBy(group => group.Key)
            ?.AsEnumerable()
        ?? [];

    private static Vector2 CentreOf(SceneObject target)
    {
        if (target.Transform is LayoutRect rect)
            return rect.LocalToScreen(rect.LocalRect.Center);

        return OnScreen(target.GetInChildren<Collider>()?.Bounds.Center ?? target.Transform.Position);
    }

    private static SceneObject? HandlerOf(SceneObject target) =>
        Handlers.Nearest<IClickHandler>(target)
        ?? Handlers.Nearest<IPressHandler>(target)
        ?? Handlers.Nearest<IDragHandler>(target);

    private static bool IsReachable(SceneObject target)
    {
        var centre = CentreOf(target);
        if (
            !new Rect(Vector2.Zero, Display.Size).Contains(centre)
            || EventSystem.Raycast(centre) is not { Target: var hit }
        )
            return false;

        return hit.Transform.IsWithin(target.Transform)
            || (
                HandlerOf(target) is { } handler
                    ? handler == HandlerOf(hit)
                    : hit.Transform.Root == target.Transform.Root && HandlerOf(hit) is null
            );
    }

    private List<SceneObject> Candidates(TestHost host)
    {
        Layout.Flush();
        List<SceneObject> candidates = [.. find()];
        if (candidates.Count == 0)
            throw host.Failure(
                $"{this} is not on screen, which shows: {string.Join(" | ", host.TextsOnScreen())}"
            );
        if (EventSystem.Current is null && HandlerOf(candidates[0]) is not null)
            throw host.Failure($"{this} cannot be reached: there is no event system.");
        return candidates;
    }
}
