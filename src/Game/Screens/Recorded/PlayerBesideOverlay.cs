using Core.Gui.PanelSupervision;
using Engine.Imaging;
using Engine.UI;
using Game.Screens.Kit;
using Game.Screens.Overlays;
using Game.Screens.StepScenario;
using Training.Hud;

namespace Game.Screens.Recorded;

/// <summary>
/// Keeps a step scenario's overlay and the floating texts in sight over the process player, which covers the whole
/// window: while the player shows, their screens lie above it, and in a run the player moves its header and recorded
/// screen clear of the overlay's column and of its streak row, and leaves the way out to the overlay's own button.
/// </summary>
public sealed class PlayerBesideOverlay : Component
{
    private readonly Dictionary<Canvas, int> lowered = [];

    /// <summary>The insets of the recorded screen without an overlay; the left one grows beside it.</summary>
    public Insets stageInsets;

    /// <summary>The side margin of the header without an overlay.</summary>
    public float headerMargin;

    public LayoutRect? stage;
    public LayoutRect? header;
    public SceneObject? leaveButton;

    /// <summary>Lays the player out for the run that shows it, or for none, and lifts the screens that go over it.</summary>
    public void Arrange()
    {
        var isInRun = PanelSupervisor.IsPanelShowing(ScenarioOverlay.PanelName);
        var left = isInRun ? ScenarioOverlayScreen.ColumnRight + Space.Medium : stageInsets.Left;
        // Beside the column the recorded screen is narrower than the window, so starting it below the streak row
        // rarely costs it any size.
        var top = isInRun ? MathF.Max(stageInsets.Top, StreakRow.Bottom + Space.Small) : stageInsets.Top;
        stage?.Stretch(stageInsets with { Left = left, Top = top });
        if (header is not null)
        {
            // Anchored at the top across the width: the offsets set its two sides.
            header.LowerLeftOffset = header.LowerLeftOffset with
            {
                X = isInRun ? left : headerMargin,
            };
            header.UpperRightOffset = header.UpperRightOffset with
            {
                X = -(isInRun ? headerMargin + Sizes.Control + Space.Medium : headerMargin),
            };
        }
        leaveButton?.SetActive(!isInRun);
        Lift(ScenarioOverlayScreen.ScreenName, 2);
        Lift(FloatingTextScreen.ScreenName, 1);
    }

    /// <summary>Puts the lifted screens back in their places below the player.</summary>
    public void Release()
    {
        foreach (var (canvas, order) in lowered)
        {
            if (!canvas.IsDestroyed)
                canvas.SortingOrder = order;
        }
        lowered.Clear();
    }

    protected override void WhenDestroyed() => Release();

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
