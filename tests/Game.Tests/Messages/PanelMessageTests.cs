/*
 * Checks how panel messages published on the event bus treat the game clock, the player and the
 * OnHide callback. The tests open a bench host, publish to a named panel, let time run and then
 * close the panel in different ways. GameTimer and Player.Instance are static state, so the clock
 * is reset and started inside the test after the host is open.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.UI;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Game.Screens;
using Game.Tests.Scoring;

namespace Game.Tests.Messages;

public sealed class PanelMessageTests
{
    [Fact]
    public void OnlyTheLatestCallbackRunsAndTheClockWaitsForTheReader()
    {
        using var host = ScreenBench.Open();
        Assert.False(GameTimer.IsRunning);
        GameTimer.ResetTimer(60);
        GameTimer.StartTimer();
        var closed = new List<string>();

        foreach (var text in (string[])["First", "Second"])
            EventBus.Publish(
                new PanelMessage("infopanel", 0) { Body = text, OnHide = () => closed.Add(text) }
            );
        host.Run(2);
        Assert.True(host.Sees("Second"));
        // Two seconds have run since the timer was started, yet all 60 are left: an open message
        // holds the clock and the player.
        Assert.Equal((60f, false), (GameTimer.TimeLeft, Player.Instance.CanInteract));

        host.Click("Got it");
        host.Run(1);
        Assert.Equal(["Second"], closed);
        Assert.True(GameTimer.TimeLeft < 60 && Player.Instance.CanInteract);
    }

    [Fact]
    public void AMessageSentAsTheLastOneClosesHoldsTheClockAndThePlayerAgain()
    {
        using var host = ScreenBench.Open();
        GameTimer.ResetTimer(60);
        GameTimer.StartTimer();
        // The second message is published from within the first one's OnHide, so it arrives while
        // the panel is still closing and the hold is about to be released.
        EventBus.Publish(
            new PanelMessage("infopanel", 0)
            {
                Body = "First",
                OnHide = () => EventBus.Publish(new PanelMessage("infopanel", 0) { Body = "Second" }),
            }
        );
        host.Run(1);

        host.Click("Got it");
        host.Run(2);

        Assert.True(host.Sees("Second"));
        Assert.Equal((60f, false), (GameTimer.TimeLeft, Player.Instance.CanInteract));
    }

    [Theory]
    [InlineData("by itself", 1)]
    [InlineData("by name", 1)]
    [InlineData("without events", 0)]
    [InlineData("with the scene", 0)]
    public void APanelThatClosesWithoutItsButtonCallsBackOnceAtMost(string how, int expected)
    {
        using var host = ScreenBench.Open();
        var calls = 0;
        EventBus.Publish(
            new PanelMessage(PanelNames.Feedback, how == "by itself" ? 2 : 0) { OnHide = () => calls++ }
        );
        // The self-closing case is given 2 and the others 0, so after one second its panel must
        // still be up; the two seconds run below outlast it.
        host.Run(1);
        var receiver = Assert.Single(Stage.FindAll<PanelMessageReceiver>());

        if (how == "by name")
            PanelSupervisor.HidePanel(PanelNames.Feedback);
        else if (how == "without events")
            receiver.HideWithoutEvents();
        else if (how == "with the scene")
            receiver.Transform.Root.SceneObject.Destroy();
        host.Run(2);

        Assert.Equal(expected, calls);
        Assert.Empty(Stage.FindAll<PanelMessageReceiver>());
    }
}
