/*
 * Checks the recorded till, where steps show screens, and phases name the controls, anchors,
 * popups, keys, pictures and sounds they use. Most tests work on the raw XML held in system,
 * comparing the ids a step uses with those its screen declares, and on files, which finds course
 * files by bare name. Others pass the same XML through ApplicationSystemsReader, to see the
 * controls and lookups as the game does. Ids are local to their screen or step, so each name is
 * resolved against the image that its own step shows.
 */
using System.Globalization;
using System.IO;
using System.Linq;
using System.Xml.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core;
using Engine.Inputs;
using SkiaSharp;

namespace Game.Tests.Course;

/// <summary>The sample course's recorded till: its screens, their controls and the processes that train it.</summary>
public sealed class TillContentTests
{
    private const string ContentFile = "ApplicationSystems.xml";

    /// <summary>
    /// Compared as a whole with the kinds that the course uses, so a kind that is added to the
    /// course or dropped from it must be changed here too.
    /// </summary>
    private static readonly string[] PhaseKinds =
    [
        "ApplicationProcessStepPhase",
        "ApplicationProcessStepPhaseMilestone",
        "ApplicationProcessStepPhaseCustomEvent",
        "ApplicationProcessStepPhaseDelay",
        "ApplicationProcessStepPhaseAuto",
        "ApplicationProcessStepPhasePrompt",
        "ApplicationProcessStepPhasePlaySound",
        "ApplicationProcessStepPhasePopup",
        "ApplicationProcessStepPhaseCallout",
        "ApplicationProcessStepPhaseDragDrop",
    ];

    private static readonly string[] Modifiers = ["SHIFT", "CONTROL", "ALT", "WINDOWS"];

    /// <summary>
    /// Single throws unless the course holds exactly one system, so the tests need not say which
    /// till they mean.
    /// </summary>
    private readonly XElement system = XDocument
        .Parse(SampleCourse.Read(ContentFile))
        .Root!.Elements("ApplicationSystem")
        .Single();

    /// <summary>Course files by their bare name, which is how the game fetches them.</summary>
    private readonly ILookup<string, string> files = Directory
        .EnumerateFiles(SampleCourse.Folder, "*", SearchOption.AllDirectories)
        .ToLookup(file => Path.GetFileNameWithoutExtension(file), StringComparer.Ordinal);

    private IEnumerable<XElement> Processes => system.Element("Processes")!.Elements("ApplicationProcess");

    /// <summary>
    /// Descendants reaches every depth, so phases inside a popup's own step would be included with
    /// those of the main steps.
    /// </summary>
    private IEnumerable<XElement> Phases =>
        Processes.Descendants("Phases").SelectMany(phases => phases.Elements());

    [Fact]
    public void EveryScreenIsAPictureThatHoldsItsControlsAndAnchors()
    {
        var images = system.Element("Images")!.Elements("ApplicationImage").ToList();
        // Steps refer to screens by id, so two images with the same id would leave it open which
        // one is shown.
        Assert.Equal(images.Count, images.Select(image => Id(image)).Distinct().Count());
        foreach (var image in images)
        {
            var picture = (string)image.Element("ImageVersionName")!;
            // A lookup gives an empty sequence for an unknown key, so Assert.Single catches a
            // missing picture as well as two files that share a bare name in different folders or
            // formats.
            var file = Assert.Single(files[picture]);
            // SKCodec.Create returns null for data it cannot read, and "using" accepts null, so
            // the assertion below gets to report the picture by name.
            using var codec = SKCodec.Create(file);
            Assert.True(codec is not null, $"{picture} cannot be decoded.");

            var controls = image.Element("Controls")!.Elements().ToList();
            Assert.Equal(controls.Count, controls.Select(Id).Distinct().Count());
            foreach (var element in controls.Concat(image.Element("Anchors")!.Elements()))
            {
                var rect = element.Element("Rect")!;
                float Edge(string name) =>
                    float.Parse(rect.Element(name)!.Value, CultureInfo.InvariantCulture);
                // The four numbers are distances from the respective sides, as fractions of the
                // screen. Left 0.7 with Right 0.2 covers 0.7 to 0.8 and passes; with Right 0.4 the
                // sum is 1.1, the sides cross and the control is refused.
                var (left, top, right, bottom) = (Edge("Left"), Edge("Top"), Edge("Right"), Edge("Bottom"));
                bool inside =
                    left >= 0
                    && top >= 0
                    && right >= 0
                    && bottom >= 0
                    && left + right <= 1
                    && top + bottom <= 1;
                Assert.True(inside, $"{Id(element)} lies outside {Id(image)}.");
            }
        }
    }

    [Fact]
    public void EveryStepNamesWhatItsScreenHas()
    {
        var images = system.Element("Images")!.Elements("ApplicationImage").ToDictionary(Id);
        // An unknown screen id makes the dictionary below throw, so a step without a valid screen
        // fails before its phases are examined.
        foreach (var step in Processes.Descendants("ApplicationProcessStep"))
        {
            var image = images[(string)step.Element("ImageResourceId")!];
            var controls = image.Element("Controls")!.Elements().Select(Id).ToHashSet();
            var anchors = image.Element("Anchors")!.Elements().Select(Id).ToHashSet();
            // Popups are optional: a step without the element gets an empty set, and any popup
            // that it then names fails.
            var popups = step.Element("Popups")?.Elements().Select(Id).ToHashSet() ?? [];
            var phases = step.Element("Phases")!.Elements().ToList();
            // Collects the control ids from each place that a phase can hold them: lists, mouse
            // events, callouts and both ends of a drag. Any element called "string" counts as a
            // control id, so a phase that lists other strings would need to be left out here.
            string[] named =
            [
                .. phases.Descendants("string").Select(id => id.Value),
                .. phases
                    .Descendants("ApplicationMouseEvent")
                    .Select(mouse => (string)mouse.Element("ControlResourceId")!),
                .. phases
                    .Descendants("CalloutControl")
                    .Select(callout => (string)callout.Element("ControlResourceId")!),
                .. phases
                    .Elements("ControlResourceIdSource")
                    .Concat(phases.Elements("ControlResourceIdTarget"))
                    .Select(id => id.Value),
            ];
            Assert.All(named, id => Assert.Contains(id, controls));

            foreach (var action in phases.Descendants("ApplicationAction"))
            {
                var (type, control) = (
                    (string)action.Element("ActionType")!,
                    (string?)action.Element("ControlResourceId")
                );
                // ShowPopup uses the same fields in another sense: ControlResourceId holds an
                // anchor and Value the id of the popup. For other actions the control may be
                // absent, but if it is given, the screen must have it.
                if (type == "ShowPopup")
                {
                    Assert.Contains(control ?? "", anchors);
                    Assert.Contains((string)action.Element("Value")!, popups);
                }
                else if (control is not null)
                    Assert.Contains(control, controls);
            }
            // A popup can also be opened by a phase of its own, which names its anchor and popup
            // in separate elements.
            foreach (var popup in phases.Where(phase => phase.Name == "ApplicationProcessStepPhasePopup"))
            {
                Assert.Contains((string)popup.Element("AnchorResourceId")!, anchors);
                Assert.Contains((string)popup.Element("PopupStepResourceId")!, popups);
            }
        }
    }

    /// <summary>A popup is drawn at the scale of its screen, so at its anchor it must fit inside that screen.</summary>
    [Fact]
    public void EveryPopupOpensWithinItsScreen()
    {
        var images = system.Element("Images")!.Elements("ApplicationImage").ToDictionary(Id);
        var opened = 0;
        foreach (var step in Processes.Descendants("ApplicationProcessStep"))
        {
            var phases = step.Element("Phases")!.Elements().ToList();
            // Gathers both ways of opening a popup, the phase and the ShowPopup action, as pairs
            // of anchor id and popup id, so that one loop can measure them all.
            var popups = phases
                .Where(phase => phase.Name == "ApplicationProcessStepPhasePopup")
                .Select(phase =>
                    (
                        (string)phase.Element("AnchorResourceId")!,
                        (string)phase.Element("PopupStepResourceId")!
                    )
                )
                .Concat(
                    phases
                        .Descendants("ApplicationAction")
                        .Where(action => (string?)action.Element("ActionType") == "ShowPopup")
                        .Select(action =>
                            ((string)action.Element("ControlResourceId")!, (string)action.Element("Value")!)
                        )
                );
            foreach (var (anchorId, popupId) in popups)
            {
                var screen = images[(string)step.Element("ImageResourceId")!];
                var popupStep = step.Element("Popups")!.Elements().Single(popup => Id(popup) == popupId);
                // Both sizes are in the pixels of the pictures themselves, which compares them at
                // one scale.
                var (width, height) = SizeOf(screen);
                var (popupWidth, popupHeight) = SizeOf(images[(string)popupStep.Element("ImageResourceId")!]);
                var anchor = screen.Element("Anchors")!.Elements().Single(element => Id(element) == anchorId);
                // The anchor counts as a point, the top left corner of its rectangle, turned from
                // fractions into pixels; its Right and Bottom play no part.
                float x = Fraction(anchor, "Left") * width,
                    y = Fraction(anchor, "Top") * height;
                // Alignment says which corner of the popup sits on the anchor, and any other value
                // centres it. On a screen 1000 wide with x at 800, a popup 300 wide spans 800 to
                // 1100 as TopLeft and spills out, but 500 to 800 as TopRight and 650 to 950 when
                // centred.
                var (left, top) = (string)anchor.Element("Alignment")! switch
                {
                    "TopLeft" => (x, y),
                    "TopRight" => (x - popupWidth, y),
                    "BottomLeft" => (x, y - popupHeight),
                    "BottomRight" => (x - popupWidth, y - popupHeight),
                    _ => (x - popupWidth / 2f, y - popupHeight / 2f),
                };
                bool inside =
                    left >= 0 && top >= 0 && left + popupWidth <= width && top + popupHeight <= height;
                Assert.True(inside, $"{popupId} spills out of {Id(screen)}.");
                opened++;
            }
        }
        // Shows that popups were really measured, as the loops would also pass without finding
        // one.
        Assert.NotEqual(0, opened);
    }

    /// <summary>
    /// The codec knows the size from the file's header, so no pixels are decoded for it.
    /// </summary>
    private (int Width, int Height) SizeOf(XElement image)
    {
        using var codec = SKCodec.Create(files[(string)image.Element("ImageVersionName")!].Single());
        return (codec.Info.Width, codec.Info.Height);
    }

    /// <summary>
    /// The invariant culture reads the point as the decimal sign on machines whose own language
    /// uses a comma.
    /// </summary>
    private static float Fraction(XElement element, string edge) =>
        float.Parse(element.Element("Rect")!.Element(edge)!.Value, CultureInfo.InvariantCulture);

    [Fact]
    public void EveryHotkeyIsAJudgedKey()
    {
        var hotkeys = Phases.Descendants("ApplicationHotkeyEvent").ToList();
        Assert.NotEmpty(hotkeys);
        foreach (var hotkey in hotkeys)
        {
            // The name must be a member of Key in its exact case and also one of the keys that the
            // till's training listens to; being a valid key alone is not enough.
            var name = (string)hotkey.Element("Key")!;
            Assert.True(
                Enum.TryParse<Key>(name, out var key)
                    && ApplicationSystemUtilities.KeyboardButtons.Contains(key),
                $"{name} is not judged."
            );
        }
        // Modifiers are either the single word None or names separated by one space, in capitals:
        // "SHIFT CONTROL" passes, "Shift" or "None ALT" does not.
        foreach (var modifiers in Phases.Descendants("Modifiers").Select(element => element.Value))
            Assert.True(modifiers == "None" || modifiers.Split(' ').All(Modifiers.Contains), modifiers);

        // A key printed on a button presses it, so it is named as a hotkey is.
        var printed = ApplicationSystemsReader
            .Read(SampleCourse.Read(ContentFile))!
            .SelectMany(till => till.Images)
            .SelectMany(image => image.Controls)
            .Where(control => control.Hotkey.Length > 0)
            .ToList();
        Assert.NotEmpty(printed);
        foreach (var control in printed)
            Assert.True(
                ApplicationSystemUtilities.KeyboardButtons.Contains(control.GetHotkey()!.GetKeyCode()),
                $"{control.Hotkey}, printed on {control.Name}, presses nothing."
            );
    }

    /// <summary>
    /// A key printed on a button presses it, so a screen that prints one is shown where the trainee can press it: a
    /// screen that only ever waits, as the card reader does while the guest pays, shows its buttons as taking nothing.
    /// </summary>
    [Fact]
    public void EveryLiveButtonWithAPrintedKeyIsOnAScreenThatTakesAnswers()
    {
        // A popup takes the answers over its screen, which lies beneath it as the place that it belongs to.
        string[] judging =
        [
            "ApplicationProcessStepPhase",
            "ApplicationProcessStepPhaseDragDrop",
            "ApplicationProcessStepPhasePopup",
        ];
        // One judging step is enough for a screen to count as answered, even if it only waits in
        // other steps. Names are compared whole, so a delay or callout phase does not pass as the
        // plain phase whose name it begins with.
        var answered = Processes
            .Descendants("ApplicationProcessStep")
            .Where(step =>
                step.Element("Phases")!.Elements().Any(phase => judging.Contains(phase.Name.LocalName))
            )
            .Select(step => (string)step.Element("ImageResourceId")!)
            .ToHashSet(StringComparer.Ordinal);
        // Collects the offenders as readable text, control, key and screen, since Assert.Empty
        // shows the items it finds when it fails.
        var waiting = ApplicationSystemsReader
            .Read(SampleCourse.Read(ContentFile))!
            .SelectMany(till => till.Images)
            .Where(image => !answered.Contains(image.ResourceId!))
            .SelectMany(image =>
                image
                    .Controls.Where(control => control is { IsClickable: true, Hotkey.Length: > 0 })
                    .Select(control => $"{control.Name} [{control.Hotkey}] on {image.ResourceId}")
            );
        Assert.Empty(waiting);
    }

    /// <summary>
    /// F8 and Escape are the lesson's own where it asks for them, as the router offers a lesson its keys before the
    /// console or the way out; only the log tools' chords are kept from every lesson.
    /// </summary>
    [Fact]
    public void NoHotkeyIsAChordTheGameKeepsForItself()
    {
        // Only hotkeys that include CONTROL are compared, so the same key alone or with SHIFT is
        // allowed. The modifiers are split first, which finds CONTROL in a combination too.
        var kept = Phases
            .Descendants("ApplicationHotkeyEvent")
            .Where(hotkey => ((string)hotkey.Element("Modifiers")!).Split(' ').Contains("CONTROL"))
            .Select(hotkey => Enum.Parse<Key>((string)hotkey.Element("Key")!))
            .Where(Core.InputSystems.GameKeys.ControlChords.Contains);
        Assert.Empty(kept);
    }

    [Fact]
    public void TheProcessesBeginWithAMilestoneAndTogetherUseEveryKindOfPhase()
    {
        Assert.True(Processes.Count() >= 5);
        foreach (var process in Processes)
        {
            // Only the very first phase of the first step has to be a milestone; later ones may
            // stand anywhere.
            var first = process.Element("Steps")!.Elements().First().Element("Phases")!.Elements().First();
            Assert.Equal("ApplicationProcessStepPhaseMilestone", first.Name.LocalName);
        }
        // Both sides are sorted and free of duplicates, so this compares them as sets: an unused
        // kind fails just as an unlisted one does.
        Assert.Equal(PhaseKinds.Order(), Phases.Select(phase => phase.Name.LocalName).Distinct().Order());
        Assert.Contains(Phases.Descendants("ActionType"), type => type.Value == "EnterText");
    }

    [Fact]
    public void EveryPictureAndSoundThatAPhaseNamesIsInTheCourse()
    {
        // Drag pictures and sounds are direct children of a phase, while PlaySound actions lie
        // deeper, inside its events, and keep the name in Value.
        string[] named =
        [
            .. Phases.Elements("DragImageVersionName").Select(name => name.Value),
            .. Phases.Elements("SoundName").Select(name => name.Value),
            .. Phases
                .Descendants("ApplicationAction")
                .Where(action => (string?)action.Element("ActionType") == "PlaySound")
                .Select(action => (string)action.Element("Value")!),
        ];
        Assert.NotEmpty(named);
        Assert.All(named, name => Assert.Single(files[name]));
    }

    [Fact]
    public void TheGameReadsEveryProcessAndFindsTheScreensAnchorsAndPopupsItNames()
    {
        using var host = TestHost.WithFramework();
        // The read comes after the host is up, so that what it logs lands in host.Log, which is
        // checked below.
        var read = Assert.Single(ApplicationSystemsReader.Read(SampleCourse.Read(ContentFile))!);

        // Compares ids in document order, so a process that the reader drops, repeats or moves is
        // noticed.
        Assert.Equal(Processes.Select(Id), read.Processes.Select(process => process.ResourceId));
        // The reader may pass over something with no more than a log entry, so a single warning or
        // error fails the test.
        Assert.DoesNotContain(host.Log, line => line.Kind is LogKind.Warning or LogKind.Error);
        foreach (var process in read.Processes)
        {
            var milestone = Assert.IsType<ApplicationProcessStepPhaseMilestone>(process.Steps[0].Phases[0]);
            Assert.NotEmpty(milestone.GetText());
            Assert.NotEmpty(process.Title.Value);
            foreach (var step in process.Steps)
                AssertFindsWhatItShows(read, step);
        }
    }

    /// <summary>
    /// Repeats the check of anchors and popups with the game's own lookups on the objects it has
    /// read, where the tests above compare ids in the XML. It calls itself for each popup, which is
    /// a step with its own screen, and ends at steps without popups.
    /// </summary>
    private static void AssertFindsWhatItShows(ApplicationSystem system, ApplicationProcessStep step)
    {
        var image = ApplicationSystemUtilities.GetApplicationImage(system, step.ImageResourceId);
        Assert.NotNull(image);
        // Again both ways of opening count; the actions are taken from required and optional
        // events alike. An action without a value becomes an empty id, so the lookup below decides
        // on it.
        var opened = step
            .Phases.OfType<ApplicationProcessStepPhasePopup>()
            .Select(phase => (phase.AnchorResourceId, phase.PopupStepResourceId))
            .Concat(
                step.Phases.OfType<ApplicationProcessStepPhase>()
                    .SelectMany(phase => phase.RequiredEvents.Concat(phase.OptionalEvents))
                    .SelectMany(applicationEvent => applicationEvent.Actions)
                    .Where(action => action.ActionType == ActionType.ShowPopup)
                    .Select(action => (action.ControlResourceId, action.Value ?? ""))
            );
        foreach (var (anchor, popup) in opened)
        {
            // The anchor is sought on the screen of this step and the popup among its own Popups,
            // so one that belongs to another step does not count.
            Assert.NotNull(ApplicationSystemUtilities.GetImageAnchor(image, anchor));
            Assert.NotNull(ApplicationSystemUtilities.GetPopupProcessStep(step, popup));
        }
        foreach (var popup in step.Popups)
            AssertFindsWhatItShows(system, popup);
    }

    /// <summary>
    /// An element without a ResourceId gives null here instead of throwing; ToDictionary then
    /// refuses it as a key.
    /// </summary>
    private static string Id(XElement element) => (string)element.Element("ResourceId")!;
}
