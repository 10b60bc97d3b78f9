/*
 * Builds XML for the till training tests from nested string pieces: events go into phases, phases
 * into steps, steps into processes, processes into a system, and systems into the document.
 * Arguments are inserted without escaping, so they must already be valid XML text. Some tests swap
 * a fragment by exact text replacement, so changing the wording of a piece here can turn such a
 * replacement into a no-op.
 */
using System.Globalization;

namespace Training.Tests.TillTraining;

/// <summary>Writes small "ApplicationSystems" texts for tests.</summary>
internal static class ApplicationScript
{
    public static string Document(params string[] systems) =>
        $"<?xml version=\"1.0\"?>\n<ApplicationSystems>{string.Concat(systems)}</ApplicationSystems>";

    /// <summary>A system with one screen "till" of controls "pay" and "void", and an anchor "corner".</summary>
    public static string TillSystem(string id, params string[] processes) =>
        $"""
            <ApplicationSystem><ResourceId>{id}</ResourceId><Name>Till</Name>
              <Images><ApplicationImage><ResourceId>till</ResourceId><ImageVersionName>TillScreen</ImageVersionName>
                <Controls>
                  {Button("pay", 0.1f, 0.8f)}
                  {Button("void", 0.5f, 0.4f)}
                </Controls>
                <Anchors><ApplicationImageAnchor><ResourceId>corner</ResourceId><Name>Corner</Name>
                  <Rect><Left>0.25</Left><Top>0.5</Top><Right>0.7</Right><Bottom>0.4</Bottom></Rect>
                  <Alignment>BottomRight</Alignment></ApplicationImageAnchor></Anchors>
              </ApplicationImage></Images>
              <Processes>{string.Concat(processes)}</Processes>
            </ApplicationSystem>
            """;

    /// <summary>
    /// The invariant culture keeps the decimal point on machines that write 0,1. Left and right may
    /// not add up to more than 1 for the reader to accept the control: 0.5 and 0.4 pass, 0.5 and
    /// 0.6 do not.
    /// </summary>
    public static string Button(string id, float left, float right) =>
        $"<ApplicationControlButton><ResourceId>{id}</ResourceId><IsClickable>true</IsClickable>"
        + $"<Rect><Left>{left.ToString(CultureInfo.InvariantCulture)}</Left><Top>0.1</Top><Right>{right.ToString(CultureInfo.InvariantCulture)}</Right><Bottom>0.8</Bottom></Rect></ApplicationControlButton>";

    public static string Process(string id, params string[] steps) =>
        $"<ApplicationProcess><ResourceId>{id}</ResourceId><Name>{id}</Name><Steps>{string.Concat(steps)}</Steps></ApplicationProcess>";

    /// <summary>
    /// Popups are steps themselves, so the result of another Step call goes into that argument. The
    /// default image is the one screen that TillSystem declares; another id makes the process
    /// unplayable.
    /// </summary>
    public static string Step(string id, string phases, string popups = "", string image = "till") =>
        $"<ApplicationProcessStep><ResourceId>{id}</ResourceId><ImageResourceId>{image}</ImageResourceId>"
        + $"<Phases>{phases}</Phases><Popups>{popups}</Popups></ApplicationProcessStep>";

    public static string Click(string control) =>
        $"<ApplicationControlAction><ControlResourceIds><string>{control}</string></ControlResourceIds>"
        + $"<InputEvents><ApplicationMouseEvent><ControlResourceId>{control}</ControlResourceId></ApplicationMouseEvent></InputEvents>"
        + "<Actions><ApplicationAction><ActionType>Continue</ActionType></ApplicationAction></Actions></ApplicationControlAction>";

    /// <summary>
    /// Unlike Click, this names no control and carries no action, so the event it gives does not
    /// end a phase.
    /// </summary>
    public static string Hotkey(string key, string modifiers = "") =>
        $"<ApplicationControlAction><InputEvents><ApplicationHotkeyEvent><Modifiers>{modifiers}</Modifiers><Key>{key}</Key>"
        + "</ApplicationHotkeyEvent></InputEvents></ApplicationControlAction>";

    public static string Interactive(string required, string optional = "") =>
        $"<ApplicationProcessStepPhase><Name>Pick</Name><RequiredEvents>{required}</RequiredEvents>"
        + $"<OptionalEvents>{optional}</OptionalEvents></ApplicationProcessStepPhase>";

    /// <summary>
    /// Without a text the MilestoneText element is left out altogether, which lets tests see the
    /// fallback to the phase name.
    /// </summary>
    public static string Milestone(string text = "") =>
        "<ApplicationProcessStepPhaseMilestone><Name>Begin</Name>"
        + (
            text == ""
                ? ""
                : $"<MilestoneText><Elements>{Element("english", text)}</Elements></MilestoneText>"
        )
        + "</ApplicationProcessStepPhaseMilestone>";

    public static string Element(string language, string value) =>
        $"<Element><Language>{language}</Language><Value>{value}</Value></Element>";
}
