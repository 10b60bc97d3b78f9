using System.Globalization;
using System.Linq;
using ApplicationTraining.Model;
using Core;

namespace ApplicationTraining.UI;

/// <summary>
/// The help that the hint gives beyond the task that the header shows: where on the recorded screen the control asked
/// for lies, under its own name, and what it does. Opening the hint costs the step, so it must say more than the task.
/// </summary>
public static class TillHintWords
{
    public const string LookToken = "apptraining.hint.look";

    /// <summary>Names the button, under the task, that says that the event awaited has happened.</summary>
    public const string EventToken = "apptraining.hint.event";

    /// <summary>The token of the button that signals an event is this followed by the event's name.</summary>
    public const string EventButtonPrefix = "apptraining.event.";

    /// <summary>The stem of the nine places on a screen, followed by its row and column: "top_left", "middle".</summary>
    public const string PlaceStem = "apptraining.place.";

    private const float Third = 1f / 3;

    /// <summary>The help for the phase on its screen; empty where the phase asks for no control of the screen.</summary>
    public static string For(ApplicationProcessStepPhaseBase phase, ApplicationImage? image)
    {
        if (phase is ApplicationProcessStepPhaseCustomEvent { EventName.Length: > 0 } awaited)
            return string.Format(
                CultureInfo.CurrentCulture,
                Texts.Get(EventToken),
                EventButton(awaited.EventName)
            );
        if (image is null || AskedFor(phase) is not { } id)
            return "";
        if (image.Controls.Find(control => control.ResourceId == id) is not { Name.Length: > 0 } control)
            return "";
        var look = string.Format(
            CultureInfo.CurrentCulture,
            Texts.Get(LookToken),
            control.Name,
            Place(control.Rect)
        );
        return string.IsNullOrWhiteSpace(control.Description) ? look : $"{look} {control.Description}";
    }

    /// <summary>The control of the first answer that the phase asks for, or of its first typed key where it asks none.</summary>
    private static string? AskedFor(ApplicationProcessStepPhaseBase phase) =>
        phase switch
        {
            ApplicationProcessStepPhase interactive => (
                interactive.RequiredEvents.Count > 0 ? interactive.RequiredEvents : interactive.OptionalEvents
            )
                .SelectMany(expected => expected.GetControlResourceIds())
                .FirstOrDefault(id => !string.IsNullOrEmpty(id)),
            ApplicationProcessStepPhaseDragDrop drag => drag.ControlResourceIdSource,
            _ => null,
        };

    /// <summary>The words on the button that signals the event, as the shop shows it.</summary>
    public static string EventButton(string eventName) =>
        Texts.Contains(EventButtonPrefix + eventName) ? Texts.Get(EventButtonPrefix + eventName) : eventName;

    private static string Place(ControlRect? rect)
    {
        if (rect is null)
            return Texts.Get(PlaceStem + "middle");
        var across = rect.Left + (1 - rect.Left - rect.Right) / 2;
        var down = rect.Top + (1 - rect.Top - rect.Bottom) / 2;
        var row =
            down < Third ? "top"
            : down > 1 - Third ? "bottom"
            : "";
        var column =
            across < Third ? "left"
            : across > 1 - Third ? "right"
            : "";
        var place = (row, column) switch
        {
            ("", "") => "middle",
            (_, "") => row,
            ("", _) => column,
            _ => $"{row}_{column}",
        };
        return Texts.Get(PlaceStem + place);
    }
}
