/*
 * Checks how the kit's controls behave together: keyboard focus, Enter and Escape, scrolling,
 * layout, allocations and theming. The constructor puts up one page with a hidden modal dialog
 * over it, and the tests either drive that pair or add a further screen on top. Buttons made by
 * the local helper write their name to a shared list when pressed, so the tests compare the order
 * of presses as well as the focus.
 */
using System.Linq;
using Core.Gui.Theme;
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Kit.Theming;

namespace Game.Screens.Tests;

public sealed class KitTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly List<string> pressed = [];
    private readonly SceneObject dialog;

    public KitTests()
    {
        EventSystem.Create();
        // Starts inactive, so the page has the keyboard until a test switches the dialog on and
        // steps the host.
        dialog = Ui.Modal(
                Sizes.Dialog,
                Ui.Dropdown("Tea", "Mocha"),
                Ui.Actions(Button("No").OnEscape(), Button("Yes").OnEnter())
            )
            .Inactive();
        // Holds one disabled button, plus one button for Escape and one for Enter, the same keys
        // that the dialog's buttons claim.
        var page = Ui.Card(
            Ui.Field().Named("Name"),
            Button("Closed").Disabled(),
            Button("Back").OnEscape(),
            Button("Next").OnEnter()
        );
        host.Add(Ui.Screen("Page", ScreenOrder.Menu, page.Dock(Anchor.TopLeft), dialog));
        host.Step(2);
    }

    /// <summary>
    /// Empty when there is no event system or nothing is selected, so a lost focus shows up as a
    /// failed comparison and not as an exception.
    /// </summary>
    private static string Focused => EventSystem.Current?.Selected?.Name ?? "";

    public void Dispose() => host.Dispose();

    [Fact]
    public void TabGoesRoundTheUsableControlsAndStaysInAModal()
    {
        // The disabled Closed button is skipped, and the fourth Tab wraps round to the first
        // control.
        Assert.Equal(["Name", "Back", "Next", "Name"], [Tab(), Tab(), Tab(), Tab()]);
        // Backwards from the first control wraps to the last one.
        host.Press(Key.LeftShift, Key.Tab);
        Assert.Equal("Next", Focused);

        // The focus is still on Next, behind the dialog, when the dialog opens; the first Tab must
        // land inside it.
        dialog.IsActive = true;
        host.Step(2);
        Assert.Equal(["Dropdown", "No", "Yes", "Dropdown"], [Tab(), Tab(), Tab(), Tab()]);
    }

    [Fact]
    public void EnterPressesTheFocusedButtonOrElseTheMainOne()
    {
        // With the focus in the field, Return falls to Next, the page's Enter button. Clicking
        // Back presses and focuses it, so the second Return presses Back again.
        host.Fill("Name", "Noor");
        host.Press(Key.Return);
        host.Click("Back");
        host.Press(Key.Return);
        Assert.Equal(["Next", "Back", "Back"], pressed);
    }

    [Fact]
    public void KeysReachOnlyWhatIsInFront()
    {
        // Leaves the focus on Back behind the dialog. Return must then press the dialog's Yes, not
        // Back.
        host.Click("Back");
        dialog.IsActive = true;
        host.Step(2);
        host.Press(Key.Return);
        host.Click("Tea");
        // The first Escape only closes the open dropdown; the second reaches the dialog and
        // presses No.
        host.Press(Key.Escape);
        Assert.False(host.Sees("Mocha"));
        host.Press(Key.Escape);
        Assert.Equal(["Back", "Yes", "No"], pressed);
    }

    [Fact]
    public void AListInAModalGrowsWithItsRowsUntilTheScreenIsFull()
    {
        var rows = Ui.Column(Ui.Tile().Height(40));
        var list = Ui.Scroll(rows).Require<LayoutRect>();
        host.Add(Ui.Screen("List", ScreenOrder.Popup, Ui.Modal(Sizes.Dialog, list.SceneObject)));
        host.Step(2);
        Assert.Equal(40, list.Size.Y);

        for (int i = 0; i < 30; i++)
            rows.AddChild(Ui.Tile().Height(40));
        host.Step(2);
        // The 31 rows of 40 come to at least 1240, more than 720, so the list stops at what
        // remains after Space.Large and Space.Huge at both ends.
        Assert.Equal(720 - 2 * (Space.Large + Space.Huge), list.Size.Y, 0.01f);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(60, true)]
    public void AReportTakesTheKeyboardOnlyWhileThereIsMoreOfItThanShows(int lines, bool isStop)
    {
        var words = Ui.Label(TextStyle.Body).WithText(string.Join('\n', Enumerable.Repeat("A note", lines)));
        var report = Ui.Reading(Ui.Column(words)).Named("Report");
        host.Add(Ui.Screen("Report", ScreenOrder.Popup, Ui.Modal(Sizes.Dialog, report, Button("Close"))));
        host.Step(2);

        // A report that fits is no tab stop, which leaves Close as the only place for Tab to go.
        Assert.Equal(
            isStop ? ["Report", "Close", "Report"] : ["Close", "Close", "Close"],
            [Tab(), Tab(), Tab()]
        );
        // The third Tab ends on the long report but on Close beside the short one, so the ring
        // shows only in the first case.
        Assert.Equal(isStop, report.Require<Selectable>().FocusRing!.IsActiveInHierarchy);
    }

    [Fact]
    public void TheArrowsLeaveAReportAtItsEnds()
    {
        var words = Ui.Label(TextStyle.Body).WithText(string.Join('\n', Enumerable.Repeat("A note", 60)));
        var report = Ui.Reading(Ui.Column(words)).Named("Report");
        host.Add(Ui.Screen("Report", ScreenOrder.Popup, Ui.Modal(Sizes.Dialog, report, Button("Close"))));
        host.Step(2);
        var view = report.Require<Engine.UI.Controls.Scrolling.ScrollView>();
        string Arrow(Key key)
        {
            host.Press(key);
            host.Step(1);
            return Focused;
        }

        // Within the report the arrows scroll it; past its foot Down goes on to the button, and Up comes back.
        Assert.Equal("Report", Tab());
        Assert.Equal("Report", Arrow(Key.DownArrow));
        // The position runs from 1 at the top to 0 at the foot, so anything below 1 means that
        // Down has scrolled.
        Assert.True(view.VerticalPosition < 1);
        host.Press(Key.End);
        Assert.Equal(["Close", "Report"], [Arrow(Key.DownArrow), Arrow(Key.UpArrow)]);
        // Coming back with Up only moves the focus; the report is still at its foot.
        Assert.Equal(0, view.VerticalPosition, 0.01f);
    }

    [Fact]
    public void AScreenAtRestAllocatesNothing()
    {
        dialog.With(Ui.Scroll(Ui.Column(Ui.Switch(), Ui.Stars(1)))).IsActive = true;
        Tab();
        // Gives the opening and the focus change a second to finish, so that the 30 measured
        // frames are frames at rest.
        host.Run(1);
        Assert.Equal(0, Allocations.During(() => host.Step(30)));
    }

    [Fact]
    public void TheFrameworkFindsTheKitsColours()
    {
        host.Add(GameTheme.Build());
        Assert.Equal(UiColors.Right, ThemeProvider.GetColor("Positive"));
        Assert.Equal(UiColors.Honey, Theme.Instance.GetElement(ThemeElementType.StarColor)?.Color);
    }

    [Fact]
    public void AScreenFollowsTheThemeButKeepsColoursThatCodeHasSet()
    {
        host.Add(GameTheme.Build());
        var (button, closed) = (Button("Open"), Button("Shut").Disabled());
        var (label, recoloured) = (Ui.Label(TextStyle.Body), Ui.Label(TextStyle.Body));
        var card = Ui.Card(button, closed, label, recoloured).Inactive();
        host.Add(Ui.Screen("Themed", ScreenOrder.Popup, card));
        // Set while the card is still inactive, so the colour has to survive both the card's
        // activation and the later change of theme.
        recoloured.Require<Text>().Color = Color.Green;
        card.IsActive = true;
        host.Step();
        var caption = closed.GetAllInChildren<Text>()[0];
        Assert.Equal(UiColors.Plum, caption.Tint);

        var theme = new ThemeAsset();
        theme.DefaultColors.TextColor.Value = Color.Blue;
        theme.DefaultColors.AccentColor.Value = Color.Red;
        // Cloned before the theme changes, to show that a copy follows the theme as its source
        // does.
        var copy = label.Clone(card.Transform);
        ThemeProvider.UseTheme(theme);
        closed.Require<Button>().IsInteractable = true;
        host.Step();

        Assert.Equal(
            [Color.Blue, Color.Blue, Color.Green],
            [label.Require<Text>().Color, copy.Require<Text>().Color, recoloured.Require<Text>().Color]
        );
        Assert.Equal(ButtonStyle.Solid(Color.Red).Colors, button.Require<Button>().Colors);
        Assert.Equal(Color.White, caption.Tint);
        // Disabled again, the caption takes the new theme's blue text colour and not the plum it
        // had under the first theme.
        closed.Require<Button>().IsInteractable = false;
        host.Step();
        Assert.Equal(Color.Blue, caption.Tint);
    }

    /// <summary>
    /// Each call moves the focus once. Lists of calls work because their elements are evaluated
    /// from left to right.
    /// </summary>
    private string Tab()
    {
        host.Press(Key.Tab);
        return Focused;
    }

    /// <summary>
    /// One name serves as caption, object name and entry in the pressed list, so clicks, focus and
    /// presses can all be compared by it.
    /// </summary>
    private SceneObject Button(string name) =>
        Ui.Button(ButtonStyle.Primary).WithText(name).Named(name).OnClick(() => pressed.Add(name));
}
