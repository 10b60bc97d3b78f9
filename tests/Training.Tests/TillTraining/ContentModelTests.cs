/*
 * Checks the path from course XML to the training model: reading, defaults, lookups, and the rules
 * that decide which processes can be played. Most texts come from ApplicationScript and go through
 * ApplicationSystemsReader.Read, while small value conversions are tested on objects built
 * directly. Failures come in two grades. Broken XML or an undefined enum name fails the whole
 * read, but an unknown element, an untrainable hotkey, a missing screen or a misplaced control
 * only removes the processes concerned and logs a warning.
 */
using System.Linq;
using System.Xml;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Core;
using Engine.Inputs;
using Engine.Promises;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining;

public sealed class ContentModelTests
{
    [Fact]
    public void EveryKindIsReadWithItsDefaults()
    {
        using var host = TestHost.WithFramework();
        var text = Document(
            TillSystem(
                "till-app",
                $"""
                <ApplicationProcess><ResourceId>latte</ResourceId>
                  <Title><Elements>{Element("english", "Ring up a latte")}{Element("german", "Latte bonieren")}</Elements></Title>
                  <Steps>
                    {Step("order", string.Concat(
                        "<ApplicationProcessStepPhaseMilestone><Name></Name></ApplicationProcessStepPhaseMilestone>",
                        Milestone("Order taken"),
                        Interactive(Hotkey("Return")),
                        "<ApplicationProcessStepPhaseCustomEvent><EventName>drawer</EventName></ApplicationProcessStepPhaseCustomEvent>",
                        "<ApplicationProcessStepPhaseDelay><Duration>1.5</Duration></ApplicationProcessStepPhaseDelay>",
                        "<ApplicationProcessStepPhaseAuto/><ApplicationProcessStepPhasePrompt/>",
                        "<ApplicationProcessStepPhasePlaySound><PlayDialogSound>1</PlayDialogSound><DialogId>12</DialogId></ApplicationProcessStepPhasePlaySound>",
                        "<ApplicationProcessStepPhasePopup><PopupStepResourceId>outer</PopupStepResourceId></ApplicationProcessStepPhasePopup>",
                        "<ApplicationProcessStepPhaseCallout/><ApplicationProcessStepPhaseDragDrop/>"),
                        popups: Step("outer", "", popups: Step("inner", "")))}
                  </Steps>
                </ApplicationProcess>
                """
            )
        );

        var system = Assert.Single(ApplicationSystemsReader.Read(text)!);
        var image = ApplicationSystemUtilities.GetApplicationImage(system, "till")!;
        var step = system.Processes[0].Steps[0];

        // A missing name and an empty one both read as "Unnamed Phase". Only the second milestone
        // and the interactive phase, written by the helpers, bring names of their own.
        Assert.Equal(
            [
                "Unnamed Phase",
                "Begin",
                "Pick",
                "Unnamed Phase",
                "Unnamed Phase",
                "Unnamed Phase",
                "Unnamed Phase",
                "Unnamed Phase",
                "Unnamed Phase",
                "Unnamed Phase",
                "Unnamed Phase",
            ],
            step.Phases.Select(phase => phase.Name)
        );
        // Phases of different kinds must stay in document order in one list. The checks below pick
        // phases by index, for example 4 for the delay, and rely on that.
        Assert.Equal(
            [
                typeof(ApplicationProcessStepPhaseMilestone),
                typeof(ApplicationProcessStepPhaseMilestone),
                typeof(ApplicationProcessStepPhase),
                typeof(ApplicationProcessStepPhaseCustomEvent),
                typeof(ApplicationProcessStepPhaseDelay),
                typeof(ApplicationProcessStepPhaseAuto),
                typeof(ApplicationProcessStepPhasePrompt),
                typeof(ApplicationProcessStepPhasePlaySound),
                typeof(ApplicationProcessStepPhasePopup),
                typeof(ApplicationProcessStepPhaseCallout),
                typeof(ApplicationProcessStepPhaseDragDrop),
            ],
            step.Phases.Select(phase => phase.GetType())
        );
        // The fallback also covers a name emptied after reading, not just one read as empty.
        step.Phases[0].Name = "";
        Assert.Equal("Unnamed Phase", step.Phases[0].Name);
        // A milestone without a text shows its phase name, so the first gives "Unnamed Phase".
        Assert.Equal(
            ["Unnamed Phase", "Order taken"],
            step.Phases.OfType<ApplicationProcessStepPhaseMilestone>().Select(phase => phase.GetText())
        );
        Assert.Equal(1.5, ((ApplicationProcessStepPhaseDelay)step.Phases[4]).Duration);

        var pay = Assert.IsType<ApplicationControlButton>(image.Controls[0]);
        // The button's XML has neither an active flag nor a name, so these are the model's
        // defaults.
        Assert.True(pay.IsActive);
        Assert.Equal("", pay.Name);
        Assert.Equal(new ControlRect(0.1f, 0.1f, 0.8f, 0.8f), pay.Rect);
        Assert.Equal(ApplicationControlType.Button, pay.GetControlType());
        var anchor = ApplicationSystemUtilities.GetImageAnchor(image, "corner")!;
        // The position is taken from Left and Top of the anchor's rectangle, 0.25 and 0.5.
        Assert.Equal(new Vector2(0.25f, 0.5f), anchor.Position);
        Assert.Equal("Corner : Position:(0.25, 0.5) Alignment:(BottomRight)", anchor.ToString());

        // The search covers only the direct popups of the given step. The inner popup is found by
        // asking the outer one, so callers must go down level by level.
        Assert.Null(ApplicationSystemUtilities.GetPopupProcessStep(step, "inner"));
        var outer = ApplicationSystemUtilities.GetPopupProcessStep(step, "outer")!;
        Assert.Equal("inner", ApplicationSystemUtilities.GetPopupProcessStep(outer, "inner")?.ResourceId);

        var hotkeyOnly = ((ApplicationProcessStepPhase)step.Phases[2]).RequiredEvents[0];
        Assert.Empty(hotkeyOnly.GetControlResourceIds());
        Assert.False(ApplicationSystemUtilities.IsPhaseEndingType(hotkeyOnly));

        var title = system.Processes[0].Title;
        // Languages are matched without regard to case, and the value is looked up on each access,
        // so the same title object follows a change of language. French has no element here and
        // gives the English text, which is also the first one.
        App.State.Language = "GERMAN";
        Assert.Equal("Latte bonieren", title.Value);
        App.State.Language = "french";
        Assert.Equal("Ring up a latte", title.Value);
    }

    [Fact]
    public void AnEventReportsItsOwnControlsAndItsPhaseEndingAction()
    {
        var applicationEvent = new ApplicationEvent
        {
            ControlResourceIds = ["pay"],
            InputEvents = [new ApplicationHotkeyEvent { Key = "P" }],
            Actions =
            [
                new() { ActionType = ActionType.EnterText, Value = "1" },
                new()
                {
                    ActionType = ActionType.ShowPopup,
                    ControlResourceId = "corner",
                    Value = "card",
                },
                new() { ActionType = ActionType.Continue },
            ],
        };

        // Only the event's own controls count; "corner", the target of an action, is not reported.
        Assert.Equal(["pay"], applicationEvent.GetControlResourceIds());
        // EnterText does not end a phase and is passed over. ShowPopup comes before Continue in
        // the list, so the first ending action wins.
        Assert.Equal(
            "Type: ShowPopup - ControlName(Target): corner - Value: card",
            ApplicationSystemUtilities.GetPhaseEndingAction(applicationEvent)?.ToString()
        );
        // Enum.GetValues sorts by numeric value, so this expectation depends on the enum's
        // numbering as well as on which types end a phase.
        Assert.Equal(
            [
                ActionType.Continue,
                ActionType.ContinueWithPrompt,
                ActionType.ShowPopup,
                ActionType.HidePopup,
                ActionType.FocusPopup,
                ActionType.UnfocusPopup,
            ],
            Enum.GetValues<ActionType>().Where(ApplicationSystemUtilities.IsPhaseEndingType)
        );
    }

    /// <summary>
    /// A digit is written as D and one figure, so D10 matches nothing. A name in the wrong case
    /// gives Key.None and no error, which the reader later treats as a hotkey that cannot be
    /// played.
    /// </summary>
    [Theory]
    [InlineData("D7", Key.Digit7)]
    [InlineData("NumPad7", Key.Keypad7)]
    [InlineData("d7", Key.None)]
    [InlineData("numpad7", Key.None)]
    [InlineData("F", Key.F)]
    [InlineData("f", Key.None)]
    [InlineData("F12", Key.F12)]
    [InlineData("Return", Key.Return)]
    [InlineData("D10", Key.None)]
    public void AHotkeyNamesItsKeyWithExactCase(string name, Key key) =>
        Assert.Equal(key, new ApplicationHotkeyEvent { Key = name }.GetKeyCode());

    /// <summary>
    /// Modifiers ignore case, unlike key names. Double spaces and unknown words such as Hyper are
    /// skipped, order is kept, and a repeated name gives its key twice: "SHIFT Hyper alt Windows
    /// shift" yields four keys.
    /// </summary>
    [Theory]
    [InlineData("shift  control", true, new[] { Key.LeftShift, Key.LeftControl })]
    [InlineData("None", false, new Key[0])]
    [InlineData("", false, new Key[0])]
    [InlineData(
        "SHIFT Hyper alt Windows shift",
        true,
        new[] { Key.LeftShift, Key.LeftAlt, Key.LeftSystem, Key.LeftShift }
    )]
    public void ModifierNamesGiveTheLeftKeysInOrder(string modifiers, bool hasModifiers, Key[] keys)
    {
        var hotkey = new ApplicationHotkeyEvent { Modifiers = modifiers };

        Assert.Equal(hasModifiers, hotkey.HasModifiers());
        Assert.Equal(keys, hotkey.GetModifiers());
    }

    /// <summary>
    /// Distinct guards against a duplicate making up the count. The reader rejects a process that
    /// asks for a key outside this set, as the End case among the faults shows.
    /// </summary>
    [Fact]
    public void TheTrainableKeysAreTheSeventySevenOfTheKeyCheck()
    {
        var keys = ApplicationSystemUtilities.KeyboardButtons;

        Assert.Equal(77, keys.Distinct().Count());
        Assert.Equal((Key.A, Key.Escape), (keys[0], keys[^1]));
        Assert.DoesNotContain(Key.End, keys);
        Assert.DoesNotContain(Key.LeftShift, keys);
        Assert.DoesNotContain(Key.Comma, keys);
    }

    /// <summary>
    /// Eight digits are read as alpha, red, green, blue: #80FF0000 is red with alpha 80, which the
    /// parser for the expected value writes as #FF000080. Six digits and colour names work as well,
    /// and empty or unreadable text gives black.
    /// </summary>
    [Theory]
    [InlineData("#80FF0000", "#FF000080")]
    [InlineData("#00FF00", "#00FF00")]
    [InlineData("blue", "#0000FF")]
    [InlineData("", "#000000")]
    [InlineData("#nonsense", "#000000")]
    public void ATextColourIsReadAlphaFirst(string text, string rgba)
    {
        Assert.True(Color.TryParseHtml(rgba, out var expected));

        Assert.Equal(expected, new ApplicationControlTextbox { TextColor = text }.GetTextColor());
    }

    /// <summary>
    /// Enum names are case-sensitive, so "continue" is as undefined as "Teleport". Here no process
    /// is left out with a warning; nothing of the text can be used.
    /// </summary>
    [Theory]
    [InlineData("<ActionType>Teleport</ActionType>")]
    [InlineData("<ActionType>continue</ActionType>")]
    public void AnUndefinedNameFailsTheWholeRead(string action)
    {
        var text = Document(
            TillSystem(
                "till-app",
                Process(
                    "p",
                    Step("s", Interactive(Click("pay").Replace("<ActionType>Continue</ActionType>", action)))
                )
            )
        );

        Assert.Throws<InvalidOperationException>(() => ApplicationSystemsReader.Read(text));
    }

    [Fact]
    public void ATextThatIsNoDocumentFailsTheRead() =>
        Assert.Throws<XmlException>(() =>
            ApplicationSystemsReader.Read("<ApplicationSystems><ApplicationSystem>")
        );

    /// <summary>
    /// Null stands for "no content" and must be told apart from an empty list, so callers have to
    /// check the result.
    /// </summary>
    [Fact]
    public void AnEmptyTextGivesNoTree() => Assert.Null(ApplicationSystemsReader.Read(""));

    [Fact]
    public void TheCourseFileIsOptionalButMustBeReadable()
    {
        using var host = new TestHost();
        var text = Document(TillSystem("till-app", Process("p", Step("s", Milestone()))));

        // Null stands for a course without the file, which counts as success.
        Assert.True(ApplicationSystemsContent.Initialize(null).State == PromiseState.Resolved);
        Assert.True(ApplicationSystemsContent.Initialize(text).State == PromiseState.Resolved);
        // Reading the same text twice gives the same tree, so a change made to it through one
        // reference is seen by the other readers.
        Assert.Same(ApplicationSystemsContent.Read(text), ApplicationSystemsContent.Read(text));
        // Cutting 30 characters removes the 21 of the root's closing tag and part of the one
        // before it, so the XML is no longer well formed. The failure arrives through the promise
        // and not as a thrown exception.
        var damaged = ApplicationSystemsContent.Initialize(text[..^30]);
        damaged.IgnoreFailure();
        Assert.IsType<InvalidResourceException>(damaged.Error);
    }

    /// <summary>
    /// Each row pairs a faulty step with a part of the expected warning. Two faults sit inside
    /// popups, one of them in the second required event, so the check must go down into popups and
    /// past the first event.
    /// </summary>
    public static TheoryData<string, string> Faults =>
        new()
        {
            {
                Step("s", "<ApplicationProcessStepPhaseTeleport/>"),
                "unknown kind \"ApplicationProcessStepPhaseTeleport\""
            },
            { Step("s", "", popups: Step("pop", Milestone() + "<Wobble/>")), "unknown kind \"Wobble\"" },
            { Step("s", Interactive(Hotkey("End"))), "hotkey \"End\"" },
            {
                Step("s", "", popups: Step("pop", Interactive(Click("pay"), Hotkey("numpad1")))),
                "hotkey \"numpad1\""
            },
            { Step("s", Milestone(), image: "rota"), "screen \"rota\", which the system does not have" },
        };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AProcessThatCannotBePlayedIsLeftOutWithAWarning(string faultyStep, string fault)
    {
        using var host = new TestHost();
        var text = Document(
            TillSystem(
                "till-app",
                Process("before", Step("s", Milestone())),
                Process("faulty", Step("fine", Interactive(Hotkey("NumPad1") + Hotkey("F5"))), faultyStep),
                Process("after", Step("s", Milestone()))
            )
        );

        var system = Assert.Single(ApplicationSystemsReader.Read(text)!);

        Assert.Equal(["before", "after"], system.Processes.Select(process => process.ResourceId));
        // Exactly one warning must name both the process and the fault, so a repeated report for
        // the same fault fails the test.
        Assert.Single(
            host.Log,
            line =>
                line.Kind == LogKind.Warning && line.Text.Contains("\"faulty\"") && line.Text.Contains(fault)
        );
    }

    /// <summary>
    /// The limits are broken one way each: a left value below 0, a sum of 0.5 + 0.6 = 1.1, and a
    /// right value that is above 1 by itself.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, 0.8f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.1f, 1.2f)]
    public void AControlOutsideItsPictureLeavesOutTheProcessesOfItsScreen(float left, float right)
    {
        using var host = new TestHost();
        // The replacement works only while the searched button is written exactly as in
        // TillSystem. No step uses "void"; showing its screen is enough to lose the process.
        var text = Document(
            TillSystem("till-app", Process("ring-up", Step("s", Milestone())))
                .Replace(Button("void", 0.5f, 0.4f), Button("void", left, right))
        );

        // The system itself stays in the result, only without processes.
        Assert.Empty(ApplicationSystemsReader.Read(text)![0].Processes);
        Assert.True(
            host.HasLogged(
                "control \"void\" of the screen \"till\" lies outside its picture",
                LogKind.Warning
            )
        );
    }
}
