/*
 * Runs scripted dialogs on a signed-in host and checks what players and game systems get to hear
 * of them. The constructor adds one speaker and subscribes to the bus, so that lines, scores,
 * feedback, tags and character events land in one list in the order they were raised. Most tests
 * load a dialog with Play, answer with Pick, let time pass with RunToTheEnd and compare that list.
 * Others load dialogs and question the selector or the game actions directly.
 */
using System.Globalization;
using System.Linq;
using System.Xml.Linq;
using Core.AI;
using Core.Audio;
using Core.CameraSystems;
using Core.Characters;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Scoring;
using Engine.Cameras;
using static Rig.DialogScript;

namespace Core.Tests.DialogModule;

public sealed class DialogRuntimeTests : IDisposable
{
    /// <summary>
    /// Dialogs are cast by archetype, so the speaker and the dialogs under test must share this
    /// name or the manager finds nobody to play them.
    /// </summary>
    private const string Role = "Regular";

    private readonly TestHost host = TestHost.Online();
    /// <summary>
    /// xUnit builds a new instance for each test, so the record starts empty and can be compared as
    /// a whole.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly Character walter;
    /// <summary>
    /// Replaced whole by each new choice and not cleared by an answer, so it can still be used to
    /// click on a choice that has already closed.
    /// </summary>
    private List<DialogNode> offered = [];

    /// <summary>
    /// Each kind of event leaves its own form in the record: a line as bare text, a score as a
    /// number, feedback in brackets, a tag as type name plus tag, and a character event as its type
    /// name. The expected lists below depend on these forms.
    /// </summary>
    public DialogRuntimeTests()
    {
        host.SignIn();
        walter = host.AddSpeaker(Role);
        EventBus.Subscribe<DialogTextEvent>(line => heard.Add(line.Text));
        EventBus.Subscribe<ScoreEventMessage>(score => heard.Add($"{score.Score}"));
        EventBus.Subscribe<FeedbackEventMessage>(feedback => heard.Add($"({feedback.Body})"));
        EventBus.Subscribe<DialogTagEvent>(tag => heard.Add($"{tag.GetType().Name} {tag.Tag}"));
        EventBus.Subscribe<DialogEvent.DialogCharacterEvent>(message => heard.Add(message.GetType().Name));
        EventBus.Subscribe<DialogEvent.NodeSelectionRequired>(choice => offered = [.. choice.Alternatives]);
    }

    private static DialogManager Manager => DialogManager.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADialogRunsFromLineToChoiceToItsEnd()
    {
        Play(
            Npc(
                "Skipped",
                Tags("skip_node"),
                Npc(
                    "Morning",
                    Tags("addtag:known"),
                    Player(
                        "Hello",
                        Requires("tag=known"),
                        Earns("dialog-best"),
                        Tags("wave"),
                        Feedback(" Warm "),
                        Npc("Plain"),
                        Npc("Thanks", Requires("tag!=vip", isExclusive: true))
                    ),
                    Player("Who?", Requires("tag!=known|mood=positive")),
                    Player("What?")
                )
            )
        );

        // The choice opens between 2.9 and 3.1 seconds after the start, once the spoken line has
        // had its time.
        host.Run(2.9f);
        Assert.Empty(offered);
        host.Run(0.2f);
        // Sorted because alternatives come in random order. "Who?" is missing: the speaker already
        // has the tag known, and his mood does not count as positive either.
        Assert.Equal(["Hello", "What?"], offered.Select(line => line.GetPhrase()).Order());
        Pick("Hello");
        RunToTheEnd();

        // The tag is added before its own line is heard, which is why "Hello" already finds it.
        // The picked line gives score, tag and trimmed feedback but no text event. "Thanks" then
        // beats the earlier "Plain" because its met requirement is exclusive.
        Assert.Equal(
            ["Start", "TagAddedToNpc known", "Morning", "100", "CustomTag wave", "(Warm)", "Thanks", "End"],
            heard
        );
        // A finished dialog leaves a tag on its speaker, made of "Had" and the dialog's name.
        Assert.True(walter.Tags.Contains("HadTalk"));
    }

    [Fact]
    public void APausedDialogResumesWhereItStoppedAndAHeldOneWaits()
    {
        var dialog = Play(Npc("One", Tags("pause"), Npc("Two")));
        // A pause also takes the manager out of the dialog, so this returns after "One" and not at
        // a real end.
        RunToTheEnd();
        Manager.StartDialog(dialog);
        // The hold comes before any frame has run, so "Two" stays back for the whole five seconds
        // although the dialog has resumed.
        Manager.HoldDialog(true);
        host.Run(5);
        Assert.Equal(["Start", "One", "Pause", "Resume"], heard);

        Manager.HoldDialog(false);
        RunToTheEnd();
        // Skips the four entries already checked. Resuming does not count as another start, so the
        // counter stays at 1.
        Assert.Equal(["Two", "End"], heard[4..]);
        Assert.Equal(1, dialog.TimesStartedCount);
    }

    [Fact]
    public void AChoiceThatWasLeftOpenDoesNotScoreWhenTheDialogIsPlayedAgain()
    {
        var dialog = Play(Player("Yes", Earns("dialog-best")));
        // Ends the dialog while its choice is still unanswered. Were the first run still listening
        // for the answer, the one pick below would score 100 twice.
        Manager.EndDialog();
        Manager.StartDialog(dialog);
        Pick("Yes");
        Assert.Equal(["Start", "End", "Start", "100"], heard);
    }

    [Fact]
    public void WhenTimeIsUpTheWorstLineIsTakenAndALateClickChangesNothing()
    {
        float? limit = null;
        // Subscribed before Play, because the timer starts as soon as the opening choice is
        // reached and no frame runs in between. The limit 8 comes from the number after the colon
        // in the tag.
        EventBus.Subscribe<DialogEvent.StartDialogTimer>(timer => limit = timer.TimeLimit);
        var dialog = Play(
            Player(
                "",
                Tags("quick_decision:8"),
                Player("Best", Earns("dialog-best")),
                Player("Poor", Earns("dialog-poor")),
                Player("Good", Earns("dialog-good"))
            )
        );

        // Running out of time takes "Poor" with -25, the lowest of the three scores. The pick
        // after it refers to an offer that is already decided, so no 100 follows.
        EventBus.Publish(new DialogEvent.EndDialogTimer(dialog, timeIsUp: true));
        Pick("Best");
        Assert.Equal(8, limit);
        Assert.Equal(["Start", "-25"], heard);
    }

    [Fact]
    public void RandomLinesArePrunedDownToThreeAlternatives()
    {
        Play(
            Player("A", Tags("random")),
            Player("B"),
            Player("C", Tags("Random")),
            Player("D"),
            Player("E", Tags("random"))
        );
        // Five lines are two too many, and just those tagged random, in either spelling, may go. B
        // and D therefore stay and one of A, C and E joins them.
        Assert.Equal(3, offered.Count);
        Assert.Equal(2, offered.Count(line => line.Tags.Count == 0));
    }

    /// <summary>
    /// Each line is kept as XML text and parsed again in the test, so a row consists of plain
    /// strings. The last row is written by hand because it has to lack a phrase.
    /// </summary>
    public static TheoryData<string, string> FaultyLines =>
        new()
        {
            { Npc("Hi", Requires("tag=vip")).ToString(), "Found no suitable dialog-nodes" },
            { Npc("Hi", Earns("nowhere")).ToString(), "ScoringDefinition with resourceId nowhere not found" },
            { Npc("Hi", Earns("")).ToString(), "ScoringDefinition with resourceId  not found" },
            { Player("", Tags("quick_decision:soon")).ToString(), "needs a tag such as" },
            { "<DialogNode player=\"true\"/>", "Node without Phrase object: 1" },
        };

    [Theory, MemberData(nameof(FaultyLines))]
    public void FaultyContentIsReportedAndTheDialogStillEnds(string line, string error)
    {
        // Announced before Play, since the fault may already be reported while the dialog starts.
        host.ExpectError(error);
        Play(XElement.Parse(line));
        RunToTheEnd();
        Assert.Equal("End", heard[^1]);
    }

    [Fact]
    public void ALineIsNotShownWhenItsTagEndedTheDialog()
    {
        // The handler ends the dialog in the middle of the tag's delivery. Tags go out before the
        // text of their line, so "Two" must not appear, and the end must be reported once, not
        // again by the interrupted line.
        EventBus.Subscribe<DialogTagEvent.CustomTag>(_ => Manager.EndDialog());
        Play(Npc("One", Npc("Two", Tags("fail"))));
        RunToTheEnd();
        Assert.DoesNotContain("Two", heard);
        Assert.Single(heard, "End");
    }

    [Fact]
    public void TimelineItemsStartOnTimeAndASecondCameraReplacesTheFirst()
    {
        // The cameras sit on children of the speaker, and the timeline refers to them by the names
        // of those children.
        List<VirtualCamera> angles = [new(), new()];
        walter.SceneObject.With(
            new SceneObject("Near").With(angles[0]),
            new SceneObject("Far").With(angles[1])
        );
        EventBus.Subscribe<TimelineItemCallbackEvent>(callback => heard.Add(callback.Method));
        Play(
            Npc(
                "Look",
                Timeline(
                    """
                    <TimelineItemSetCameraPreset><CameraAngleName>Near</CameraAngleName></TimelineItemSetCameraPreset>
                    <TimelineItemSetCameraPreset><Start>1</Start><CameraAngleName>Far</CameraAngleName></TimelineItemSetCameraPreset>
                    <TimelineItemCallback><Start>1</Start><Duration>0.1</Duration><Method>Ring</Method></TimelineItemCallback>
                    """
                )
            )
        );

        // The first camera has no start time and is active from the beginning. The second one and
        // the callback are due at 1 second, so neither shows at 0.9.
        host.Run(0.9f);
        Assert.DoesNotContain("Ring", heard);
        Assert.Equal([angles[0]], VirtualCameraContext.Current?.VirtualCameras);
        // At 1.9 seconds the callback is long over and must have rung once. The context holds just
        // the far camera, so the near one was released and not stacked beneath it.
        host.Run(1);
        Assert.Single(heard, "Ring");
        Assert.Equal([angles[1]], VirtualCameraContext.Current?.VirtualCameras);
    }

    [Fact]
    public void SelectionPrefersMetRequirementsThenUnplayedDialogs()
    {
        Load(
                Dialog(1, "Plain", Role),
                Dialog(2, "Other", Role),
                Dialog(3, "Vip", Role, Requires("tag=vip", isExclusive: true)),
                Dialog(4, "Foreign", "Student"),
                WithRole(Dialog(5, "Pair", "Student"), Role)
            )
            .Done();
        // Loaded order is kept, so index 0 is "Plain". With one start it loses to "Other" with
        // none. "Vip" lacks its tag and "Foreign" needs another role.
        Dialogs.All[0].TimesStartedCount = 1;
        Assert.Equal("Other", Manager.Selector.GetBestDialogFor(walter)?.Name);
        // A dialog for two is never handed to one of them, though it has been played least.
        Dialogs.All[1].TimesStartedCount = 2;
        Assert.Equal("Plain", Manager.Selector.GetBestDialogFor(walter)?.Name);
        // The tag fulfils the exclusive requirement of "Vip", which then goes ahead of the dialogs
        // without one.
        walter.Tags.Add("vip");
        Assert.Equal("Vip", Manager.Selector.GetBestDialogFor(walter)?.Name);
    }

    /// <summary>
    /// Changes the given element and returns the same one, so the call can sit inside Load. The
    /// dialog must already have its NPCs element.
    /// </summary>
    private static XElement WithRole(XElement dialog, string npc)
    {
        dialog.Element("NPCs")!.Add(new XElement("NPC", new XAttribute("name", npc)));
        return dialog;
    }

    [Fact]
    public void ACategoryHandsOutEveryDialogBeforeItRepeatsOne()
    {
        Load([
                .. Enumerable
                    .Range(1, 5)
                    .Select(id => Dialog(id, $"D{id}", Role, new XElement("Category", "rush; queue"))),
            ])
            .Done();
        // Each round of five draws must yield all five ids, which rules out a repeat inside a
        // round, while sorting leaves the order within it open. The category is one of two in a
        // list split by a semicolon, and it is matched without regard to case.
        for (var round = 0; round < 2; round++)
            Assert.Equal(
                [1, 2, 3, 4, 5],
                Enumerable
                    .Range(0, 5)
                    .Select(_ => Manager.Selector.OverrideByCategory(walter, "Queue")?.Id)
                    .Order()
            );
        // Dialogs that belong to a category stay out of the ordinary choice, so the speaker falls
        // back to his default.
        Assert.Same(walter.DefaultDialog, Manager.Selector.GetBestDialogFor(walter));
    }

    [Fact]
    public void GameActionsReadNumbersTheSameWayInEveryCulture()
    {
        Load(
                Dialog(
                    1,
                    "Talk",
                    Role,
                    XElement.Parse(
                        """
                        <Meta><GameActions>
                          <GameActionSetProperty><PropertyName>patience</PropertyName><Value>1.5</Value></GameActionSetProperty>
                          <GameActionSetProperty><PropertyName>kind</PropertyName><Value>VIP</Value></GameActionSetProperty>
                        </GameActions></Meta>
                        """
                    )
                )
            )
            .Done();
        var agent = new AIAgent();

        var culture = CultureInfo.CurrentCulture;
        // German uses the comma for decimals and the point for thousands, so a parse that followed
        // the culture would read "1.5" as 15. The old culture is put back before the assertions.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        Dialogs.All[0].Meta.SpawnGameActions.Run(new SceneObject("Guest").With(agent));
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(
            (1.5f, "VIP"),
            (agent.Properties.GetFloat("patience"), agent.Properties.GetString("kind"))
        );
    }

    [Fact]
    public void WhatThePlayerWasToldOpensLinesLater()
    {
        // The tag is on the player before "Known" and "New" are tested, so "New" is closed and
        // "Known" is open. Its requirement also shows that case and spaces around the sign do not
        // matter.
        Play(
            Npc(
                "One",
                Tags("addplayertag:told"),
                Npc("New", Requires("playertag!=told")),
                Npc("Known", Requires("PlayerTag = Told"))
            )
        );
        RunToTheEnd();
        Assert.Equal(["Start", "TagAddedToPlayer told", "One", "Known", "End"], heard);
    }

    [Fact]
    public void AnyLineOfAChoiceCanComeFirst()
    {
        HashSet<string> first = [];
        // With three equally likely first lines, the chance that one of them never leads in 30
        // rounds is about 3 × (2/3)^30, or 1 in 64,000.
        for (var round = 0; round < 30; round++)
        {
            Play(Player("Best"), Player("Good"), Player("Poor"));
            first.Add(offered[0].GetPhrase());
            Manager.EndDialog();
        }
        Assert.Equal(3, first.Count);
    }

    [Fact]
    public void AJumpLeavesWithoutAnEndAndAWrongCastIsReplaced()
    {
        var caller = host.AddSpeaker("PhoneGuest");
        Load(Dialog(1, "Talk", Role, Npc("One", Npc("Two"))), Dialog(2, "Call", "PhoneGuest", Npc("Hello?")))
            .Done();
        host.ExpectError("Missing a character with archetype Regular for dialog 'Talk'");

        // The caller does not have the archetype the dialog asks for. The start reports this and
        // still succeeds, with the matching speaker in his place.
        Assert.True(Manager.StartDialog("Talk", caller));
        Assert.Same(walter, Manager.Parser.CurrentNpc);
        // The jump releases the first speaker's frame and gives the caller one with the telephone
        // filter, although None was passed. The record shows two starts but one end, and "Two" is
        // not spoken.
        Assert.True(Manager.Parser.JumpTo(Dialogs.All[1], null, AudioManager.FilterSet.None));
        Assert.Null(walter.CurrentDialogFrame);
        Assert.Equal(AudioManager.FilterSet.Telephone, caller.CurrentDialogFrame?.FilterSet);
        RunToTheEnd();
        Assert.Equal(["Start", "One", "Start", "Hello?", "End"], heard);
    }

    [Fact]
    public void LegacyScoresChangePropertiesOrAreScoredAsWritten()
    {
        // In this mode the Scores element counts and the modern "dialog-best" is ignored, so no
        // 100 is heard. A name with the prefix player: changes that player property, here tips to
        // 2, without a score event, while charm is scored as 7.
        Settings.Get<DialogSettings>().UseLegacyScores = true;
        var scores = XElement.Parse(
            "<Scores><Score name='player:tips' value='2'/><Score name='charm' value='7'/></Scores>"
        );
        Play(Npc("Thanks", scores, Earns("dialog-best")));

        Assert.Equal(["Start", "7", "Thanks"], heard);
        Assert.Equal(2, Core.PlayerSystem.Player.Instance.Properties.GetInt("tips"));
    }

    /// <summary>
    /// Replaces the loaded dialogs with a single one, starts it and returns the parsed dialog.
    /// Starting works without a frame, so a choice among the roots is already in the offered list
    /// when this returns.
    /// </summary>
    private static Dialog Play(params object[] roots)
    {
        Load(Dialog(1, "Talk", Role, roots)).Done();
        Assert.True(Manager.StartDialog("Talk"));
        return Dialogs.All[0];
    }

    /// <summary>
    /// The phrase must be in the latest offer. Otherwise the index is -1 and the list access
    /// throws, which fails the test at the pick.
    /// </summary>
    private void Pick(string phrase)
    {
        var index = offered.FindIndex(line => line.GetPhrase() == phrase);
        EventBus.Publish(new DialogEvent.NodeSelected(offered[index], index));
    }

    private void RunToTheEnd() => host.RunUntil(() => !Manager.IsInDialog);
}
