using Core.Events;
using Core.InputSystems;
using Core.Utilities;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;

namespace Core;

/// <summary>Shows the pushed cursor of highest priority; among equals, the one pushed first.</summary>
public sealed class MouseCursor : Lowlander<MouseCursor>
{
    /// <summary>The priority that stands for "above whatever is shown now".</summary>
    public const int OnTop = int.MinValue;

    private const int PriorityStep = 10;
    private const int OverlayOrder = 9999;

    /// <summary>Overrides the default of the settings.</summary>
    [Stored]
    public CursorAsset? defaultCursor;

    private static MouseCursorMode mode = MouseCursorMode.OperatingSystem;

    private readonly List<(CursorAssetContainer Entry, int Priority)> cursorPriorityQueue = [];
    private Canvas? staticMouseCursorCanvas;
    private RawImage? staticMouseCursor;

    static MouseCursor() => ProcessState.OnReset(() => mode = MouseCursorMode.OperatingSystem);

    public static bool IsLocked => SystemPointer.IsLocked;

    public static CursorAsset? Current =>
        Self.cursorPriorityQueue is [var top, ..] ? top.Entry.CursorAsset : DefaultCursor;

    public static CursorAsset? DefaultCursor
    {
        get =>
            Exists && Self.defaultCursor.IsAlive()
                ? Self.defaultCursor
                : Settings.Get<MouseCursorSettings>().DefaultCursor;
        set => Self.defaultCursor = value;
    }

    public static MouseCursorMode Mode
    {
        get => mode;
        set
        {
            if (value == mode)
                return;
            mode = value;
            Self.Show();
        }
    }

    private static bool IsCentred => mode == MouseCursorMode.CenterOfScreen;

    /// <summary>Sorts the largest priority first.</summary>
    public static int PriorityOrder(int a, int b) => b.CompareTo(a);

    public static void Push(CursorAsset? cursor, int priority = OnTop)
    {
        var stack = Self.cursorPriorityQueue;
        if (priority == OnTop)
            priority = PriorityStep + (stack is [var top, ..] ? int.Max(top.Priority, 0) : 0);
        stack.Insert(
            stack.FindLastIndex(entry => PriorityOrder(entry.Priority, priority) <= 0) + 1,
            (cursor, priority)
        );
        Self.Show();
        Self.SetCentreImageEnabled(true);
    }

    /// <summary>Removes one entry of the asset, or the top entry when there is no asset.</summary>
    public static void Pop(CursorAsset? cursorToPop = null)
    {
        var stack = Self.cursorPriorityQueue;
        var index = stack.FindIndex(entry => cursorToPop is null || entry.Entry.CursorAsset == cursorToPop);
        if (index >= 0)
            stack.RemoveAt(index);
        Self.Show();
        if (cursorToPop is not null && stack.Count == 0)
            Self.SetCentreImageEnabled(false);
    }

    public static void ResetCursor()
    {
        Self.cursorPriorityQueue.Clear();
        Self.Show();
        Self.SetCentreImageEnabled(false);
    }

    public static void Lock(bool doLock = true)
    {
        Mode = doLock ? MouseCursorMode.CenterOfScreen : MouseCursorMode.OperatingSystem;
        EventBus.Publish(new MouseCursorLockedStateChangedMessage(doLock));
    }

    public static void Unlock() => Lock(false);

    /// <summary>Hides the picture in the middle of the screen; the system's pointer is not touched.</summary>
    public static void Hide() => Self.SetHidden(true);

    public static void Unhide() => Self.SetHidden(false);

    protected override void OnAwake() => Show();

    // The stack ends with its scene, and its picture must not stay on the pointer.
    protected override void OnOnDestroy() => SystemPointer.SetImage(null);

    // Just above the world's contexts: while the pointer is locked, the first Escape frees it and does nothing else.
    private KeyClaim Claim =>
        field ??= new(
            static () => KeyPlaces.World + 1,
            static keystroke => keystroke.Key == GameKeys.Leave && IsLocked
        );

    protected override void WhenEnabled() => Claim.Listen();

    protected override void WhenDisabled() => Claim.StopListening();

    protected override void EachLateFrame()
    {
        if (Claim.WentUp(GameKeys.Leave) && IsLocked)
            Unlock();
    }

    private void SetHidden(bool isHidden)
    {
        if (IsCentred)
            MakeOverlay();
        staticMouseCursorCanvas?.SceneObject.IsActive = !isHidden;
        EventBus.Publish(new MouseCursorHiddenMessage(isHidden));
    }

    private void SetCentreImageEnabled(bool isEnabled)
    {
        if (IsCentred)
            MakeOverlay().IsEnabled = isEnabled;
    }

    private void Show()
    {
        var cursor = Current;
        (SystemPointer.IsLocked, SystemPointer.IsVisible) = (IsCentred, !IsCentred);
        staticMouseCursorCanvas?.IsEnabled = IsCentred;
        if (!IsCentred)
        {
            SystemPointer.SetImage(cursor?.Texture, cursor?.TextureHotspot ?? Vector2.Zero);
            return;
        }

        var image = MakeOverlay();
        var picture = cursor?.SpriteTexture;
        image.Texture = picture;
        image.Rect.Pin(Anchor.MiddleCenter, new Vector2(picture?.Width ?? 0, picture?.Height ?? 0));
    }

    private RawImage MakeOverlay()
    {
        if (staticMouseCursor is not null)
            return staticMouseCursor;
        // On a child, so that hiding it does not switch off the Escape key as well.
        staticMouseCursorCanvas = new Canvas { SortingOrder = OverlayOrder };
        staticMouseCursor = new RawImage { TakesHits = false };
        SceneObject.With(
            new SceneObject("Overlay", new LayoutRect()).With(
                staticMouseCursorCanvas,
                new SceneObject("Cursor", new LayoutRect()).With(staticMouseCursor)
            )
        );
        return staticMouseCursor;
    }

    /// <summary>One entry of the stack. An asset that is pushed twice has two.</summary>
    public sealed class CursorAssetContainer(CursorAsset? cursorAsset)
    {
        public readonly CursorAsset? CursorAsset = cursorAsset;

        public static implicit operator CursorAssetContainer(CursorAsset? asset) => new(asset);

        public static implicit operator CursorAsset?(CursorAssetContainer entry) => entry.CursorAsset;
    }
}
