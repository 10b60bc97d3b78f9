/*
 * Checks how the training manager takes in the course text, looks up systems and processes, and
 * tells a starting scenario step how many right answers and milestones it holds. Most tests use an
 * offline host whose manager is handed the XML directly, then publish a build event and read the
 * data object that the handlers filled in. The manager has to exist and hold the text before that
 * event, because the counting happens while it is published. The online tests cover the picture
 * check, which leaves out processes whose screens cannot be loaded.
 */
using System.Linq;
using System.Xml.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core;
using Core.DialogModule;
using Core.Events;
using Engine.Imaging;
using Engine.Resources;
using Scenarios;
using Scenarios.Models;
using Training.Scenarios;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining;

public sealed class ManagerTests
{
    /// <summary>Seven right answers: three required events, two of the popup "card", a callout and a drag.</summary>
    private static readonly string RingUp = Process(
        "ring-up",
        Step(
            "order",
            Milestone("Order taken")
                + Interactive(
                        Click("pay")
                            .Replace(
                                "<ActionType>Continue</ActionType>",
                                "<ActionType>ShowPopup</ActionType><Value>milk</Value>"
                            )
                            + Click("void")
                            + Hotkey("Return"),
                        Click("pay") + Click("void")
                    )
                    .Replace(
                        "<RequiredEvents>",
                        "<InitialActions><ApplicationAction><ActionType>ShowPopup</ActionType><Value>milk</Value></ApplicationAction></InitialActions><RequiredEvents>"
                    )
                + "<ApplicationProcessStepPhasePopup><PopupStepResourceId>card</PopupStepResourceId></ApplicationProcessStepPhasePopup>",
            popups: Step("milk", Milestone("Milk chosen"))
                + Step("card", Interactive(Click("pay") + Click("void")))
        ),
        Step(
            "pay",
            "<ApplicationProcessStepPhaseCallout/><ApplicationProcessStepPhaseDragDrop/>"
                + "<ApplicationProcessStepPhasePopup><PopupStepResourceId>nowhere</PopupStepResourceId></ApplicationProcessStepPhasePopup>"
        )
    );

    [Fact]
    public void AStartingScenarioLearnsTheAnswersAndMilestonesOfItsApplicationSteps()
    {
        using var host = Offline(
            Document(TillSystem("till-app", RingUp, Process("refund", Step("s", Interactive(Click("void"))))))
        );
        var manager = ApplicationTrainingManager.Instance;
        // Both processes are tagged on two lines, in mixed case, and "x" names no process. The
        // expected sum is still 7 for "ring-up" plus 1 for "refund", with three milestones, so a
        // process started again is not counted again.
        DialogScript
            .Load(
                DialogScript.Dialog(
                    40,
                    "Till talk",
                    "Guest",
                    DialogScript.Npc(
                        "Ring it up",
                        DialogScript.Tags("start_process:ring-up", "Start_Process:refund")
                    ),
                    DialogScript.Npc("Again", DialogScript.Tags("start_process:ring-up")),
                    DialogScript.Npc(
                        "And the refund",
                        DialogScript.Tags("START_PROCESS:x", "start_process:refund")
                    )
                )
            )
            .Done();

        var application = Build(
            new ScenarioStepApplication { SystemResourceId = "till-app", ProcessResourceId = "ring-up" },
            maxBefore: 2
        );
        var dialog = Build(new ScenarioStepDialog { DialogId = 40 });
        var video = Build(new ScenarioStepVideo(), maxBefore: 4);
        host.ExpectError("Could not find system with id: nope");
        var wrongSystem = Build(
            new ScenarioStepApplication { SystemResourceId = "nope", ProcessResourceId = "ring-up" },
            maxBefore: 2
        );

        // The application step adds its 7 to the 2 already there.
        Assert.Equal(9, application.MaxNumCorrect);
        Assert.Equal(
            ["Order taken", "Milk chosen", "Milk chosen"],
            application.Milestones.Select(milestone => milestone.Text)
        );
        Assert.All(application.Milestones, milestone => Assert.True(milestone.HasHint));
        Assert.Equal(7 + 1, dialog.MaxNumCorrect);
        // The driver counts the same dialog by its own method, and the two totals must agree.
        Assert.Equal(7 + 1, host.Add(new ScenarioDriver()).GetMaxNumCorrects(Dialogs.GetDialog(40)!));
        Assert.Equal(3, dialog.Milestones.Count);
        // The video ends at 1 although it started from 4: here the count is set, not added to.
        Assert.Equal(1, video.MaxNumCorrect);
        // With an unknown system the 2 from before stays as it was and no milestones are added.
        Assert.Equal((2, 0), (wrongSystem.MaxNumCorrect, wrongSystem.Milestones.Count));
        Assert.True(host.HasLogged("NULLSTEP WHEN FINDING MILESTONES!:"));
        Assert.Equal(7, manager.GetMaxScoreForProcess(manager.GetProcess("ring-up")!));
    }

    [Fact]
    public void LookupsFindTheFirstMatchAndNameWhatIsMissing()
    {
        using var host = Offline(
            Document(
                TillSystem("till-app", RingUp),
                TillSystem(
                    "till-app",
                    Process("ring-up", Step("s", Milestone())),
                    Process("only-here", Step("s", Milestone()))
                )
            )
        );
        var manager = ApplicationTrainingManager.Instance;

        // Two systems share an id and each has a "ring-up". The two steps show that the first
        // system's process was taken, as the second one's has a single step.
        Assert.Equal(2, manager.GetProcess("ring-up")!.Steps.Count);
        Assert.NotNull(manager.GetProcess("only-here"));
        // Without a system id the search goes on into the second system and finds "only-here".
        // With the id it stops at the first "till-app", which lacks that process, so the result is
        // null.
        Assert.Null(manager.GetProcess("till-app", "only-here"));
        host.ExpectError("Could not find process with id: lost");
        Assert.Null(manager.GetProcess("lost"));
    }

    [Fact]
    public void ADestroyedManagerNoLongerHearsStartingScenarios()
    {
        using var host = Offline(Document(TillSystem("till-app", RingUp)));
        var handlers = EventBus.HandlerCount;

        ApplicationTrainingManager.Instance.SceneObject.Destroy();
        host.Step();

        // The count was taken while the manager lived, so a drop of exactly one shows that it held
        // one subscription and gave it back. The step built afterwards stays at 0.
        Assert.Equal(handlers - 1, EventBus.HandlerCount);
        Assert.Equal(
            0,
            Build(
                new ScenarioStepApplication { SystemResourceId = "till-app", ProcessResourceId = "ring-up" }
            ).MaxNumCorrect
        );
    }

    [Fact]
    public void TheCourseTextArrivesWithoutTheProcessesWhosePicturesCannotBeHad()
    {
        // Three of the four processes have a screen that fails in its own way: "rota" has no file,
        // "stock" has a file of plain text, and "waste" has a PNG cut in half. Only "ring-up" can
        // stay.
        var text = Document(
            TillSystem(
                    "till-app",
                    RingUp,
                    Process("rota", Step("s", Milestone(), image: "rota")),
                    Process("stock", Step("s", Milestone(), image: "stock")),
                    Process("waste", Step("s", Milestone(), image: "waste"))
                )
                .Replace(
                    "<Images>",
                    "<Images>"
                        + Screen("rota", "RotaScreen")
                        + Screen("stock", "StockScreen")
                        + Screen("waste", "WasteScreen")
                )
        );
        using var host = TestHost.Online(
            configure: () => BuiltInResources.Add("Config/ResourceConsumers", new ResourceConsumers()),
            practice: new()
            {
                BeforeStart = server =>
                {
                    server.WriteCourseFile("ApplicationSystems.xml", text);
                    server.WriteCourseBytes("Screens/TillScreen.png", new Texture2D(4, 2).EncodePng());
                    server.WriteCourseFile("Screens/StockScreen.png", "not a picture");
                    // Its header is sound, and only reading it through finds the rows missing.
                    var pattern = Patterned(64, 64);
                    var whole = pattern.EncodePng();
                    pattern.Destroy();
                    server.WriteCourseBytes("Screens/WasteScreen.png", whole[..(whole.Length / 2)]);
                },
            }
        );
        // Counted before the manager is added, so that the same number at the end shows that the
        // pictures loaded for the check were released again.
        var pictures = Texture2D.LiveCount;
        var manager = host.Add(new ApplicationTrainingManager());
        var updates = 0;
        manager.AppTrainingSystemsUpdated.Subscribe(() => updates++);

        host.RunUntil(() => manager.Systems is [{ Processes.Count: 1 }], seconds: 10);

        Assert.Equal(["ring-up"], manager.Systems![0].Processes.Select(process => process.ResourceId));
        Assert.True(
            host.HasLogged(
                "\"rota\" of the system \"till-app\" is left out: its screen picture \"RotaScreen\" is missing",
                LogKind.Warning
            )
        );
        Assert.True(
            host.HasLogged(
                "\"stock\" of the system \"till-app\" is left out: its screen picture \"StockScreen\"",
                LogKind.Warning
            )
        );
        Assert.True(host.HasLogged("its screen picture \"WasteScreen\"", LogKind.Warning));
        Assert.Equal(pictures, Texture2D.LiveCount);
        // Listeners are told once, after the check, and not for each process left out.
        Assert.Equal(1, updates);

        // Empty text and broken XML both leave the very same list in place. Neither raises the
        // update event, since the count goes from 1 to 2 only with the valid text below.
        var first = manager.Systems;
        manager.OnGetApplicationSystems("");
        host.ExpectError("The resource ApplicationSystems cannot be read");
        manager.OnGetApplicationSystems("<ApplicationSystems><ApplicationSystem>");
        Assert.Same(first, manager.Systems);

        // Valid text replaces the whole list instead of being merged into it, so "till-app" is
        // gone afterwards.
        manager.OnGetApplicationSystems(Document(TillSystem("shop-till", RingUp)));
        Assert.Equal(2, updates);
        Assert.NotNull(manager.GetSystem("shop-till"));
        Assert.Null(manager.GetSystem("till-app"));
    }

    [Fact]
    public void TheSampleCourseKeepsEveryProcessAndFindsEveryPicture()
    {
        using var host = TestHost.Online();
        host.SignIn();
        var systems = ApplicationSystemsContent.Read(host.Server.ReadCourseFile("ApplicationSystems.xml"))!;
        // Counted before the check and compared with the same lists afterwards, so a process that
        // the check took out would show.
        var processes = systems.Sum(system => system.Processes.Count);
        var pictures = Texture2D.LiveCount;
        var isChecked = false;

        ApplicationPictureCheck.Run(systems, () => true, () => isChecked = true);
        host.RunUntil(() => isChecked, seconds: 60);

        // The two minimums keep the test from passing on a course that is empty or whose pictures
        // were not asked for.
        Assert.True(processes >= 5, $"{processes} processes");
        Assert.True(host.Server.CountRequests("ApplicationTraining/Till") > 10);
        Assert.Equal(processes, systems.Sum(system => system.Processes.Count));
        Assert.DoesNotContain(host.Log, line => line.Text.Contains("is left out"));
        Assert.Equal(pictures, Texture2D.LiveCount);
    }

    /// <summary>A picture that compresses poorly, so that half its file lacks whole rows.</summary>
    private static Texture2D Patterned(int width, int height)
    {
        var picture = new Texture2D(width, height);
        // The products wrap at 256 and the bits of x and y are mixed, so neighbouring pixels
        // differ. At x = 7 red is 259 % 256 = 3, or 3/255; at x = 5, y = 3 blue is 6/7. The
        // remainders are whole numbers, and the float divisor keeps the fraction.
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            picture.SetPixel(x, y, new Color(x * 37 % 256 / 255f, y * 91 % 256 / 255f, (x ^ y) % 7 / 7f));
        return picture;
    }

    /// <summary>
    /// Links the id that a step's image refers to with a picture name. The matching file on the
    /// server is Screens/ plus that name and .png.
    /// </summary>
    private static string Screen(string id, string picture) =>
        $"<ApplicationImage><ResourceId>{id}</ResourceId><ImageVersionName>{picture}</ImageVersionName></ApplicationImage>";

    /// <summary>A host without a backend, whose manager holds the text.</summary>
    private static TestHost Offline(string text)
    {
        var host = TestHost.WithFramework();
        host.Add(new ApplicationTrainingManager()).OnGetApplicationSystems(text);
        return host;
    }

    private static ScenarioStepEventData Build(ScenarioStep step, int maxBefore = 0)
    {
        var data = new ScenarioStepEventData { ScenarioStep = step, MaxNumCorrect = maxBefore };
        // The handlers write into this same object during the call, so it can be read as soon as
        // Publish returns.
        EventBus.Publish(new ScenarioEvent.Step.Build(data));
        return data;
    }
}
