/*
 * Drives immediate-mode drawers through simulated keys, clicks and wheel turns, next to an
 * ordinary button named "Game". An Overlay passes its drawing to a lambda, and the state of the
 * controls lives in locals which that lambda captures and writes back on every draw. What the
 * game's button receives is read from the list of heard names, which shows whether the overlay
 * kept the input to itself.
 */
using Engine.Inputs;
using Engine.Tests.UI.Controls;
using Engine.UI.Immediate;

namespace Engine.Tests.UI.Immediate;

public sealed class ImmediateGuiTests : ControlBench
{
    [Fact]
    public void OneReleaseOpensAnOverlayWhoseFieldTypesWhatTheToolAboveLeavesAndTheNextClosesIt()
    {
        AddButton("Game", 10, 10).Select();
        var (isOpen, line) = (false, "");
        // The tool takes its own keys above the field, as the console does: Home never reaches the field's caret.
        var tool = new KeyClaim(
            static () => KeyPlaces.OpenTool,
            static keystroke => keystroke.IsPressOf(Key.F8) || keystroke.IsPressOf(Key.Home)
        );
        tool.Listen();
        ImmediateGui.Add(
            new Overlay(gui =>
            {
                // The exclusive or flips the flag on the release of F8 and leaves it alone
                // otherwise.
                isOpen ^= tool.WentUp(Key.F8);
                if (!isOpen)
                    return;
                gui.Focus("line");
                line = gui.PasswordField("line", new Rect(10, 10, 200, 25), line, '*', maxLength: 4);
            })
        );

        Host.Press(Key.F8);
        // "he" and "lp" fill the four places and "me" is dropped. Had Home moved the caret to the
        // start, the field would hold "lphe" instead.
        Host.Type("he");
        Host.Press(Key.Home);
        Host.Type("lpme");
        Host.Press(Key.Return);
        Assert.Equal(("help", true), (line, Host.Sees("****")));
        // The first Return stays with the overlay. Once it is closed, the same key reaches the
        // selected button below.
        AssertHeard();

        Host.Press(Key.F8);
        Host.Press(Key.Return);
        Assert.False(Host.Sees("****"));
        AssertHeard("Game");
    }

    [Fact]
    public void ControlsCountFromTheTopLeftScrollAndShieldTheGame()
    {
        AddButton("Game", 0, 680);
        var (isOn, scroll) = (false, Vector2.Zero);
        ImmediateGui.Add(
            new Overlay(gui =>
            {
                gui.Box(new Rect(0, 0, 300, 300));
                isOn = gui.Toggle(new Rect(10, 10, 100, 20), isOn, "Times");
                scroll = gui.BeginScrollView(new Rect(0, 100, 300, 100), scroll, new Vector2(280, 400));
                if (gui.Button(new Rect(0, 370, 100, 25), "Last"))
                    Heard.Add("Last");
                gui.EndScrollView();
            })
        );

        // The mouse counts from the bottom: on a display 720 high, 700 is 20 from the top, inside
        // the toggle at 10 to 30. The game's button lies beneath and must stay silent.
        Host.Click(new Vector2(15, 700));
        Assert.Equal((true, false), (isOn, Host.Sees("Last")));
        // The turn overshoots on purpose. Content of 400 in a view of 100 can scroll by 300 at
        // most, which brings "Last" from 370 to 70 within the view.
        Host.Wheel(new Vector2(100, 570), -50);
        Host.Click("Last");

        Assert.Equal(300, scroll.Y);
        AssertHeard("Last");
    }

    private sealed class Overlay(Action<ImmediateGui> draw) : IImmediateDrawer
    {
        public void Draw(ImmediateGui gui) => draw(gui);
    }
}
