using ApplicationTraining.UI;
using Core.Gui.PanelSupervision;
using Engine.Imaging;
using Engine.UI;
using Game.Screens.Kit;
using Game.Screens.Overlays;
using Game.Screens.StepScenario;
using Training.Hud;

namespace Game.Screens.TillTraining;

/// <summary>
/// Lays out the process player, which covers the whole window: the header and the callout take the height their text
/// needs and the recorded screen starts below them. It also keeps a step scenario's overlay and the floating texts in
/// sight over the player: while the player shows, their screens lie above it, and in a run the header and callout move
/// clear of the overlay's column, the recorded screen goes beside that column or below it, wherever the picture comes
/// out larger, and the way out is left to the overlay's own button.
/// </summary>
public sealed class PlayerBesideOverlay : UiComponent
{
    private readonly Dictionary<Canvas, int> lowered = [];
    private bool isShown;
    private bool isInRun;
    private LayoutRect? column;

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
        isInRun = PanelSupervisor.IsPanelShowing(ScenarioOverlay.PanelName);
        column = isInRun ? Stage.Find(ScenarioOverlayScreen.ColumnName)?.Get<LayoutRect>() : null;
        leaveButton?.SetActive(!isInRun);
        PlaceBands();
        PlaceStage();
        Lift(ScenarioOverlayScreen.ScreenName, 2);
        Lift(FloatingTextScreen.ScreenName, 1);
    }

    /// <summary>Puts the lifted screens back in their places below the player.</summary>
    public void Release()
    {
        isShown = false;
        column = null;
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
        PlaceStage();
    }

    // A resized window is laid out at once, so that the recorded screen never shows a frame in the old room.
    protected override void WhenResized()
    {
        if (isShown)
            PlaceStage();
    }

    protected override void WhenDestroyed() => Release();

    private void PlaceBands()
    {
        // Anchored at the top across the width: the offsets set their two sides.
        var left = isInRun ? ScenarioOverlayScreen.ColumnRight + margin : margin;
        var right = isInRun ? margin + Sizes.Control + Space.Medium : margin;
        foreach (var band in (ReadOnlySpan<LayoutRect?>)[header, callout])
        {
            if (band is null)
                continue;
            band.LowerLeftOffset = band.LowerLeftOffset with { X = left };
            band.UpperRightOffset = band.UpperRightOffset with { X = -right };
        }
    }

    private void PlaceStage()
    {
        if (stage?.Parent is not LayoutRect room)
            return;
        var top = BandsBottom() + gap;
        var insets = new Insets(margin, top, margin, margin);
        if (isInRun)
        {
            // Below the streak row at the right, which the overlay keeps under its way out.
            var beside = insets with
            {
                Left = ScenarioOverlayScreen.ColumnRight + margin,
                Top = MathF.Max(top, StreakRow.Bottom + gap),
            };
            var below = insets with { Top = MathF.Max(beside.Top, ColumnBottom(room) + margin) };
            insets = FittedWidth(room, below) > FittedWidth(room, beside) ? below : beside;
        }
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

    /// <summary>How far from the top of the room the overlay's column reaches, its hint included.</summary>
    private float ColumnBottom(LayoutRect room)
    {
        if (column is null || column.IsDestroyed || !column.SceneObject.IsActiveInHierarchy)
            return 0;
        Span<Vector3> corners = stackalloc Vector3[4];
        column.GetWorldCorners(corners);
        // On an overlay world points are screen pixels.
        return room.TryScreenToLocal(new Vector2(corners[0].X, corners[0].Y), out var point)
            ? room.LocalRect.YMax - point.Y
            : 0;
    }

    /// <summary>The width of the recorded screen in the room that these insets leave, its shape kept.</summary>
    private float FittedWidth(LayoutRect room, Insets insets)
    {
        var width = room.Size.X - insets.Left - insets.Right;
        var height = room.Size.Y - insets.Top - insets.Bottom;
        var ratio = panel?.AspectRatio ?? 1;
        return MathF.Max(0, MathF.Min(width, height * ratio));
    }

    private void Lift(string screenName, int above)
    {
        if (
            Stage.Find(screenName)?.Get<Canvas>() is not { } canvas
            || SceneObject.GetInParents<Canvas>() is not { } own
            || lowered.ContainsKey(canvas)
        )
            return;
        lowered[canvas] = canvas.SortingOrder;
        canvas.SortingOrder = own.SortingOrder + above;
    }
}
