using System.Linq;
using Core.DialogModule;
using Core.InputSystems;
using Core.PlayerSystem;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering.Renderers;
using Engine.UI.Events;

namespace Core.Interaction;

/// <summary>
/// Fires when its object is clicked or tapped from near enough, and keeps the object's look in step:
/// hidden until it listens, hidden or flipped once it fired, its arrow, cursor, sound and blink.
/// </summary>
public class Trigger : Reaction
{
    public const float DefaultInteractionDistance = 7;

    [Stored]
    public bool hideBeforeActivated;

    [Stored]
    public bool hideWhenDone;

    [Stored]
    public bool flipVisibilityOnTrigger;

    [Stored]
    public bool listenAlways;

    [Stored]
    public bool playAudioWhileListening;

    [Stored]
    public List<SceneObject> meshes = [];

    [Stored]
    public bool onlyHideSubmeshes;

    /// <summary>On a click, hides only the one of <c>meshes</c> nearest the point clicked, or the first when no point is known.</summary>
    [Stored]
    public bool hideOnlyTheClickedMesh;

    [Stored]
    public float interactionDistance = DefaultInteractionDistance;

    [Stored]
    public SceneObject? arrowIndicator;

    protected PointerInteractable? pointerEventProvider;

    // Where the click that is being handled met the object, if it came from a pointer.
    private Vector3? clickedAt;

    // Only a cursor that this trigger pushed is ever popped, so that it cannot take another's.
    private bool pushedCursor;

    public AudioSource? AudioSource { get; set; }

    public IReadOnlyList<SceneObject> Meshes => meshes;

    public float InteractionDistance => interactionDistance;

    /// <summary>The name of the one of <c>meshes</c> that the latest click hid, for a trigger that hides only that one.</summary>
    public string? LastHiddenMesh { get; private set; }

    public override bool Listen
    {
        get => base.Listen;
        set
        {
            if (value)
            {
                SetRenderer(SceneObject, true);
                if (Get<Collider>() is { } collider)
                    collider.IsEnabled = true;
                if (!flipVisibilityOnTrigger)
                    foreach (var mesh in meshes)
                        SetRenderer(mesh, true);
                Get<FlashColor>()?.Blink(true);
                arrowIndicator?.SetActive(true);
            }
            else
            {
                if (hideWhenDone && Get<Collider>() is { } collider)
                    collider.IsEnabled = false;
                if (AudioSource is { } source)
                {
                    if (playAudioWhileListening)
                        source.Stop();
                    else
                        source.Play();
                }
                arrowIndicator?.SetActive(false);
                PopCursor();
            }
            base.Listen = value;
        }
    }

    /// <summary>Fires at once, without the tests of distance, dialog and movement.</summary>
    public void ManualTrigger() => OnTriggered("");

    public virtual void HandleOnMouseEnter(PointerData? eventData)
    {
        if (!Listen || pushedCursor || IsInDialog || !Player.Exists || !Player.Instance.CanInteract)
            return;
        MouseCursor.Push(Cursors.Default.Interact, MouseCursor.OnTop);
        pushedCursor = true;
    }

    public virtual void HandleOnMouseExit(PointerData? eventData)
    {
        if (Listen)
            PopCursor();
    }

    public virtual void HandleOnClickOrTap(PointerData? eventData)
    {
        clickedAt = eventData?.Hit?.WorldPosition;
        try
        {
            TryTrigger();
        }
        finally
        {
            clickedAt = null;
        }
    }

    public virtual void TryTrigger()
    {
        if (IsInDialog || !Player.Exists || !Player.Instance.CanMove || !Listen)
            return;
        if (Vector3.Distance(Transform.Position, Player.Instance.Transform.Position) >= interactionDistance)
        {
            // Said, so that a click that does nothing is not taken for a fault.
            Core.Events.EventBus.Publish(new ReactionOutOfReach(key, Transform));
            return;
        }
        // Known before the trigger is told, so that a listener can keep which mesh went.
        var toHide = MeshesToHide().ToList();
        if (hideWhenDone && hideOnlyTheClickedMesh && toHide is [var clicked])
            LastHiddenMesh = clicked.Name;
        OnTriggered("");
        if (hideWhenDone)
            Hide(toHide);
        if (flipVisibilityOnTrigger)
        {
            if (!onlyHideSubmeshes)
                FlipRenderer(SceneObject);
            foreach (var mesh in meshes)
                FlipRenderer(mesh);
        }
        PopCursor();
        if (listenAlways)
            Listen = true;
        Get<FlashColor>()?.Blink(false);
    }

    /// <summary>
    /// Leaves the thing as a click would have, without firing: for a use that was kept from an earlier visit. A thing
    /// that already shows a use, or that listens for one, stays as it is.
    /// </summary>
    public void ShowAsDone(string? hiddenMesh = null)
    {
        if (!hideWhenDone || Listen)
            return;
        var shows = onlyHideSubmeshes ? meshes.TrueForAll(IsShown) : IsShown(SceneObject);
        if (!shows)
            return;
        // The mesh that the use took, where it is known, and not the first one.
        if (hideOnlyTheClickedMesh && meshes.Find(mesh => mesh.Name == hiddenMesh) is { } named)
            Hide([named]);
        else
            Hide(MeshesToHide());

        static bool IsShown(SceneObject target) => target.Get<Renderer>() is not { IsEnabled: false };
    }

    private void Hide(IEnumerable<SceneObject> toHide)
    {
        if (!onlyHideSubmeshes)
            SetRenderer(SceneObject, false);
        foreach (var mesh in toHide)
            SetRenderer(mesh, false);
        if (Get<Collider>() is { } collider)
            collider.IsEnabled = false;
    }

    private IEnumerable<SceneObject> MeshesToHide()
    {
        if (!hideOnlyTheClickedMesh || meshes.Count == 0)
            return meshes;
        if (clickedAt is not { } point)
            return [meshes[0]];
        return [meshes.MinBy(mesh => Vector3.Distance(Middle(mesh), point))!];

        static Vector3 Middle(SceneObject mesh) =>
            mesh.Get<Renderer>() is { } renderer ? renderer.Bounds.Center : mesh.Transform.Position;
    }

    protected static bool IsInDialog => DialogManager.Exists && DialogManager.Instance.IsInDialog;

    protected static void SetRenderer(SceneObject? target, bool enabled)
    {
        if (target?.Get<Renderer>() is { } renderer)
            renderer.IsEnabled = enabled;
    }

    protected void PopCursor()
    {
        if (!pushedCursor)
            return;
        pushedCursor = false;
        MouseCursor.Pop(Cursors.Default.Interact);
    }

    protected override void WhenCreated()
    {
        pointerEventProvider = GetOrAdd<PointerInteractable>();
        pointerEventProvider.OnPointerClick.AddListener(HandleOnClickOrTap);
        pointerEventProvider.InteractionRange = interactionDistance;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (hideBeforeActivated)
        {
            if (!onlyHideSubmeshes)
            {
                SetRenderer(SceneObject, false);
                if (Get<Collider>() is { } collider)
                    collider.IsEnabled = false;
            }
            foreach (var mesh in meshes)
                SetRenderer(mesh, false);
        }
        if (listenAlways)
            Listen = true;
        AudioSource = Get<AudioSource>();
    }

    protected override void EachFrame()
    {
        if (Player.Exists && Listen && playAudioWhileListening && AudioSource is { IsPlaying: false } source)
            source.Play();
    }

    protected override void WhenDestroyed()
    {
        PopCursor();
        pointerEventProvider?.OnPointerClick.RemoveListener(HandleOnClickOrTap);
    }

    private static void FlipRenderer(SceneObject target)
    {
        if (target.Get<Renderer>() is { } renderer)
            renderer.IsEnabled = !renderer.IsEnabled;
    }
}
