/*
 * Plays processes through the process player and checks how they end: completed after a full run,
 * not completed after leaving midway. StartedAt brings the game to the menu, swaps the main menu
 * for the play panel and collects the completion messages. The tests then run past the clean-up
 * time before they look for leftovers, since the content is cleared with a delay.
 */
using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core.Events;
using Core.Gui.PanelSupervision;
using Game.Screens;

namespace Game.Tests.Training.ApplicationTraining.Player;

public sealed class ProcessPlayerTests
{
    [Theory]
    [InlineData("oat_latte", 0)]
    [InlineData("split_bill", 3)]
    [InlineData("refund_drink", 0)]
    [InlineData("waste_log", 3)]
    [InlineData("allergen_lookup", 2)]
    public void EveryProcessPlaysToItsEndWithTheTraineesClicksKeysAndDrags(string process, int mistakes)
    {
        using var host = StartedAt(process, out var ends);

        Assert.True(host.PlayProcess(mistakes));
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + 0.5f);

        // The whole list is compared, so a second completion message fails the test as surely as a
        // false one.
        Assert.Equal([true], ends);
        Assert.Empty(host.ProcessPlayer.contentTransform!.Children);
    }

    [Fact]
    public void LeavingMidwayLeavesNoPanelHintOrPlayControlBehind()
    {
        using var host = StartedAt("oat_latte", out var ends);
        var player = host.ProcessPlayer;
        // Play stops at step index 1 with a focused control ready, so leaving has a live step to
        // clear away.
        host.PlayProcess(until: () =>
            player.CurrentStepIndex == 1 && host.FocusedPlayControl is { IsReady: true }
        );

        host.ClickWhenReady("apptraining.leave");
        host.Run(AppTrainingPlayPanel.CleanUpSeconds + 1);

        Assert.Equal([false], ends);
        Assert.Empty(player.contentTransform!.Children);
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName));
        Assert.False(PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName));
        Assert.False(AppTrainingMouseHint.Instance.ShowHint);
    }

    private static TestHost StartedAt(string process, out List<bool> ends)
    {
        var host = new TestHost(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        PanelSupervisor.HidePanel(PanelNames.MainMenu);
        // Both names refer to one list, because a lambda cannot capture an out parameter. Messages
        // that arrive after the return therefore still reach the caller, and subscribing before
        // StartProcess keeps an early one from being missed.
        List<bool> seen = ends = [];
        EventBus.Subscribe<ApplicationProcessComplete>(message => seen.Add(message.Completed));
        host.ProcessPlayer.StartProcess(process, "");
        PanelSupervisor.ShowPanel(AppTrainingPlayPanel.PanelName);
        return host;
    }
}
