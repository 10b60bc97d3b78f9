using ApplicationTraining.UI;
using Core.Events.Notifications;
using Core.Gui.PanelSupervision;
using Engine.Geometry;
using Engine.Imaging;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Game.Screens.Overlays;
using Game.Screens.StepScenario;
using Training.Hud;

namespace Game.Screens.TillTraining;

/// <summary>
/// Lays out the process player, which covers the whole window: the header and the callout take the height their text
/// needs and the recorded screen starts below them. It also keeps a step scenario's overlay and the floating texts in
/// sight over the player: while the player shows, their screens lie above it, and in a run the player keeps clear of
/// the areas that the overlay reserves. The header and callout run between the areas that hold the top edge, the
/// recorded screen goes below those at the right and beside or below those at the left, wherever the picture comes out
/// larger, and the way out is left to the overlay's own button. The floating texts keep clear of the recorded screen,
/// the header and the overlay's pieces, whose words the trainee reads.
/// </summary>
public sealed class PlayerBesideOverlay : UiComponent
{
    private readonly Dictionary<Canvas, int> lowered = [];
    private readonly List<ReservedArea> reserved = [];
    private readonly List<Rect> measured = [];
    private readonly List<Rect> readAreas = [];
    private FloatyNotificationHandler? floatingTexts;
    private bool isShown;

    /// <summary>The room kept free round the recorded screen and beside the header.</summary>
    public float margin;

    /// <summary>The room between the header and the recorded screen.</summary>
    public float gap;

    public AppTrainingPlayPanel? panel;
    public LayoutRect? stage;
    public LayoutRect? header;
    public LayoutRect? callout;
    public SceneObject? leaveButton;

    /// <summary>Lays the player out for the run that shows it, or for none, and lifts the screens that go over it.</summary>
    public void Arrange()
    {
        isShown = true;
        var isInRun = PanelSupervisor.IsPanelShowing(ScenarioOverlay.PanelName);
        reserved.Clear();
        if (isInRun && Stage.Find(ScenarioOverlayScreen.ScreenName) is { } overlay)
            reserved.AddRange(overlay.GetAllInChildren<ReservedArea>());
        leaveButton?.SetActive(!isInRun);
        PlaceBands();
        PlaceStage();
        Lift(FloatingTextScreen.ScreenName, ScenarioOverlayScreen.ScreenName);
        floatingTexts = Stage.Find(FloatingTextScreen.ScreenName)?.GetInChildren<FloatyNotificationHandler>();
        floatingTexts?.KeepClearOf(ReadAreas);
    }

    /// <summary>Puts the lifted screens back in their places below the player.</summary>
    public void Release()
    {
        isShown = false;
        reserved.Clear();
        floatingTexts?.StopKeepingClearOf(ReadAreas);
        floatingTexts = null;
        foreach (var (canvas, order) in lowered)
        {
            if (!canvas.IsDestroyed)
                canvas.SortingOrder = order;
        }
        lowered.Clear();
    }

    // The header's text, the overlay's column and the window change their sizes as the process goes on; measured
    // as this frame lays them out, the recorded screen follows in the same frame.
    protected override void EachLateFrame()
    {
        if (!isShown)
            return;
        Layout.Flush();
        PlaceBands();
        PlaceStage();
    }

    // A resized window is laid out at once, so that the recorded screen never shows a frame in the old room.
    protected override void WhenResized()
    {
        if (!isShown)
            return;
        PlaceBands();
        PlaceStage();
    }

    protected override void WhenDestroyed() => Release();

    private void PlaceBands()
    {
        foreach (var band in (ReadOnlySpan<LayoutRect?>)[header, callout])
        {
            if (band?.Parent is not LayoutRect room)
                continue;
            var (left, right) = (margin, margin);
            var bounds = room.LocalRect;
            foreach (var area in Measured(room))
            {
                // Below the top edge an area leaves the bands their width: the recorded screen keeps clear of it.
                if (area.YMax < bounds.YMax && !Scalar.Approximately(area.YMax, bounds.YMax))
                    continue;
                if (IsAtLeft(area, bounds))
                    left = MathF.Max(left, area.XMax - bounds.XMin);
                else
                    right = MathF.Max(right, bounds.XMax - area.XMin);
            }
            // Anchored at the top across the width: the offsets set their two sides.
            if (band.LowerLeftOffset.X != left)
                band.LowerLeftOffset = band.LowerLeftOffset with { X = left };
            if (band.UpperRightOffset.X != -right)
                band.UpperRightOffset = band.UpperRightOffset with { X = -right };
        }
    }

    private void PlaceStage()
    {
        if (stage?.Parent is not LayoutRect room)
            return;
        var insets = new Insets(margin, BandsBottom() + gap, margin, margin);
        var bounds = room.LocalRect;
        var areas = Measured(room);
        // Below the areas at the right, and beside or below those at the left.
        foreach (var area in areas)
        {
            if (!IsAtLeft(area, bounds))
                insets = insets with { Top = MathF.Max(insets.Top, bounds.YMax - area.YMin) };
        }
        var (beside, below) = (insets, insets);
        foreach (var area in areas)
        {
            if (!IsAtLeft(area, bounds))
                continue;
            beside = beside with { Left = MathF.Max(beside.Left, area.XMax - bounds.XMin) };
            below = below with { Top = MathF.Max(below.Top, bounds.YMax - area.YMin) };
        }
        insets = Fitted(room, FittedWidth(room, below) > FittedWidth(room, beside) ? below : beside);
        if (stage.LowerLeftOffset != new Vector2(insets.Left, insets.Bottom))
            stage.LowerLeftOffset = new Vector2(insets.Left, insets.Bottom);
        if (stage.UpperRightOffset != new Vector2(-insets.Right, -insets.Top))
            stage.UpperRightOffset = new Vector2(-insets.Right, -insets.Top);
    }

    /// <summary>How far down the header reaches, or the callout that takes its place.</summary>
    private float BandsBottom()
    {
        var bottom = 0f;
        if (header is not null && PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.ContainerPanelName))
            bottom = header.Size.Y;
        if (callout is not null && PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.CalloutPanelName))
            bottom = MathF.Max(bottom, callout.Size.Y);
        return bottom;
    }

    /// <summary>The reserved areas that show, in the room's units.</summary>
    private List<Rect> Measured(LayoutRect room)
    {
        measured.Clear();
        foreach (var area in reserved)
        {
            if (area.TryMeasureIn(room, out var rect))
                measured.Add(rect);
        }
        return measured;
    }

    /// <summary>The recorded screen, the header or callout and the overlay's pieces, in screen pixels.</summary>
    private IReadOnlyList<Rect> ReadAreas()
    {
        readAreas.Clear();
        AddShown(stage);
        if (PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.ContainerPanelName))
            AddShown(header);
        if (PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.CalloutPanelName))
            AddShown(callout);
        foreach (var area in reserved)
        {
            if (area.IsActiveAndEnabled)
                AddShown(area.Rect);
        }
        return readAreas;
    }

    private void AddShown(LayoutRect? rect)
    {
        if (rect is null || !rect.SceneObject.IsActiveInHierarchy)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        readAreas.Add(Engine.Geometry.Rect.FromCorners(corners[0].XY, corners[2].XY));
    }

    private static bool IsAtLeft(Rect area, Rect bounds) => area.Center.X < bounds.Center.X;

    /// <summary>
    /// The insets that shrink the room to the recorded screen's own shape, at the top and centred across, where the
    /// screen would be drawn in the whole room: the zoom and pan then measure the picture itself, and the arrows that
    /// pan it sit on its edges.
    /// </summary>
    private Insets Fitted(LayoutRect room, Insets insets)
    {
        var width = FittedWidth(room, insets);
        var ratio = panel?.AspectRatio ?? 1;
        if (width <= 0 || ratio <= 0)
            return insets;
        var spare = room.Size.X - insets.Left - insets.Right - width;
        return insets with
        {
            Left = insets.Left + spare / 2,
            Right = insets.Right + spare / 2,
            Bottom = room.Size.Y - insets.Top - width / ratio,
        };
    }

    /// <summary>The width of the recorded screen in the room that these insets leave, its shape kept.</summary>
    private float FittedWidth(LayoutRect room, Insets insets)
    {
        var width = room.Size.X - insets.Left - insets.Right;
        var height = room.Size.Y - insets.Top - insets.Bottom;
        var ratio = panel?.AspectRatio ?? 1;
        return MathF.Max(0, MathF.Min(width, height * ratio));
    }

    /// <summary>Puts these screens above the player, in this order from the back.</summary>
    private void Lift(params ReadOnlySpan<string> screenNames)
    {
        if (SceneObject.GetInParents<Canvas>() is not { } own)
            return;
        var order = own.SortingOrder;
        foreach (var name in screenNames)
        {
            order++;
            if (Stage.Find(name)?.Get<Canvas>() is not { } canvas || lowered.ContainsKey(canvas))
                continue;
            lowered[canvas] = canvas.SortingOrder;
            canvas.SortingOrder = order;
        }
    }
}
