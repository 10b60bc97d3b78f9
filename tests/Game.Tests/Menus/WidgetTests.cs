/*
 * Drives small UI widgets with simulated clicks and elapsed time, then reads the state they are
 * left in. A test wraps its widgets in named keys through Key, and Show puts the row on a screen;
 * Show has to come before the first click, since it creates the event system and steps the host so
 * the row is in place.
 */
using System.Linq;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Elements;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Quorvel.Dunmarrow.UI;

namespace Game.Tests.Menus;

public sealed class WidgetTests
{
    /// <summary>
    /// The clicks are key names replayed in order. A second click on "a" clears it when canDeselect
    /// is set and leaves it selected otherwise; without single selection, "a b" keeps both, read
    /// back as "ab".
    /// </summary>
    [Theory]
    [InlineData(true, false, "a a", "a")]
    [InlineData(true, false, "a b", "b")]
    [InlineData(true, true, "a a", "")]
    [InlineData(false, false, "a b", "ab")]
    public void AGroupRulesTheSelection(bool single, bool canDeselect, string clicks, string expected)
    {
        using var host = TestHost.WithFramework();
        var group = new SelectableButtonGroup { singleSelection = single, canDeselect = canDeselect };
        Show(host, Ui.Row(group, Key("a", new SelectableButton()), Key("b", new SelectableButton())));

        foreach (var name in clicks.Split(' '))
            host.Click(name);

        Assert.Equal(
            expected,
            string.Concat(
                group.Buttons.Where(button => button.IsSelected).Select(button => button.ObjectName)
            )
        );
    }

    [Fact]
    public void AClickEndsThePulseAndAWobbleComesToRestDespiteASecondPress()
    {
        using var host = TestHost.WithFramework();
        var flasher = new ButtonFlasher();
        Show(host, Ui.Row(Key("a", flasher).With(new JiggleButton { punchRotation = new(0, 0, 20) })));
        flasher.FlashUntilClicked();
        host.Run(1);
        Assert.InRange(flasher.Transform.LocalScale.X, 1.1f, 1.25f);

        host.Click("a");
        host.Run(0.1f);
        Assert.NotEqual(Quaternion.Identity, flasher.Transform.LocalRotation);
        // The second press lands while the key is still tilted, so the final check shows that it
        // returns to upright and not to the tilt it had when pressed.
        host.Click("a");
        host.Run(3);

        Assert.Equal(Vector3.One, flasher.Transform.LocalScale);
        Assert.True(flasher.Transform.Up.IsNear(Vector3.Up));
    }

    private static SceneObject Key(string name, Component behaviour) =>
        Ui.Node(name, new Image(), new Button(), behaviour).Size(Sizes.Control);

    private static void Show(TestHost host, SceneObject row)
    {
        EventSystem.Create();
        host.Add(Ui.Screen("Widgets", ScreenOrder.Menu, row.Dock(Anchor.MiddleCenter)));
        host.Step(2);
    }
}
