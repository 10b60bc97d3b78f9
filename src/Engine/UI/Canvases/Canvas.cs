using Engine.Rendering;
using Engine.UI.Drawing;

namespace Engine.UI.Canvases;

/// <summary>
/// The root of a tree of graphics. A canvas inside another takes that one's mode; with its own sorting it is
/// drawn apart, outside the masks above it. A disabled canvas hides everything below it.
/// </summary>
public sealed class Canvas : UiComponent
{
    private int fittedPose;
    private bool wasOverlay;

    [field: Stored]
    public CanvasMode Mode
    {
        get => Outer?.Mode ?? field;
        set => SetOrder(ref field, value);
    }

    /// <summary>The camera that a camera canvas fills, or that a world canvas is pointed at through.</summary>
    [field: Stored]
    public Camera? Camera
    {
        get => Outer is { } outer ? outer.Camera : field;
        set => SetOrder(ref field, value);
    }

    /// <summary>How far in front of its camera a camera canvas stands, in metres.</summary>
    [field: Stored]
    public float PlaneDistance { get; set; } = 1;

    /// <summary>Higher orders are drawn later and hit first.</summary>
    [field: Stored]
    public int SortingOrder
    {
        get;
        set => SetOrder(ref field, value);
    }

    /// <summary>Whether a nested canvas sorts by its own order instead of its place in the tree.</summary>
    [field: Stored]
    public bool HasOwnSorting
    {
        get;
        set => SetOrder(ref field, value);
    }

    /// <summary>Whether graphics on an overlay round their rectangles to whole pixels.</summary>
    [field: Stored]
    public bool IsPixelPerfect
    {
        get => Outer?.IsPixelPerfect ?? field;
        set => Set(ref field, value, Affects.Drawing);
    }

    [field: Stored]
    public bool TakesHits { get; set; } = true;

    /// <summary>The pixels to one unit at which a world canvas has its text drawn.</summary>
    [field: Stored]
    public float WorldResolution
    {
        get;
        set => Set(ref field, value, Affects.Drawing);
    } = 2;

    public Canvas Root => Outer?.Root ?? this;

    public bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && !Camera.IsAlive());

    /// <summary>The camera that the canvas is seen through; null for an overlay.</summary>
    public Camera? ViewCamera =>
        IsOverlay ? null
        : Camera.IsAlive() ? Camera
        : Camera.Main;

    /// <summary>Pixels to one canvas unit.</summary>
    public float ScaleFactor =>
        Outer is { } outer ? outer.ScaleFactor
        : Mode == CanvasMode.World ? WorldResolution
        : Get<CanvasScaler>() is { IsEnabled: true } scaler ? scaler.ScaleFor(Display.Size)
        : 1;

    /// <summary>What a camera or world canvas shows, in its own space. It holds no mask batches.</summary>
    public DrawList DrawList => field ??= new DrawList();

    internal CanvasPainter Painter => field ??= new CanvasPainter(this);

    /// <summary>On a root canvas: something at or below it looks different.</summary>
    internal bool NeedsRedraw { get; set; } = true;

    internal Canvas? Outer => Holder?.Transform.Parent?.GetInParents<Canvas>(includeInactive: true);

    internal bool IsShown => IsActiveAndEnabled && Outer is not { IsShown: false };

    /// <summary>Sizes and places a root canvas so that it covers the screen.</summary>
    internal void Fit()
    {
        bool isOverlay = IsOverlay;
        if (isOverlay != wasOverlay)
            CanvasSystem.Reorder();
        wasOverlay = isOverlay;
        if (Mode == CanvasMode.World || Outer is not null)
            return;

        float scale = ScaleFactor;
        Rect.Pivot = Vector2.Half;
        Rect.Size = Display.Size / scale;
        if (ViewCamera is { } camera)
        {
            float viewHeight =
                2 * PlaneDistance * MathF.Tan(camera.fieldOfView / 2 * Scalar.DegreesToRadians);
            var position = camera.Transform.Position + camera.Transform.Forward * PlaneDistance;
            SetPose(position, camera.Transform.Rotation, viewHeight / Rect.Size.Y);
            return;
        }

        SetPose((Display.Size / 2).WithZ(), Quaternion.Identity, scale);
        NeedsRedraw |= fittedPose != Rect.PoseVersion;
        fittedPose = Rect.PoseVersion;
    }

    protected override void WhenEnabled()
    {
        Fit();
        CanvasSystem.Add(this);
    }

    protected override void WhenDisabled() => CanvasSystem.Remove(this);

    protected override void WhenParentChanged() => CanvasSystem.Reorder();

    private void SetPose(Vector3 position, Quaternion rotation, float scale)
    {
        Rect.LocalScale = new Vector3(scale) / (Rect.Parent?.WorldScale ?? Vector3.One);
        Rect.Rotation = rotation;
        Rect.Position = position;
    }

    private void SetOrder<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;
        stored = value;
        if (!IsLive)
            return;
        Fit();
        CanvasSystem.Reorder();
    }
}
