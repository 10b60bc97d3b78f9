using Engine.Inputs;
using Engine.UI;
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

        var tile = Tile("Nut allergy");
        TabTo(menu, tile.playButton.Get<Button>()!);
        menu.Host.Press(Key.Return);
        menu.Settle();
        Assert.True(tile.IsPlayPopupOpen);

        menu.Host.Press(Key.Escape);
        menu.Settle();
        Assert.False(ShowsSubCategories);
    }

    private static void TabTo(SelectionMenu menu, Selectable control)
    {
        for (var presses = 0; presses < 30 && !control.IsSelected; presses++)
            menu.Host.Press(Key.Tab);
        Assert.True(control.IsSelected, $"Tab never reached {control.ObjectName}.");
    }
}
