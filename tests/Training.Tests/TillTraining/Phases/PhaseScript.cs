/*
 * Builds the XML text of phases, events and actions by string interpolation, so that a test can
 * state its fixture in a line or two. The pieces nest through their arguments: the text of Action
 * goes into the actions of On, the text of On into Ordered, and the text of Choice into either
 * list of Callout. Nothing is escaped, so a name with an ampersand or an angle bracket would break
 * the markup.
 */
namespace Training.Tests.TillTraining.Phases;

/// <summary>Writes the phases and events of the small fixtures that the phase tests play.</summary>
internal static class PhaseScript
{
    /// <summary>An event given by a click on the control, with no actions unless some are given.</summary>
    public static string On(
        string control,
        string button = "Left",
        string modifiers = "",
        string actions = ""
    ) =>
        $"<ApplicationControlAction><ControlResourceIds><string>{control}</string></ControlResourceIds>"
        + $"<InputEvents><ApplicationMouseEvent><ControlResourceId>{control}</ControlResourceId><MouseButton>{button}</MouseButton>"
        + $"<Modifiers>{modifiers}</Modifiers></ApplicationMouseEvent></InputEvents><Actions>{actions}</Actions></ApplicationControlAction>";

    /// <summary>
    /// An empty control or value still writes its element, with nothing in it. A test that needs
    /// the element to be absent has to write the action out by hand.
    /// </summary>
    public static string Action(string type, string control = "", string value = "") =>
        $"<ApplicationAction><ActionType>{type}</ActionType><ControlResourceId>{control}</ControlResourceId><Value>{value}</Value></ApplicationAction>";

    /// <summary>
    /// The events are demanded in the order in which their texts are joined. The name and id are
    /// fixed, so two of these in one fixture share them.
    /// </summary>
    public static string Ordered(string required) =>
        $"<ApplicationProcessStepPhase><Name>InTurn</Name><ResourceId>in-turn</ResourceId><OrderedRequiredEvents>true</OrderedRequiredEvents>"
        + $"<RequiredEvents>{required}</RequiredEvents></ApplicationProcessStepPhase>";

    public static string Callout(string right, string wrong) =>
        $"<ApplicationProcessStepPhaseCallout><Name>Pick</Name><CorrectControls>{right}</CorrectControls>"
        + $"<IncorrectControls>{wrong}</IncorrectControls></ApplicationProcessStepPhaseCallout>";

    public static string Choice(string control) =>
        $"<CalloutControl><ControlResourceId>{control}</ControlResourceId></CalloutControl>";

    public static string DragDrop(string source, string target, string dragImage = "") =>
        $"<ApplicationProcessStepPhaseDragDrop><Name>Move</Name><ControlResourceIdSource>{source}</ControlResourceIdSource>"
        + $"<ControlResourceIdTarget>{target}</ControlResourceIdTarget><DragImageVersionName>{dragImage}</DragImageVersionName>"
        + "</ApplicationProcessStepPhaseDragDrop>";

    public static string Sound(string name, bool waits, bool stopsOnContinue = false) =>
        $"<ApplicationProcessStepPhasePlaySound><Name>Chime</Name><SoundName>{name}</SoundName>"
        + $"<WaitForSoundToFinish>{Flag(waits)}</WaitForSoundToFinish><StopSoundOnContinue>{Flag(stopsOnContinue)}</StopSoundOnContinue>"
        + "</ApplicationProcessStepPhasePlaySound>";

    /// <summary>
    /// Names its clip by dialog and node and writes no SoundName, unlike Sound.
    /// </summary>
    public static string DialogSound(int dialog, int node, bool waits) =>
        $"<ApplicationProcessStepPhasePlaySound><Name>Voice</Name><PlayDialogSound>true</PlayDialogSound><DialogId>{dialog}</DialogId>"
        + $"<DialogNodeId>{node}</DialogNodeId><WaitForSoundToFinish>{Flag(waits)}</WaitForSoundToFinish></ApplicationProcessStepPhasePlaySound>";

    /// <summary>
    /// Interpolating the bool itself would write True or False, and XML's booleans are lower case.
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";
}
