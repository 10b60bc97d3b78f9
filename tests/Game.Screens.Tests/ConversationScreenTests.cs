/*
 * Drives the conversation screen through scripted dialogs and checks what the player sees and what
 * the game records. The constructor signs in, builds the screen and subscribes to node selections,
 * which land in a list that the tests read. Most tests hand a tree of lines to Play, which loads
 * it as one dialog and starts it, and then press keys or let game time run. Others publish events
 * straight to the bus, to test feedback, tips and the early drawing of a dialog.
 */
using System.Linq;
using System.Xml.Linq;
using Core;
using Core.DialogModule;
using Core.DialogModule.Gui;
using Core.Events;
using Core.Events.Notifications;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Engine.UI.Events;
using Game.Screens.Conversation;
using Game.Screens.Overlays;
using static Rig.DialogScript;

namespace Game.Screens.Tests;

public sealed class ConversationScreenTests : IDisposable
{
    private readonly TestHost host = TestHost.Online();
    /// <summary>
    /// Filled by the subscription made in the constructor. Assert.Single on it proves both that a
    /// choice was made and that no second one followed.
    /// </summary>
    private readonly List<DialogEvent.NodeSelected> picks = [];

    public ConversationScreenTests()
    {
        host.SignIn();
        Settings.Get<DeveloperSettings>().globalDebugLevelOverride = DebugLevel.Error;
        EventSystem.Create();
        host.Add(ConversationScreen.Build());
        // The dialogs that Play and the cover test load name this speaker, so it is added before
        // any of them starts.
        host.AddSpeaker("Regular");
        EventBus.Subscribe<DialogEvent.NodeSelected>(picks.Add);
        host.Step(2);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Digits count from 1 and Index from 0, so Digit2 gives 1. Nothing is selected at first: two
    /// Downs reach the second line, the first Return picks nothing, and Up then wraps to the last
    /// line, index 2.
    /// </summary>
    [Theory]
    [InlineData(1, Key.Digit2)]
    [InlineData(1, Key.DownArrow, Key.DownArrow, Key.Return)]
    [InlineData(2, Key.Return, Key.UpArrow, Key.Return)]
    public void KeysPickOneChoiceAndNoSecond(int index, params Key[] keys)
    {
        Play(
            Npc(
                "Well?",
                Player("Tea", Npc("Fine")),
                Player("Mocha", Npc("Fine")),
                Player("Water", Npc("Fine"))
            )
        );
        host.WaitToSee("Walter");
        host.WaitToSee("Mocha");
        host.Run(0.5f);

        foreach (var key in keys)
            host.Press(key);
        // A choice has been made by now, so this key must be ignored. Were it taken, picks would
        // hold a second entry and Assert.Single would fail.
        host.Press(Key.Digit1);
        host.WaitToSee("Fine");
        Assert.Equal(index, Assert.Single(picks).Index);
    }

    [Fact]
    public void ACountdownThatFollowsAnotherAtOnceStaysUpAndRunsOut()
    {
        Play(
            Player(
                "",
                Tags("quick_decision:9"),
                Player(
                    "Quick",
                    Player(
                        "",
                        Tags("quick_decision:5"),
                        Player("Right", Earns("dialog-best")),
                        Player("Wrong", Earns("dialog-poor"), Npc("Too slow"))
                    )
                )
            )
        );
        host.ClickWhenReady("Quick");
        // About 1.5 of the second countdown's 5 seconds are left, shown as 1. A display still fed
        // by the first countdown's 9 seconds would read higher.
        host.Run(3.5f);
        var countdown = Stage.Find<DialogSelectionTimer>()!;
        Assert.Equal(TransitionState.Shown, countdown.Require<TwoStatePanel>().State);
        Assert.Equal("1", countdown.timeLeftText.Content);

        host.WaitToSee("Too slow");
        // Time has run out, so these keys come too late. The one pick is the click on Quick;
        // neither the timeout nor the keys may add another.
        host.Press(Key.Digit1);
        host.Press(Key.Digit2);
        host.Run(2.5f);
        Assert.Single(picks);
        Assert.Equal(TransitionState.Hidden, countdown.Require<TwoStatePanel>().State);
    }

    [Fact]
    public void EachReflectionHoldsTheDialogUntilItIsClosed()
    {
        Play(Npc("Why?", Tags("reflection_node"), Npc("And how?", Tags("reflection_node"))));
        foreach (var question in (string[])["Why?", "And how?"])
        {
            host.WaitToSee(question);
            // Neither Return nor five seconds of waiting may move the dialog on; the question has
            // to be there still when Continue is clicked.
            host.Press(Key.Return);
            host.Run(5);
            Assert.True(host.Sees(question));
            host.Click("Continue");
        }
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
    }

    [Fact]
    public void ADialogEndedDuringItsReflectionTakesTheCardAlong()
    {
        Play(Npc("Why?", Tags("reflection_node"), Npc("And how?")));
        host.WaitToSee("Why?");
        host.Run(2);
        Assert.True(host.Sees("Continue"));

        DialogManager.Instance.EndDialog();
        host.Run(2);
        Assert.False(host.Sees("Why?"));
        Assert.False(host.Sees("Continue"));
        Assert.False(DialogManager.Instance.IsInDialog);
    }

    [Fact]
    public void NewerFeedbackReplacesTheShownOneAndThenHides()
    {
        // Twenty seconds is far longer than the test runs, so the first message can only vanish by
        // being replaced. It must not return once the second one's two seconds are over.
        EventBus.Publish(new FeedbackEventMessage { Body = "First", DisplaySeconds = 20 });
        host.Run(1);
        Assert.True(host.Sees("First"));

        EventBus.Publish(
            new FeedbackEventMessage
            {
                Title = "Tip",
                Body = "Second",
                DisplaySeconds = 2,
            }
        );
        host.Run(1);
        Assert.Equal(["Second", "Tip"], host.TextsOnScreen().Order());
        host.Run(2);
        Assert.Empty(host.TextsOnScreen());
    }

    [Fact]
    public void ATipLeavesSoonAfterItsDialog()
    {
        Play(Npc("Well?", Player("Tea", Npc("Fine"))));
        host.WaitToSee("Tea");
        // Thirty seconds would outlast the dialog by far, so the tip's leaving within three
        // seconds of the end comes from the dialog, not from its own time.
        EventBus.Publish(new FeedbackEventMessage { Body = "A long tip", DisplaySeconds = 30 });
        host.Press(Key.Digit1);
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
        Assert.True(host.Sees("A long tip"));

        host.Run(3);
        Assert.False(host.Sees("A long tip"));
    }

    [Fact]
    public void ADialogDrawnUnderACoverIsGoneByTheNextFrameAndThenPlaysAsItWould()
    {
        Load(Dialog(1, "Talk", "Regular", Npc("Well?", Player("Tea", Npc("Fine")), Player("Mocha")))).Done();
        var dialog = PanelSupervisor.GetPanel(DialogPanel.PanelName)!;

        EventBus.Publish(new DialogEvent.Preparation(Dialogs.GetDialog("Talk")!, isScreenCovered: true));
        // Checked before any frame has run: the publish itself has to draw the panel at full
        // alpha. One step later it must be hidden again, with no text left.
        Assert.Equal((1f, true), (dialog.CanvasGroup.Alpha, dialog.SceneObject.IsActiveInHierarchy));
        host.Step();
        Assert.Equal((0f, TransitionState.Hidden), (dialog.CanvasGroup.Alpha, dialog.State));
        Assert.Empty(host.TextsOnScreen());

        DialogManager.Instance.StartDialog("Talk");
        host.WaitToSee("Mocha");
        // Exactly one Mocha: the lines drawn under the cover must not remain beside those of the
        // real dialog.
        Assert.Single(host.TextsOnScreen(), text => text == "Mocha");
        host.ClickWhenReady("Mocha");
        Assert.Equal(1, Assert.Single(picks).Index);
    }

    [Fact]
    public void ATextFloatingBesideTheLinesOnOfferAllocatesNothing()
    {
        // The lines are measured each frame that a text floats, to keep it clear of them.
        var texts = host.Add(FloatingTextScreen.Build()).GetInChildren<FloatyNotificationHandler>()!;
        Play(Npc("Well?", Player("Tea", Npc("Fine")), Player("Mocha", Npc("Fine"))));
        host.WaitToSee("Mocha");
        host.Run(1);
        EventBus.Publish(new FloatyNotification("+5"));
        host.Step(5);

        // The tuple is evaluated from left to right, so the count is read before the twenty
        // measured steps. It shows that a text was floating, without which zero bytes would prove
        // nothing.
        Assert.Equal((1, 0L), (texts.DriftingCount, Allocations.During(() => host.Step(20))));
    }

    private static void Play(XElement root)
    {
        Load(Dialog(1, "Talk", "Regular", root)).Done();
        DialogManager.Instance.StartDialog("Talk");
    }
}
