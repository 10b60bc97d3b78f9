using Core.DialogModule.Gui;
using Core.Events.Notifications;
using Engine.Geometry;
using Engine.UI;
using Engine.UI.Canvases;
using Game.Screens.Overlays;

namespace Game.Screens.Conversation;

/// <summary>
/// Keeps the floating texts clear of the lines that the trainee may say: what a line won or lost floats up from
/// where it was clicked, and would otherwise lie beneath the lines still fading out, or those of the next question.
/// </summary>
public sealed class ChoicesKeptClear : UiComponent
{
    private readonly List<Rect> areas = [];
    private readonly List<SelectableDialogNodeAlternative> lines = [];
    private FloatyNotificationHandler? floatingTexts;
    private Func<IReadOnlyList<Rect>>? source;

    protected override void WhenEnabled()
    {
        source ??= Shown;
        floatingTexts = Stage.Find(FloatingTextScreen.ScreenName)?.GetInChildren<FloatyNotificationHandler>();
        floatingTexts?.KeepClearOf(source);
    }

    protected override void WhenDisabled()
    {
        if (source is not null)
            floatingTexts?.StopKeepingClearOf(source);
        floatingTexts = null;
    }

    /// <summary>The lines on the screen, those fading in or out among them, in screen pixels; asked each frame that a text floats.</summary>
    private IReadOnlyList<Rect> Shown()
    {
        areas.Clear();
        // The list fades in and out as a whole: while it is clear, nothing of it is read.
        if (CanvasGroup.AlphaAt(SceneObject) <= 0)
            return areas;
        Span<Vector3> corners = stackalloc Vector3[4];
        lines.Clear();
        foreach (var line in SceneObject.CollectInChildren(lines))
        {
            if (!line.SceneObject.IsActiveInHierarchy || line.Transform is not LayoutRect rect)
                continue;
            rect.GetWorldCorners(corners);
            areas.Add(Engine.Geometry.Rect.FromCorners(corners[0].XY, corners[2].XY));
        }
        lines.Clear();
        return areas;
    }
}
