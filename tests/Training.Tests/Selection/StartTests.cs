/*
 * Clicks play on a tile of the selection menu and checks which scenario starts and whether it
 * certifies. A recorder takes the place of the supervisor's start, so no scenario really runs.
 * Where a row names a choice, play must first open a popup, and the button of that name starts the
 * scenario.
 */
using System.Linq;
using Engine.UI.Controls;
using Game.Screens.Selection;
using Scenarios.Models;
using Training.Scenarios;
using static Training.Tests.Selection.SelectionMenu;

namespace Training.Tests.Selection;

public sealed class StartTests
{
    [Theory]
    [InlineData("Gluten question", null, true)]
    [InlineData("Nut allergy", TileView.WithHelp, false)]
    [InlineData("Nut allergy", TileView.WithoutHelp, true)]
    public void PlayStartsTheScenarioWithHelpOrForCertification(string name, string? choice, bool certify)
    {
        using var menu = new SelectionMenu();
        (Scenario, bool)? started = null;
        ScenarioSupervisor.Instance.StartScenarioOverride = (scenario, certifies) =>
            started = (scenario, certifies);
        menu.Open("Guests");
        var tile = Tile(name);

        menu.Host.Click(tile.playButton);
        menu.Settle();
        if (choice is not null)
        {
            // The click on play alone has started nothing yet.
            Assert.Null(started);
            menu.Host.Click(tile.GetAllInChildren<Button>().First(button => button.ObjectName == choice));
            menu.Settle();
            Assert.False(tile.IsPlayPopupOpen);
        }
        Assert.Equal((Scenario(name), certify), started);
    }
}
