/*
 * Tests AI kernels by loading small XML kernels into one agent and reading back what its states
 * say. Say, Exit, State and Kernel build the XML; Run loads it, gives it to the agent and steps
 * the host. A spoken word is a callback task whose method name arrives over the event bus and
 * lands in the list, so the order of words shows which states ran and when. The test class is
 * created anew for each test, so the host, agent and list start fresh.
 */
using System.Globalization;
using System.Linq;
using System.Xml;
using Core.AI;
using Core.AI.Tasks;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.InputSystems;
using Core.PlayerSystem;
using Core.Scoring;
using Engine.Promises;

namespace Core.Tests.AI;

public sealed class KernelTests : IDisposable
{
    /// <summary>
    /// Closes a sequence so that its state stays active and does not leave through an exit while
    /// the test looks on.
    /// </summary>
    private const string ForEver = "<AITaskWait />";

    private readonly TestHost host = TestHost.WithFramework();
    private readonly AIAgent agent = new();
    private readonly List<string> said = [];

    public KernelTests()
    {
        host.Add(new Player());
        host.Add(
            new SceneObject("Guest").With(
                new Character { Archetype = "Guest" },
                agent,
                new SceneObject("Head")
            )
        );
        EventBus.Subscribe<AITaskCallbackEventMessage>(message => said.Add(message.Method));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void BadKernelFilesAreReportedAndLeaveWhatCanBeUsed()
    {
        // The errors are announced before the calls that raise them. The first lookup comes before
        // any load; the first file holds a second A and a kernel without a name; the next two
        // files are empty and broken; the last lookup differs from A only in case.
        foreach (
            var error in new[]
            {
                "not been loaded",
                "Duplicate AIKernel name 'A'",
                "missing the 'Name'",
                "No AIKernel nodes",
                "Couldn't load AIKernels xml",
                "AIKernel not found 'a'.",
            }
        )
            host.ExpectError(error);

        Assert.Null(AIKernels.Get("A"));
        // The exit lists state 1 twice along with -1 and 9, which no state has, so one next state
        // must remain.
        AIKernels.LoadKernels(
            $"<K>{Kernel(State(1, "", Exit("Success", 1, 1, -1, 9)))}<AIKernel /><AIKernel><Name>A</Name></AIKernel></K>"
        );
        AIKernels.LoadKernels("<K />");
        Assert.Throws<XmlException>(() => AIKernels.LoadKernels("<K><AIKernel>"));

        // Names are case-sensitive, and A has outlived the empty and the broken load.
        Assert.Null(AIKernels.Get("a"));
        var state = AIKernels.Get("A")?.GetState(1);
        Assert.Same(state, Assert.Single(state?.Exits[0].NextStates ?? []));
        // Every lookup builds its own states, while an exit within one kernel points at that
        // kernel's own instance, as the line above shows.
        Assert.NotSame(state, AIKernels.Get("A")?.GetState(1));
    }

    [Fact]
    public void AnActiveEventRunsItsStateInPlaceOfTheTask()
    {
        // Set before the kernel runs, so the event is active from the start and "task" must not be
        // heard.
        agent.Character.Tags.Add("busy");
        Run(
            State(
                1,
                "<AIEventHasTag><StateId>2</StateId><Tag>busy</Tag></AIEventHasTag>" + Say("task") + ForEver
            ),
            State(
                2,
                Say("event") + ForEver,
                kind: "AIEventState",
                more: $"<SequenceExit>{Say("over")}</SequenceExit>"
            )
        );
        Assert.Equal(["event"], said);

        // Once the tag is gone, a single step ends the event state through its SequenceExit, which
        // says "over", and lets the root state go on to its task.
        agent.Character.Tags.Remove("busy");
        host.Step();
        Assert.Equal(["event", "over", "task"], said);
    }

    [Fact]
    public void ARestartedTimerFiresOnceAndItsEventStateReleasesTheWait()
    {
        Run(
            State(
                1,
                "<AIEventCustomEvent><StateId>2</StateId><EventName>Go</EventName></AIEventCustomEvent><AITaskWaitForYield />"
                    + Say("released")
                    + ForEver
            ),
            State(2, "<AITaskYield />", kind: "AIEventState")
        );
        // The second call replaces the first timer: were the first still counting, it would fire
        // within the two seconds that follow.
        agent.StartEventTimer("Go", 1);
        agent.StartEventTimer("Go", 3);
        host.Run(2);
        // At a scale of 0 the timer must stand still. Two seconds have passed of its three, so two
        // more that counted would fire it before the check.
        Clock.Scale = 0;
        host.Run(2);
        Assert.Empty(said);

        Clock.Scale = 1;
        // The remaining second passes here, and the other four would reveal a second firing.
        host.Run(5);
        Assert.Equal(["released"], said);
    }

    [Fact]
    public void AFailedTaskLeavesThroughFailureAndAnExclusiveStateStopsTheOthers()
    {
        // The target node does not exist, so the task fails and the Failure exit starts states 2
        // and 3 together. State 3 then stops state 2, whose SequenceExit speaks before state 3
        // goes on.
        Run(
            State(
                1,
                "<AITaskSetNavigationTarget><NavigationNode>Moon</NavigationNode></AITaskSetNavigationTarget>",
                Exit("Failure", 2, 3)
            ),
            State(2, ForEver, more: $"<SequenceExit>{Say("stopped")}</SequenceExit>"),
            State(3, "<AITaskStopOtherStates />" + Say("alone") + "<AIEventProperty />")
        );
        Assert.Equal(["stopped", "alone"], said);
    }

    /// <summary>
    /// An empty And is active and an empty Or is not. The last three rows fit together only if,
    /// without settings, AIEventPlayerHasTag is active and the other two kinds are not.
    /// </summary>
    [Theory]
    [InlineData("AIEventAnd", "", true)]
    [InlineData("AIEventOr", "", false)]
    [InlineData("AIEventAnd", "AIEventProperty AIEventPlayerHasTag", false)]
    [InlineData("AIEventOr", "AIEventProperty AIEventPlayerHasTag", true)]
    [InlineData("AIEventOr", "AIEventProperty AIEventPlayerCanInteract", false)]
    public void ContainersCombineTheirMembers(string container, string members, bool isActive)
    {
        var events = string.Concat(
            members
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(kind => $"<AIEvent xsi:type='{kind}' />")
        );
        Run(
            State(1, $"<{container}><StateId>2</StateId><Events>{events}</Events></{container}>{ForEver}"),
            State(2, Say("active") + ForEver, kind: "AIEventState")
        );
        Assert.Equal(isActive, said.Count > 0);
    }

    [Theory]
    [InlineData("AIEventMouseUp", true)]
    [InlineData("AIEventMouseDown", false)]
    public void OnlySomePointerEventsWaitForThePlayerToComeNear(string kind, bool waits)
    {
        // Five units away is beyond the limit of 2, so neither kind may be heard at first.
        Player.Instance.Transform.Position = new Vector3(5, 0, 0);
        Run(
            State(
                1,
                $"<{kind}><StateId>2</StateId><InteractionDistance>2</InteractionDistance></{kind}>{ForEver}"
            ),
            State(2, Say("heard"), kind: "AIEventState")
        );
        // The event's name is the kind without its prefix, so "AIEventMouseUp" fires "MouseUp".
        agent.FireEvent(kind["AIEvent".Length..]);
        host.Step(3);
        Assert.Empty(said);

        // Now the player is one unit away. The mouse-up event was kept and is heard without being
        // fired again; the mouse-down event was dropped while the player was far off.
        Player.Instance.Transform.Position = Vector3.Right;
        host.Step(3);
        Assert.Equal(waits, said.Count > 0);
    }

    /// <summary>
    /// The distance is 3 because height is ignored: 3.5 is the first limit that reaches it, and
    /// with limits of 1 and 2 the last exit is taken. Only "0.5 %" has a chance above zero, so the
    /// random choice is certain. An operator needs spaces around it, so "Mood==3" is passed over
    /// although Mood is 3, and "sh==ops" is read as a plain value.
    /// </summary>
    [Theory]
    [InlineData("AIConditionDistance", "2.5|abc|3.5|9", "3.5")]
    [InlineData("AIConditionDistance", "1|2", "2")]
    [InlineData("AIConditionRandom", "0%|x|0.5 %|0", "0.5 %")]
    [InlineData("AIConditionTag", "angry|happy|else", "happy")]
    [InlineData("AIConditionProperty", "Mood == 1|Mood == 3.0|else", "Mood == 3.0")]
    [InlineData("AIConditionProperty", "Mood >= 2.5|Mood >= 3.5|else", "Mood >= 3.5")]
    [InlineData("AIConditionProperty", "Mood==3|Open != True|Label == shops|else", "Label == shops")]
    [InlineData("AIConditionProperty", "Label != shops|Label != sh==ops|else", "Label != sh==ops")]
    [InlineData("AIConditionPlayerCanInteract", "yes|no", "yes")]
    [InlineData("AIConditionPlayerInConversation", "yes|no", "no")]
    public void ConditionsPickTheirExitWhateverTheDevicesDecimalSign(
        string kind,
        string exits,
        string expected
    )
    {
        // German writes the decimal sign as a comma, so a parse by the current culture would read
        // "1.5" as 15.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Player.Instance.Transform.Position = new Vector3(3, 10, 0);
        agent.Character.Tags.Add("happy");
        var names = exits.Split('|');
        // Leaves Mood at 1.5 * 2 = 3, Open at True and Label at "shop" + "s" = "shops".
        var setUp =
            Set("Mood", "1.5")
            + Change("Mood", "*", "2")
            + Set("Open", "True")
            + Set("Label", "shop")
            + Change("Label", "+", "s");

        // State 1 sets the properties and state 2 is the condition. Its exit number i leads to
        // state 10 + i, which says the name of that exit, so the word heard is the exit chosen.
        Run([
            State(1, setUp, Exit("Success", 2)),
            State(
                2,
                "",
                string.Concat(
                    names.Select(
                        (name, i) => Exit(name, 10 + i).Replace("AIStateExit", "AIStateExitCondition")
                    )
                ),
                kind
            ),
            .. names.Select((name, i) => State(10 + i, Say(name) + ForEver)),
        ]);
        Assert.Equal([expected], said);

        static string Set(string name, string value) =>
            $"<AITaskSetProperty><Property>{name}</Property><Value>{value}</Value></AITaskSetProperty>";
        static string Change(string name, string sign, string value) =>
            $"<AITaskManipulateProperty><Property>{name}</Property><Operator>{sign}</Operator><Value>{value}</Value></AITaskManipulateProperty>";
    }

    [Fact]
    public void AScoreThatTheCourseDoesNotDefineIsWorthTheTasksValue()
    {
        SampleCourse.LoadTexts();
        SampleCourse.LoadScoring();
        // Taken before the run, so that a score sent during the first steps is not missed.
        var score = EventBus.Promise<ScoreEventMessage>();
        Run(
            State(
                1,
                "<AITaskModifyScore><ScoreName>Tip</ScoreName><Value>7</Value></AITaskModifyScore>" + ForEver
            )
        );
        // The course has no score named "Tip", so the 7 from the task itself must come through.
        Assert.Equal(7, host.Await(score).Score);
    }

    [Theory]
    [InlineData("Guest", "talked")]
    [InlineData("Somebody else", "nothing to say")]
    public void ADialogTaskWaitsForTheEndOrFailsWithoutADialog(string role, string expected)
    {
        // The agent's character has the archetype "Guest", so the dialog is found for the first
        // row only.
        DialogScript.Load(DialogScript.Dialog(1, "Talk", role, DialogScript.Npc("Morning"))).Done();
        Run(
            State(1, "<AITaskStartDialog />", Exit("Success", 2) + Exit("Failure", 3)),
            State(2, Say("talked") + ForEver),
            State(3, Say("nothing to say") + ForEver)
        );
        // For the guest the dialog is still open and the task waits. In the other row the task has
        // failed by now and its word has been said.
        Assert.Equal(role == "Guest", DialogManager.Instance.IsInDialog);
        Assert.DoesNotContain("talked", said);

        // Ends the guest's dialog, which lets the task succeed; in the other row no dialog is open
        // and the word list must stay as it is.
        DialogManager.Instance.EndDialog();
        host.Step(5);
        Assert.Equal([expected], said);
    }

    [Fact]
    public void AStateTakesBackOnlyTheCursorThatItPushed()
    {
        var (one, other) = (new AIState(), new AIState());
        var (hand, cup) = (new CursorAsset(), new CursorAsset());
        AIMousePointer.PushMousePointer(one, hand);
        AIMousePointer.PushMousePointer(other, cup);

        // State one never pushed the cup, so this call must change nothing. The next one removes
        // its hand from below the cup, which stays the current cursor.
        AIMousePointer.PopMousePointer(one, cup);
        AIMousePointer.PopMousePointer(one, hand);
        Assert.Same(cup, MouseCursor.Current);
        AIMousePointer.PopMousePointer(other, cup);
        Assert.Null(MouseCursor.Current);
    }

    private static string Say(string word) =>
        $"<AITaskCallback><Target>Global</Target><Method>{word}</Method></AITaskCallback>";

    private static string Exit(string name, params int[] ids) =>
        $"<AIStateExit><Name>{name}</Name><StateIds>{string.Concat(ids.Select(id => $"<StateId>{id}</StateId>"))}</StateIds></AIStateExit>";

    /// <summary>
    /// Only the state with id 1 is a root state. XmlConvert writes the boolean in lower case, as
    /// XML needs it, where ToString would give "True".
    /// </summary>
    private static string State(
        int id,
        string sequence,
        string exits = "",
        string kind = "AIState",
        string more = ""
    ) =>
        $"<{kind}><Id>{id}</Id><IsRootState>{XmlConvert.ToString(id == 1)}</IsRootState><Sequence>{sequence}</Sequence><Exits>{exits}</Exits>{more}</{kind}>";

    private static string Kernel(params string[] states) =>
        $"<AIKernel><Name>A</Name><AllStates>{string.Concat(states)}</AllStates></AIKernel>";

    /// <summary>
    /// The xsi prefix must be declared on the root for tests that use xsi:type. Fifteen steps give
    /// a chain of states time to pass through its exits, so callers can check the words at once.
    /// </summary>
    private void Run(params string[] states)
    {
        AIKernels.LoadKernels(
            $"<K xmlns:xsi='http://www.w3.org/2001/XMLSchema-instance'>{Kernel(states)}</K>"
        );
        agent.PerformBrainTransplant(AIKernels.Get("A"));
        host.Step(15);
    }
}
