using Core.DialogModule.Gui;
using Core.Events.Notifications;
using Engine.Geometry;
using Engine.UI;
using Engine.UI.Canvases;
using Game.Screens.Overlays;

namespace Game.Screens.Conversation;

/// <summary>
/// Keeps the floating texts clear of the lines that the trainee may say and of the speaker's words: what a line won or
/// lost floats from where it was clicked, and would otherwise lie beneath the lines still fading out, those of the
/// next question, or the answer that the speaker gives to it. It sits on the strip that holds both, which stays while
/// either comes and goes.
/// </summary>
public sealed class ChoicesKeptClear : UiComponent
{
    /// <summary>The box of the speaker's words, which comes as the lines go.</summary>
    [Stored]
    public LayoutRect? speech;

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

    /// <summary>
    /// The lines and the speaker's words on the screen, those fading in or out among them, in screen pixels; asked
    /// each frame that a text floats. What has faded out wholly is not read.
    /// </summary>
    private IReadOnlyList<Rect> Shown()
    {
        areas.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        if (
            speech is { SceneObject.IsActiveInHierarchy: true }
            && CanvasGroup.AlphaAt(speech.SceneObject) > 0
        )
        {
            speech.GetWorldCorners(corners);
            areas.Add(Engine.Geometry.Rect.FromCorners(corners[0].XY, corners[2].XY));
        }
        lines.Clear();
        foreach (var line in SceneObject.CollectInChildren(lines))
        {
            if (
                !line.SceneObject.IsActiveInHierarchy
                || line.Transform is not LayoutRect rect
                || CanvasGroup.AlphaAt(line.SceneObject) <= 0
            )
                continue;
            rect.GetWorldCorners(corners);
            areas.Add(Engine.Geometry.Rect.FromCorners(corners[0].XY, corners[2].XY));
        }
        lines.Clear();
        return areas;
    }
}
