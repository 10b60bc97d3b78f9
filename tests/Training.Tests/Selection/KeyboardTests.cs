/*
 * Drives the selection menu by keyboard alone, apart from the clicks that set a scene up. TabTo
 * moves the selection to a control, Return activates it and Escape closes one layer at a time: an
 * open popup or note first, then the topic's page. Settle follows the keys that start a
 * transition, because the panels' states are only final once it has run.
 */
using System.Linq;
using Engine.Inputs;
using Engine.UI.Controls;
using static Training.Tests.Selection.SelectionMenu;

namespace Training.Tests.Selection;

public sealed class KeyboardTests
{
    [Fact]
    public void TheMenuIsWalkedWithTabEnterAndEscape()
    {
        using var menu = new SelectionMenu();
        TabTo(menu, Card("Guests").GetInChildren<Button>()!);
        menu.Host.Press(Key.Return);
        menu.Settle();
        Assert.True(ShowsSubCategories);

        // Looked up only now because Tile throws unless a tile of that name is attached, which
        // needs the topic's page to be open.
        var tile = Tile("Nut allergy");
        TabTo(menu, tile.playButton.Get<Button>()!);
        menu.Host.Press(Key.Return);
        menu.Settle();
        Assert.True(tile.IsPlayPopupOpen);

        // One thing at a time: the popup closes first, and the next Escape goes back to the topics.
        menu.Host.Press(Key.Escape);
        menu.Settle();
        Assert.False(tile.IsPlayPopupOpen);
        Assert.True(ShowsSubCategories);

        menu.Host.Press(Key.Escape);
        menu.Settle();
        Assert.False(ShowsSubCategories);
    }

    [Fact]
    public void TabStopsOnlyAtWhatIsShown()
    {
        using var menu = new SelectionMenu();
        menu.Open("Quality");
        // The popups of the tiles' play buttons, folded away until a play button is pressed.
        var folded = Stage
            .FindAll<ScenarioSelection.UI.ScenarioControl>()
            .Where(tile => tile.IsAttached)
            .SelectMany(tile => tile.playPopup.GetAllInChildren<Button>())
            .ToList();
        // Without this check the loop below would pass with nothing to look for.
        Assert.NotEmpty(folded);

        for (var presses = 0; presses < 30; presses++)
        {
            menu.Host.Press(Key.Tab);
            Assert.DoesNotContain(folded, button => button.IsSelected);
        }
    }

    [Fact]
    public void EscapeClosesALockedTilesNoteBeforeItLeavesThePage()
    {
        using var menu = new SelectionMenu();
        menu.Open("Quality");
        var note = Tile("Steam the milk").moduleLockedPopup!;
        menu.Host.Click(Tile("Steam the milk").lockGroup.SceneObject);
        // The note fades in and out, so the test waits for its opacity at both ends before it goes
        // on.
        menu.Host.RunUntil(() => note.Alpha >= 1, seconds: 2);

        menu.Host.Press(Key.Escape);
        menu.Host.RunUntil(() => note.Alpha <= 0, seconds: 2);
        menu.Settle();
        Assert.True(ShowsSubCategories);

        menu.Host.Press(Key.Escape);
        menu.Settle();
        Assert.False(ShowsSubCategories);
    }

    /// <summary>
    /// Presses Tab until the control is selected, at most 30 times, so an unreachable control fails
    /// with its name instead of looping for ever.
    /// </summary>
    private static void TabTo(SelectionMenu menu, Selectable control)
    {
        for (var presses = 0; presses < 30 && !control.IsSelected; presses++)
            menu.Host.Press(Key.Tab);
        Assert.True(control.IsSelected, $"Tab never reached {control.ObjectName}.");
    }
}
