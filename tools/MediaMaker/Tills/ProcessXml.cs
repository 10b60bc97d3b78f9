using System.Globalization;
using System.Linq;
using System.Xml.Linq;

namespace MediaMaker.Tills;

/// <summary>
/// The elements of a recorded process, one helper for each phase kind, event, input and action, so that a process
/// reads as what the trainee does.
/// </summary>
internal static class ProcessXml
{
    public const string Language = "english";

    public static XElement Localized(string name, string text) =>
        new(
            name,
            new XElement(
                "Elements",
                new XElement("Element", new XElement("Language", Language), new XElement("Value", text))
            )
        );

    public static XElement Process(
        string id,
        string name,
        string title,
        string description,
        params XElement[] steps
    ) =>
        new(
            "ApplicationProcess",
            new XElement("ResourceId", id),
            new XElement("Name", name),
            Localized("Title", title),
            Localized("Description", description),
            new XElement("Steps", steps)
        );

    public static XElement Step(
        string id,
        string screen,
        IEnumerable<XElement> phases,
        params XElement[] popups
    ) =>
        new(
            "ApplicationProcessStep",
            new XElement("ResourceId", id),
            new XElement("ImageResourceId", screen),
            new XElement("Phases", phases),
            popups.Length > 0 ? new XElement("Popups", popups) : null
        );

    public static XElement[] Phases(params object[] phases) =>
        [.. phases.SelectMany(phase => phase as IEnumerable<XElement> ?? [(XElement)phase])];

    public static XElement Milestone(string name, string text) =>
        Phase("ApplicationProcessStepPhaseMilestone", name, null, Localized("MilestoneText", text));

    public static XElement Prompt(string text, float forcedReadTime = 1.5f) =>
        Phase(
            "ApplicationProcessStepPhasePrompt",
            "Prompt",
            null,
            Localized("PromptText", text),
            new XElement("AutoCloseTime", 0),
            new XElement("ForcedReadTime", Number(forcedReadTime))
        );

    /// <summary>The trainee clicks a control, or presses one of its keys, and the actions run.</summary>
    public static XElement Click(string task, string control, string[] keys, params XElement[] actions) =>
        Interactive(task, Event([control], [Mouse(control), .. keys.Select(Hotkey)], actions));

    public static XElement Click(string task, string control, params XElement[] actions) =>
        Click(task, control, [], actions);

    /// <summary>A click while a line of the order is selected, which may be clicked again for nothing.</summary>
    public static XElement Click(
        string task,
        string control,
        string selectedLine,
        string[] keys,
        params XElement[] actions
    ) =>
        Phase(
            "ApplicationProcessStepPhase",
            "Interactive",
            task,
            new XElement(
                "RequiredEvents",
                Event([control], [Mouse(control), .. keys.Select(Hotkey)], actions)
            ),
            new XElement("OptionalEvents", Reselect(selectedLine)),
            new XElement("OrderedRequiredEvents", false)
        );

    public static XElement Interactive(string task, params XElement[] required) =>
        Phase(
            "ApplicationProcessStepPhase",
            "Interactive",
            task,
            new XElement("RequiredEvents", required),
            new XElement("OrderedRequiredEvents", false)
        );

    /// <summary>
    /// A typed answer, one step however long: the text goes into the box a key at a time, each key a phase of one
    /// optional event, which ends its phase without a score of its own, and the answer is given by <paramref name="ending"/>, the press of Enter or
    /// of the screen's button that ends it in every lesson. A digit may also be typed on the number pad, or on the
    /// screen's own keypad when its buttons are named by <paramref name="keypad"/>. An <paramref name="alternative"/>,
    /// such as a click on the row that the typed number finds, is taken at any key, as an optional event that moves the step on without a score.
    /// What the screen works out from the text typed so far, such as a share, is written by the actions of <paramref name="shows"/>.
    /// </summary>
    public static IEnumerable<XElement> Typed(
        string task,
        string control,
        string text,
        XElement ending,
        string? keypad = null,
        XElement? alternative = null,
        Func<string, XElement[]>? shows = null
    )
    {
        for (var index = 0; index < text.Length; index++)
        {
            char letter = text[index];
            List<XElement> inputs = char.IsAsciiDigit(letter)
                ? [Hotkey($"Digit{letter}"), Hotkey($"Keypad{letter}")]
                : [Hotkey(char.ToUpperInvariant(letter).ToString())];
            if (keypad is not null && char.IsAsciiDigit(letter))
                inputs.Add(Mouse($"{keypad}{letter}"));
            string[] controls =
                keypad is not null && char.IsAsciiDigit(letter) ? [$"{keypad}{letter}", control] : [control];
            yield return Phase(
                "ApplicationProcessStepPhase",
                "Typing",
                task,
                new XElement("RequiredEvents"),
                new XElement(
                    "OptionalEvents",
                    Event(
                        controls,
                        inputs,
                        [EnterText(control, text[..(index + 1)]), .. shows?.Invoke(text[..(index + 1)]) ?? []]
                    ),
                    alternative is null ? null : new XElement(alternative)
                ),
                new XElement("OrderedRequiredEvents", false)
            );
        }
        yield return alternative is null
            ? Interactive(task, ending)
            : Phase(
                "ApplicationProcessStepPhase",
                "Interactive",
                task,
                new XElement("RequiredEvents", ending),
                new XElement("OptionalEvents", new XElement(alternative)),
                new XElement("OrderedRequiredEvents", false)
            );
    }

    /// <summary>
    /// A click on the line of an order that is already selected: it changes nothing, so it is neither right nor
    /// wrong. Named as the first click of a double click, which the phase lets pass, and marking no control.
    /// </summary>
    public static XElement Reselect(string line) =>
        new(
            "ApplicationControlAction",
            new XElement("ControlResourceIds"),
            new XElement(
                "InputEvents",
                new XElement(
                    "ApplicationMouseEvent",
                    new XElement("Modifiers", "None"),
                    new XElement("ControlResourceId", line),
                    new XElement("MouseButton", "DoubleLeftClick")
                )
            ),
            new XElement("Actions")
        );

    public static XElement Callout(string task, string text, string[] correct, string[] incorrect) =>
        Phase(
            "ApplicationProcessStepPhaseCallout",
            "Callout",
            task,
            Localized("CalloutText", text),
            new XElement("CorrectControls", correct.Select(CalloutControl)),
            new XElement("IncorrectControls", incorrect.Select(CalloutControl))
        );

    public static XElement DragDrop(string task, string source, string target, string dragPicture) =>
        Phase(
            "ApplicationProcessStepPhaseDragDrop",
            "Drag and drop",
            task,
            new XElement("ControlResourceIdSource", source),
            new XElement("ControlResourceIdTarget", target),
            new XElement("ShouldHideSourceImage", false),
            new XElement("DragImageVersionName", dragPicture)
        );

    public static XElement Delay(string task, float seconds) =>
        Phase("ApplicationProcessStepPhaseDelay", "Delay", task, new XElement("Duration", Number(seconds)));

    public static XElement Auto(params XElement[] actions) =>
        Phase("ApplicationProcessStepPhaseAuto", "Auto", null, new XElement("InitialActions", actions));

    public static XElement Sound(string name, bool waitForIt) =>
        Phase(
            "ApplicationProcessStepPhasePlaySound",
            "Sound",
            null,
            new XElement("SoundName", name),
            new XElement("PlayDialogSound", false),
            new XElement("WaitForSoundToFinish", waitForIt),
            new XElement("StopSoundOnContinue", false)
        );

    public static XElement CustomEvent(string task, string eventName) =>
        Phase(
            "ApplicationProcessStepPhaseCustomEvent",
            "Custom event",
            task,
            new XElement("EventName", eventName)
        );

    public static XElement Popup(string task, string popupStep, string anchor, bool blackout) =>
        Phase(
            "ApplicationProcessStepPhasePopup",
            "Popup",
            task,
            new XElement("AnchorResourceId", anchor),
            new XElement("PopupStepResourceId", popupStep),
            new XElement("IsBlackout", blackout)
        );

    public static XElement Event(string[] controls, IEnumerable<XElement> inputs, XElement[] actions) =>
        new(
            "ApplicationControlAction",
            new XElement("ControlResourceIds", controls.Select(id => new XElement("string", id))),
            new XElement("InputEvents", inputs),
            new XElement("Actions", actions)
        );

    public static XElement Mouse(string control) =>
        new(
            "ApplicationMouseEvent",
            new XElement("Modifiers", "None"),
            new XElement("ControlResourceId", control),
            new XElement("MouseButton", "Left")
        );

    /// <summary>A key by its name, with modifiers before a plus: "F12", "CONTROL+S".</summary>
    public static XElement Hotkey(string key)
    {
        var parts = key.Split('+');
        return new XElement(
            "ApplicationHotkeyEvent",
            new XElement("Modifiers", parts.Length > 1 ? string.Join(' ', parts[..^1]) : "None"),
            new XElement("Key", parts[^1])
        );
    }

    public static XElement Continue() => Action("Continue");

    public static XElement ShowPopup(string anchor, string popupStep) =>
        Action("ShowPopup", anchor, popupStep);

    public static XElement EnterText(string control, string text) => Action("EnterText", control, text);

    public static XElement Toggle(string control, bool on) =>
        Action("ToggleCheckbox", control, on ? "true" : "false");

    public static XElement Highlight(string control, string colour) => Action("Highlight", control, colour);

    public static XElement PlaySound(string name) => Action("PlaySound", value: name);

    private static XElement Action(string type, string? control = null, string? value = null) =>
        new(
            "ApplicationAction",
            control is null ? null : new XElement("ControlResourceId", control),
            new XElement("ActionType", type),
            value is null ? null : new XElement("Value", value)
        );

    private static XElement CalloutControl(string id) =>
        new("CalloutControl", new XElement("ControlResourceId", id));

    private static XElement Phase(string kind, string name, string? task, params XElement[] fields) =>
        new(kind, new XElement("Name", name), task is null ? null : Localized("TaskText", task), fields);

    public static string Number(float value) => value.ToString("0.#####", CultureInfo.InvariantCulture);
}
