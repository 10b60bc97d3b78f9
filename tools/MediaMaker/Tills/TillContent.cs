/*
 * Turns the drawn screens and the processes in TillProcesses.All into one XML text. Write first
 * numbers the phases of each process and checks its steps, so an unknown id raises
 * InvalidOperationException before any output is built. It then maps each screen through Image,
 * which hands the screen's controls and anchors to Control and Anchor, and both place them with
 * Rect. Numbering changes the shared elements of TillProcesses.All in place, so Write counts on
 * finding them not yet numbered.
 */
using System.IO;
using System.Linq;
using System.Xml;
using System.Xml.Linq;
using static MediaMaker.Tills.ProcessXml;

namespace MediaMaker.Tills;

/// <summary>
/// Writes the till as the course's recorded application: its screens with the controls as drawn, and its processes.
/// Refuses to write a process that names a screen, control, anchor or popup that the drawing does not have.
/// </summary>
internal static class TillContent
{
    public const string SystemId = "dunmarrow_till";

    public static string Write(IReadOnlyList<DrawnScreen> screens)
    {
        var processes = TillProcesses.All;
        // Screen ids have to be unique: ToDictionary throws ArgumentException on a repeated one.
        var byId = screens.ToDictionary(drawn => drawn.Screen.Id);
        foreach (var process in processes)
        {
            NumberPhases(process);
            foreach (var step in process.Descendants("ApplicationProcessStep"))
                Check(step, byId);
        }

        // The process elements have no parent on a first run, so they are attached here as they
        // are, with the phase ids just added, and keep the order of TillProcesses.All.
        var root = new XElement(
            "ApplicationSystems",
            new XElement(
                "ApplicationSystem",
                new XElement("ResourceId", SystemId),
                new XElement("Name", "Dunmarrow Till"),
                new XElement("Images", screens.Select(Image)),
                new XElement("Processes", processes)
            )
        );
        var settings = new XmlWriterSettings
        {
            Indent = true,
            IndentChars = "  ",
            OmitXmlDeclaration = false,
        };
        using var text = new StringWriter();
        // The inner using closes the XmlWriter, which flushes it, before the text is read below.
        using (var writer = XmlWriter.Create(text, settings))
            new XDocument(
                new XComment(
                    " Made by tools/MediaMaker (tills) from the same drawing as the pictures. Edit the tool, not this file. "
                ),
                root
            ).Save(writer);
        // A StringWriter reports UTF-16, so the XML declaration names that encoding. The caller
        // has to save the text as UTF-8 for the changed declaration to be true. The replacement
        // covers the whole text, not the declaration alone.
        return text.ToString().Replace("utf-16", "utf-8") + Environment.NewLine;
    }

    private static XElement Image(DrawnScreen drawn)
    {
        var screen = drawn.Screen;
        return new XElement(
            "ApplicationImage",
            new XElement("ResourceId", screen.Id),
            new XElement("FontSize", 22),
            new XElement("Name", screen.Name),
            new XElement("ImageVersionName", screen.PictureName),
            new XElement("IsPopup", screen.IsPopup),
            new XElement("Controls", drawn.Controls.Select(control => Control(control, screen))),
            new XElement("Anchors", drawn.Anchors.Select(anchor => Anchor(anchor, screen)))
        );
    }

    /// <summary>
    /// The element name comes from the kind, so ControlKind.Checkbox gives
    /// ApplicationControlCheckbox, and renaming a kind changes the output. XElement skips null
    /// content, which is how a control without a hotkey gets no Hotkey element.
    /// </summary>
    private static XElement Control(DrawnControl control, TillScreen screen)
    {
        // A checkbox gets no alignment or text colour. For the other kinds X6 pads the colour to
        // six digits, so Ink becomes #FF2E2233.
        bool showsText = control.Kind != ControlKind.Checkbox;
        return new XElement(
            $"ApplicationControl{control.Kind}",
            new XElement("ResourceId", control.Id),
            new XElement("Name", control.Name),
            new XElement("IsActive", true),
            Rect(
                control.Bounds.Left,
                control.Bounds.Top,
                control.Bounds.Right,
                control.Bounds.Bottom,
                screen
            ),
            new XElement("Description", control.Description),
            new XElement("IsClickable", control.IsClickable),
            control.Hotkey is { } hotkey ? new XElement("Hotkey", hotkey) : null,
            showsText ? new XElement("VerticalAlignment", "Center") : null,
            showsText ? new XElement("HorizontalAlignment", "Left") : null,
            showsText ? new XElement("TextColor", $"#FF{TillInk.Ink:X6}") : null
        );
    }

    /// <summary>
    /// An anchor is a point, passed to Rect as both corners. At x = 480 on a screen 1920 wide, Left
    /// is 0.25 and Right is 0.75: they add up to 1, which leaves no width.
    /// </summary>
    private static XElement Anchor(DrawnAnchor anchor, TillScreen screen) =>
        new(
            "ApplicationImageAnchor",
            new XElement("ResourceId", anchor.Id),
            new XElement("Name", anchor.Id),
            Rect(anchor.Point.X, anchor.Point.Y, anchor.Point.X, anchor.Point.Y, screen),
            new XElement("Alignment", anchor.Corner),
            new XElement("CenterView", false)
        );

    /// <summary>Each edge as a fraction of the picture; right and bottom are distances from those edges.</summary>
    private static XElement Rect(float left, float top, float right, float bottom, TillScreen screen) =>
        new(
            "Rect",
            new XElement("Left", Number(left / screen.Width)),
            new XElement("Top", Number(top / screen.Height)),
            new XElement("Right", Number(1 - right / screen.Width)),
            new XElement("Bottom", Number(1 - bottom / screen.Height))
        );

    /// <summary>
    /// Gives each phase an id made of the process id and a running number, placed right after its
    /// Name, which must exist. In a process with the id oat_latte the first is oat_latte_01. The
    /// count runs on through the steps in document order, so a phase put in the middle shifts the
    /// ids of those after it.
    /// </summary>
    private static void NumberPhases(XElement process)
    {
        var id = (string)process.Element("ResourceId")!;
        foreach (
            var (index, phase) in process.Descendants("Phases").SelectMany(list => list.Elements()).Index()
        )
            phase.Element("Name")!.AddAfterSelf(new XElement("ResourceId", $"{id}_{index + 1:00}"));
    }

    /// <summary>
    /// Compares the ids in one step with its own screen and its own popups, and throws at the first
    /// that is missing.
    /// </summary>
    private static void Check(XElement step, Dictionary<string, DrawnScreen> screens)
    {
        var stepId = (string)step.Element("ResourceId")!;
        var image = (string)step.Element("ImageResourceId")!;
        if (!screens.TryGetValue(image, out var drawn))
            throw new InvalidOperationException($"The step {stepId} shows {image}, which is not drawn.");
        var controls = drawn.Controls.Select(control => control.Id).ToHashSet();
        var anchors = drawn.Anchors.Select(anchor => anchor.Id).ToHashSet();
        // A step without a Popups element gets an empty set, so a phase that opens a popup there
        // is refused.
        var popups =
            step.Element("Popups")
                ?.Elements()
                .Select(popup => (string)popup.Element("ResourceId")!)
                .ToHashSet()
            ?? [];
        // These are the step's own phases; those of a step held under Popups belong to another
        // screen and are left out.
        var phases = step.Element("Phases")!.Elements().ToList();

        // An element called string counts as a control id wherever it stands inside a phase, so
        // other text must not be stored under that name.
        string[] controlFields =
        [
            "string",
            "ControlResourceId",
            "ControlResourceIdSource",
            "ControlResourceIdTarget",
        ];
        var named = phases
            .SelectMany(phase => phase.Descendants())
            .Where(element => controlFields.Contains(element.Name.LocalName));
        foreach (var element in named)
        {
            var id = element.Value;
            // In a ShowPopup action these fields hold the anchor to open at, so the id is looked
            // up among the anchors. For example, milk_anchor is an anchor, while milk is a
            // control.
            bool onAnchor = element.Parent?.Element("ActionType")?.Value == "ShowPopup";
            // An empty element is looked up as well and refused, so an unused field has to be left
            // out.
            if (!(onAnchor ? anchors : controls).Contains(id))
                throw new InvalidOperationException(
                    $"The step {stepId} names {id}, which {image} does not have."
                );
        }
        // Each action needs an ActionType, but Value is read for ShowPopup alone, because the
        // first test stops the second.
        foreach (var action in phases.SelectMany(phase => phase.Descendants("ApplicationAction")))
            if (
                action.Element("ActionType")!.Value == "ShowPopup"
                && !popups.Contains(action.Element("Value")!.Value)
            )
                throw new InvalidOperationException(
                    $"The step {stepId} opens a popup that it does not hold."
                );
        // A popup phase names its popup and anchor in fields of its own, which the checks above do
        // not read. A missing field casts to null, which is in neither set, so it is refused too.
        foreach (
            var phase in phases.Where(phase => phase.Name.LocalName == "ApplicationProcessStepPhasePopup")
        )
            if (
                !popups.Contains((string)phase.Element("PopupStepResourceId")!)
                || !anchors.Contains((string)phase.Element("AnchorResourceId")!)
            )
                throw new InvalidOperationException(
                    $"The step {stepId} opens a popup it does not hold, or at an anchor {image} lacks."
                );
    }
}
