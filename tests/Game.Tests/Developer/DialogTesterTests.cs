/*
 * Drives the dialog tester with small dialogs built in code. Open loads them, builds the tester
 * and conversation screens and waits for the selection panel. Starting a dialog exposes a number
 * row for each property that its requirements compare by size, and the rows in turn decide which
 * choices are offered. Score events raise the row of their category, and the end of a dialog
 * removes the rows. The signed-in host is made anew for each test case.
 */
using System.Linq;
using System.Xml.Linq;
using Core;
using Core.Characters;
using Core.DialogModule;
using Core.DialogTester;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Scoring;
using Engine.UI.Events;
using Engine.UI.Texts;
using Game.Screens.Conversation;
using Game.Screens.Developer;
using static Rig.DialogScript;

namespace Game.Tests.Developer;

public sealed class DialogTesterTests : IDisposable
{
    private readonly TestHost host = TestHost.Online();

    public DialogTesterTests() => host.SignIn();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Tea is free to pick, while the other two choices depend on a requirement: the double on a
    /// number, the usual on a tag. Behind Tea waits a choice that needs more than 50, out of reach
    /// until a score is added. Each read builds a new element.
    /// </summary>
    private static XElement Orders =>
        Dialog(
            41,
            "Orders",
            "Regular",
            Npc(
                "What will it be?",
                Player(
                    "Tea",
                    Earns("dialog-best"),
                    Npc(
                        "Thinking it over",
                        Player("A cake too", Requires("dialog>50")),
                        Player("Nothing else")
                    )
                ),
                Player("A double", Requires("dialog >= 10"), Npc("Strong one")),
                Player("The usual", Requires("mood=happy"), Npc("Right away"))
            )
        );

    /// <summary>
    /// The first two lines carry the reflection tag and the last does not, so a run must collect
    /// exactly two.
    /// </summary>
    private static XElement Thoughts =>
        Dialog(
            42,
            "Thoughts",
            "Critic",
            Npc("Hm.", Tags("reflection_node"), Npc("Why so slow?", Tags("reflection_node"), Npc("Bye")))
        );

    [Fact]
    public void TheChoicesFollowTheRequirementPropertiesAndTheScores()
    {
        var tester = Open(Orders, Thoughts);
        // The options keep the order in which the dialogs were passed to Open, so an index into
        // that list can select one.
        Assert.Equal(["Regular - Orders", "Critic - Thoughts"], tester.dropdown!.Options);

        host.Click("Start dialog");
        host.WaitToSee("What will it be?");
        // The dialog compares this property twice, with >50 and >=10, yet gets one row for it,
        // starting at 0.
        var row = Assert.Single(Rows());
        Assert.Equal(("dialog", 0), (row.PropertyName, row.PropertyIntValue));
        // The comparison of a tag is no property, and only the NPC of the dialog was made.
        Assert.Equal(["Regular"], Character.Tracker.All.Select(character => character.Archetype));

        // Each click on the stepper with the positive step adds 1, so ten clicks bring the row to
        // 10, which just meets >=10.
        for (int i = 0; i < 10; i++)
            host.Click(
                row.SceneObject.GetAllInChildren<RequirementStepper>().Single(stepper => stepper.step > 0)
            );
        Assert.Equal(10, row.PropertyIntValue);
        host.WaitToSee("A double");
        Assert.True(host.Sees("Tea"));

        // The score of the pick counts towards the row of its category, which opens a choice that needs more than 50.
        host.ClickWhenReady("Tea");
        host.WaitToSee("A cake too");
        // 10 from the stepper and 100 from the score of the pick.
        Assert.Equal(110, row.PropertyIntValue);
        host.ClickWhenReady("A cake too");

        host.RunUntil(() => PanelSupervisor.IsPanelShowing(DialogTester.DialogSelectionPanel));
        Assert.Empty(Rows());
        // The character outlives the dialog for a moment: it is still tracked when the selection
        // panel returns and gone 0.15 seconds later.
        Assert.Single(Character.Tracker.All);
        host.Run(0.15f);
        Assert.Empty(Character.Tracker.All);
        Assert.True(host.HasLogged("Cleaning up characters", LogKind.Warning));

        // The next start keeps the number, so that the first choice already offers what it allows.
        host.ClickWhenReady("Start dialog");
        host.WaitToSee("A double");
        Assert.Equal(110, Assert.Single(Rows()).PropertyIntValue);
    }

    [Fact]
    public void TheDialogsOwnPropertiesComeBeforeThoseOfDialogsTriedEarlier()
    {
        Open(Orders, Dialog(45, "Stamps", "Regular", Npc("Full?", Requires("stamps>=9"))));
        var exposer = Stage.Find<RequirementPropertyExposer>()!;
        exposer.GenerateRequirementProperties(Dialogs.GetDialog("Orders")!);
        // Ending the first dialog removes its row but not the knowledge of its property, which
        // therefore returns below, behind the one that the second dialog compares itself.
        EventBus.Publish(new DialogEvent.End(null, null, []));
        exposer.GenerateRequirementProperties(Dialogs.GetDialog("Stamps")!);
        Assert.Equal(["stamps", "dialog"], exposer.Rows.Select(row => row.PropertyName));
    }

    [Fact]
    public void ReflectionsAreCollectedWithoutHoldingTheDialogAndCanBeCleared()
    {
        var tester = Open(Orders, Thoughts);
        var reflections = Stage.Find<DeferredReflections>()!;
        // Index 1 is the second dialog passed to Open. It has to be chosen before the start button
        // is clicked.
        tester.dropdown!.Value = 1;
        host.Click("Start dialog");
        host.WaitToSee("Bye", seconds: 20);

        Assert.Equal(["Hm.", "Why so slow?"], reflections.Reflections);
        Assert.Equal(2, reflections.ReflectionsCount);
        host.Run(1);
        Assert.Equal("2", Stage.Find("Count")!.Require<Text>().Content);
        Assert.False(host.Sees("Think it over"));
        // The names of the rows carry the dialog's id, 42, and number the nodes from 1.
        Assert.Equal(["D42N1", "D42N2"], reflections.Rows.Select(row => row.NodeName));
        host.RunUntil(() => PanelIsShown(DialogTester.DialogSelectionPanel));

        host.Click("Clear");
        Assert.Equal(0, reflections.ReflectionsCount);
        Assert.Empty(reflections.Rows);
    }

    [Fact]
    public void ARowFollowsOnlyTheScoresOfItsCategoryAndLeavesTheRegistryWhenFreed()
    {
        Open(Orders);
        var exposer = Stage.Find<RequirementPropertyExposer>()!;
        exposer.GenerateRequirementProperties(Dialogs.GetDialog("Orders")!);
        var row = Assert.Single(exposer.Rows);
        host.Step();

        // The 30 points of the other category must leave the row at 0. The next 20 count, although
        // the category is written with a capital and the property without, so dialog>19 holds.
        EventBus.Publish(new ScoreEventMessage(new ScoringDefinition("Other.Gain", "Quiz", 30)));
        EventBus.Publish(new ScoreEventMessage(new ScoringDefinition("Dialog.Gain", "Dialog", 20)));
        Assert.Equal(20, row.PropertyIntValue);
        Assert.True(Requirement.Compile("dialog>19", Requirement.Functions.Default).Evaluate());

        // The fraction is cut off towards zero; rounding down would give -3.
        row.SetAsFloat(-2.7f);
        Assert.Equal(-2, row.PropertyIntValue);
        EventBus.Publish(new DialogEvent.End(null, null, []));
        Assert.Empty(exposer.Rows);
        // The last value, -2, would satisfy this, and so would a default of 0. A false result
        // therefore shows that the property is no longer registered at all.
        Assert.False(Requirement.Compile("dialog>-5", Requirement.Functions.Default).Evaluate());
    }

    /// <summary>
    /// Only comparisons by size expose a name, so = and != yield no row, and a name compared twice
    /// yields one.
    /// </summary>
    [Theory]
    [InlineData("a>1", "a")]
    [InlineData("a<1|b<=2", "a b")]
    [InlineData("a>=1&a>2", "a")]
    [InlineData("a=1|b!=2", "")]
    public void OnePropertyIsExposedForEachNameThatIsCompared(string requirement, string names)
    {
        Open(Dialog(44, "Compares", "Regular", Npc("Hello", Requires(requirement))));
        var exposer = Stage.Find<RequirementPropertyExposer>()!;
        exposer.GenerateRequirementProperties(Dialogs.GetDialog("Compares")!);
        Assert.Equal(
            names.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            exposer.Rows.Select(row => row.PropertyName)
        );
    }

    [Fact]
    public void TwoNpcsOfOneNameGiveTwoCharactersOfThatArchetype()
    {
        // The builder has already entered one NPC of this name; the line below adds the second.
        var twins = Dialog(43, "Twins", "Twin", Npc("We are two"));
        twins.Element("NPCs")!.Add(new XElement("NPC", new XAttribute("name", "Twin")));
        Open(twins);
        host.Click("Start dialog");
        host.WaitToSee("We are two");
        Assert.Equal(["Twin", "Twin"], Character.Tracker.All.Select(character => character.Archetype));
    }

    /// <summary>
    /// Semicolons part the pairs and empty parts are skipped. A key without a colon gets an empty
    /// value, and what follows a second colon is dropped, so c:2:3 reads as c=2. A repeated key
    /// throws.
    /// </summary>
    [Theory]
    [InlineData("a:1;b;;c:2:3", "a=1 b= c=2")]
    [InlineData("", "")]
    public void ARequirementStringIsReadIntoPairs(string text, string pairs)
    {
        var read = DialogTester.ProcessRequirementString(text);
        Assert.Equal(pairs, string.Join(' ', read.Select(pair => $"{pair.Key}={pair.Value}")));
        Assert.Throws<ArgumentException>(() => DialogTester.ProcessRequirementString("a;a:2"));
    }

    /// <summary>
    /// The dialogs are loaded to the end before the screens are built. On return the selection
    /// panel is fully shown, so a test can click at once.
    /// </summary>
    private DialogTester Open(params XElement[] dialogs)
    {
        host.Await(Load(dialogs));
        EventSystem.Create();
        host.Add(new SceneObject("Managers").With(new DialogManager()));
        host.Add(DialogTesterScreen.Build(() => { }));
        host.Add(ConversationScreen.Build());
        host.RunUntil(() => PanelIsShown(DialogTester.DialogSelectionPanel));
        return Stage.Find<DialogTester>()!;
    }

    private static IEnumerable<RequirementPropertyBehavior> Rows() =>
        Stage.Find<RequirementPropertyExposer>()!.Rows;

    /// <summary>
    /// A panel that does not exist counts as not shown, since the pattern fails on null.
    /// </summary>
    private static bool PanelIsShown(string name) =>
        PanelSupervisor.GetPanel(name) is { State: TransitionState.Shown };
}
