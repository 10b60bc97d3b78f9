using System.Collections;
using System.Linq;
using Core.Data.Model;
using Core.Extension;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Core.Events.Notifications;

/// <summary>
/// Shows the published floating texts one after another. It belongs on an overlay canvas. A text that has drifted
/// away is kept, hidden, and shown again for a later text of the same template, so that its meshes are built once;
/// its tweens are kept with it and played again.
/// </summary>
public sealed partial class FloatyNotificationHandler : Component
{
    [Stored]
    public DebugLevel debugLevel = DebugLevel.Info;

    [Stored]
    public required SceneObject defaultPrototype;

    [Stored]
    public LayoutRect? defaultSpawnPosition;

    [Stored]
    public float screenEdgePadding = 15;

    /// <summary>The room kept between two floating texts, in the units of their layer.</summary>
    [Stored]
    public float textSpacing = 6;

    [Stored]
    public float coolDown = 0.2f;

    [Stored]
    public FloatingTextAnimationSettings defaultAnimationSettings = new();

    /// <summary>Copies of the default template made, hidden, when the handler starts, for the texts that may float at once.</summary>
    [Stored]
    public int preparedCopies;

    private readonly Queue<FloatyNotification> notificationQueue = [];
    private readonly Dictionary<SceneObject, Stack<LayoutRect>> idleCopies = [];
    private readonly Dictionary<LayoutRect, SceneObject> prototypeOfCopy = [];
    private readonly Dictionary<LayoutRect, FloatingTextAnimation> animations = [];
    private readonly List<LayoutRect> rehearsed = [];
    private float nextSpawnAt = float.NegativeInfinity;
    private LayoutRect? puttingAway;

    public LayoutRect? DefaultSpawnPosition
    {
        get => defaultSpawnPosition;
        set => defaultSpawnPosition = value;
    }

    /// <summary>Asked where a text without a location goes, before the default spawn position is used.</summary>
    public Func<EventLocation?>? LocationResolverOverride { get; set; }

    public LayoutRect? Container => Transform as LayoutRect;

    public Canvas? Canvas => GetInParents<Canvas>();

    public void HandleTextNotification(FloatyNotification message)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message($"Received Text Notification: {message.TextContent}", this);
        notificationQueue.Enqueue(message);
    }

    public void Spawn(FloatyNotification message)
    {
        ConfigureContainer(Container);
        var prototype =
            message.PrototypeOverride is { } own && IsTextPrototypeValid(own) ? own : defaultPrototype;
        var rect = TakeCopy(prototype);
        SetTextContent(rect.SceneObject, message.TextContent);
        // A template may size itself to its text, and must have done so before it is kept on the screen.
        Layout.Flush();
        var place = ApplyLocation(message, rect);

        if (message.TweenOverride is { } animate)
            animate(rect).WhenCompleted(() => PutAway(rect, isAnimationKept: false));
        else
            ApplyDefaultAnimation(message, rect, place);
    }

    /// <summary>
    /// Shows every hidden copy of the default template with this text for the rest of this frame, to be called
    /// beneath a cover over the whole screen: their layout and meshes are then made now rather than as the first
    /// texts float. A text published meanwhile takes a copy of its own.
    /// </summary>
    public void Rehearse(string text)
    {
        if (!IsActiveAndEnabled || !idleCopies.TryGetValue(defaultPrototype, out var idle) || idle.Count == 0)
            return;
        while (idle.TryPop(out var copy))
        {
            if (!copy.IsAlive())
                continue;
            SetTextContent(copy.SceneObject, text);
            if (copy.Get<CanvasGroup>() is { } group)
                group.Alpha = 1;
            copy.SceneObject.SetActive(true);
            rehearsed.Add(copy);
        }
        Layout.Flush();
        StartRoutine(ConcealAtEndOfFrame());
    }

    /// <summary>How many copies wait, hidden, to show a later text; for tests.</summary>
    public int IdleCopyCount => idleCopies.Values.Sum(copies => copies.Count);

    protected override void WhenEnabled()
    {
        SetSubscribed(true);
        defaultPrototype.SetActive(false);
        foreach (var leftover in Transform.Children)
            leftover.SceneObject.SetActive(false);
    }

    protected override void WhenStarted()
    {
        if (!defaultPrototype.IsAlive())
            return;
        if (!idleCopies.TryGetValue(defaultPrototype, out var idle))
            idleCopies[defaultPrototype] = idle = new Stack<LayoutRect>();
        while (idle.Count < preparedCopies)
        {
            var rect = defaultPrototype.Clone(Transform).Require<LayoutRect>();
            rect.SceneObject.SetActive(false);
            prototypeOfCopy[rect] = defaultPrototype;
            idle.Push(rect);
        }
    }

    /// <summary>One text each cool-down, so that they do not cover each other.</summary>
    protected override void EachFrame()
    {
        if (notificationQueue.Count == 0 || Clock.Time < nextSpawnAt)
            return;
        nextSpawnAt = Clock.Time + coolDown;
        var message = notificationQueue.Dequeue();
        // Guarded, so that one bad text does not hold up all later ones.
        PlatformLog.Guard((handler: this, message), static call => call.handler.Spawn(call.message), this);
        if (!message.IsConsumed)
            message.Dismiss();
    }

    protected override void WhenDisabled()
    {
        StopAllRoutines();
        nextSpawnAt = float.NegativeInfinity;
        Conceal();
        // While only the object is off, texts queue up for its return.
        if (!IsEnabled)
            SetSubscribed(false);
    }

    protected override void WhenDestroyed() => SetSubscribed(false);

    private static void ConfigureContainer(LayoutRect? container)
    {
        ArgumentNullException.ThrowIfNull(container);
        container.Pivot = Vector2.Half;
        container.FillParent();
    }

    private static bool IsTextPrototypeValid(SceneObject prototype) =>
        prototype.IsAlive() && prototype.GetInChildren<TextGraphic>() is not null;

    /// <summary>A hidden copy of the template, set back to the template's pose, or else a new one.</summary>
    private LayoutRect TakeCopy(SceneObject prototype)
    {
        LayoutRect? rect = null;
        if (idleCopies.TryGetValue(prototype, out var idle))
        {
            while (idle.TryPop(out var kept))
            {
                if (kept.IsAlive())
                {
                    rect = kept;
                    break;
                }
                prototypeOfCopy.Remove(kept);
                animations.Remove(kept);
            }
        }
        if (rect is null)
        {
            rect = prototype.Clone(Transform).Require<LayoutRect>();
            prototypeOfCopy[rect] = prototype;
        }
        else
        {
            var pose = prototype.Transform;
            (rect.LocalRotation, rect.LocalScale) = (pose.LocalRotation, pose.LocalScale);
            if (rect.Get<CanvasGroup>() is { } group)
                group.Alpha = 1;
            // The last of its siblings, as a new copy would be, so that it lies over the texts still drifting.
            rect.MakeLastSibling();
        }
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SceneObject.SetActive(true);
        return rect;
    }

    /// <summary>
    /// Hides a copy whose animation has ended, for a later text of its template. The default animation's tweens are
    /// paused for the next text; any other animation's tweens, which would go on moving the copy once it shows
    /// another text, are killed.
    /// </summary>
    private void PutAway(LayoutRect rect, bool isAnimationKept = true)
    {
        // The kill of a kept fade reports its end, which comes back here.
        if (
            IsDestroyed
            || !rect.IsAlive()
            || rect == puttingAway
            || !prototypeOfCopy.TryGetValue(rect, out var prototype)
        )
            return;
        rect.SceneObject.SetActive(false);
        StopTracking(rect);
        if (isAnimationKept && animations.TryGetValue(rect, out var kept) && kept.IsUsable)
            kept.Pause();
        else
        {
            animations.Remove(rect);
            puttingAway = rect;
            rect.KillTweens();
            rect.Get<CanvasGroup>()?.KillTweens();
            puttingAway = null;
        }
        if (!prototype.IsAlive())
        {
            prototypeOfCopy.Remove(rect);
            animations.Remove(rect);
            rect.SceneObject.Destroy();
            return;
        }
        if (!idleCopies.TryGetValue(prototype, out var idle))
            idleCopies[prototype] = idle = new Stack<LayoutRect>();
        idle.Push(rect);
    }

    private static void SetTextContent(SceneObject copy, string text)
    {
        if (GetTextSetter(copy) is { } setText)
            setText(text);
        else
            PlatformLog.Error("Text object has no component capable of receiving text content", copy);
    }

    private static Action<string>? GetTextSetter(SceneObject copy)
    {
        var label =
            (TextGraphic?)copy.GetInChildren<Text>(includeInactive: true)
            ?? copy.GetInChildren<RichText>(includeInactive: true);
        return label is null ? null : text => label.Content = text;
    }

    private static Camera GetCamera() =>
        Camera.Main
        ?? Stage.Find<Camera>()
        ?? throw new InvalidOperationException("A floating text at a world location needs a camera.");

    private void SetSubscribed(bool isSubscribed) =>
        EventBus.SetSubscribed<FloatyNotification>(isSubscribed, HandleTextNotification);

    private IEnumerator ConcealAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Conceal();
    }

    private void Conceal()
    {
        foreach (var copy in rehearsed)
            PutAway(copy);
        rehearsed.Clear();
    }

    private EventLocation ResolveLocation(FloatyNotification message) =>
        message.Location
        ?? LocationResolverOverride?.Invoke()
        ?? (
            defaultSpawnPosition.IsAlive()
                ? EventLocation.Screen(defaultSpawnPosition.Position.XY)
                : EventLocation.ScreenCenter()
        );

    /// <returns>The share of its drift that the text has room for, and how much of the areas it covers.</returns>
    private (float Share, float Cover) ApplyLocation(FloatyNotification message, LayoutRect rect)
    {
        var location = ResolveLocation(message);
        rect.Position =
            location.Type == EventLocation.LocationType.World
                ? GetCamera().WorldToScreenPoint(location.Position).XY.WithZ()
                : location.Position;
        return Place(rect, message);
    }

    private void ApplyDefaultAnimation(
        FloatyNotification message,
        LayoutRect rect,
        (float Share, float Cover) place
    )
    {
        var (invert, drift) = (IsInverted(message), place.Share);
        drifting.Add(new DriftingText(rect, invert, drift, place.Cover));
        if (animations.TryGetValue(rect, out var kept) && kept.IsUsable)
            kept.Replay(invert, drift);
        else
            animations[rect] = defaultAnimationSettings.Animate(
                rect.SceneObject,
                invert,
                () => PutAway(rect),
                drift
            );
    }

    /// <summary>A lost score sinks where a gained one rises.</summary>
    private static bool IsInverted(FloatyNotification message) =>
        message is FloatyScoreNotification { Score: < 0 };
}
