/*
 * Tests buttons, toggles and toggle groups by sending mouse and key input to named controls
 * through the host. The controls report clicks and changes by name, and AssertHeard compares the
 * reports since the last check, so input that should be ignored shows up as a missing entry. The
 * focus tests depend on where the boxes are placed, since arrow keys choose the next control by
 * position unless a link is set.
 */
using Engine.Inputs;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Graphics;

namespace Engine.Tests.UI.Controls;

public sealed class ButtonAndToggleTests : ControlBench
{
    [Fact]
    public void AButtonShowsItsStateAndIgnoresAllInputWhileDisabled()
    {
        var button = AddButton("Go", 10, 10);
        var face = button.Require<Image>();
        Host.Hover("Go");
        Assert.Equal(ControlState.Highlighted, button.State);
        Host.MouseDown("Go");
        // Gives the tint time to reach the pressed colour; the same wait follows the disabling
        // below.
        Host.Run(0.2f);
        Assert.Equal(button.Colors.Pressed, face.Tint);
        Host.MouseUp();
        Host.Click("Go", MouseButton.Right);
        Host.Press(Key.Space);
        AssertHeard("Go");

        // Disables the button from its parent. Afterwards the group is turned back on and the
        // button itself turned off, so each switch is tested alone.
        var group = Screen.Add(new CanvasGroup { IsInteractable = false });
        Host.Run(0.2f);
        Assert.Equal(button.Colors.Disabled, face.Tint);
        Host.Click("Go");
        group.IsInteractable = true;
        button.IsInteractable = false;
        Host.Press(Key.Return);
        // Calls the handler directly, past the input system; a disabled button must ignore this
        // too.
        button.WhenClicked(new PointerData());
        AssertHeard();
    }

    [Fact]
    public void ArrowsSkipDisabledAndCoveredControlsAndFollowExplicitLinks()
    {
        var top = AddButton("Top", 10, 400);
        AddButton("Disabled", 10, 300).IsInteractable = false;
        AddButton("Covered", 10, 200);
        // Spans 190 to 260 in height, over the button at 200, and is added after it, so the arrow
        // passes that button by.
        Screen.AddChild(Box("Dialog", 0, 190, 200, 60));
        var bottom = AddButton("Bottom", 10, 100);
        (bottom.Navigation, bottom.Below) = (NavigationMode.Explicit, top);
        bottom.FocusRing = bottom.SceneObject.AddChild(Filling("Ring"));

        top.Select();
        Host.Press(Key.DownArrow);
        Assert.True(bottom.FocusRing.IsActive);
        // The bottom button uses explicit links and none is set upwards, so focus stays and Return
        // clicks Bottom. The Down link then leads to Top, although Top lies above.
        Host.Press(Key.UpArrow);
        Host.Press(Key.Return);
        Host.Press(Key.DownArrow);
        Host.Press(Key.Space);
        Assert.False(bottom.FocusRing.IsActive);
        // A click on an empty place clears the selection, so the Return that follows is heard by
        // no button.
        Host.Click(new Vector2(900, 600));
        Host.Press(Key.Return);

        AssertHeard("Bottom", "Top");
    }

    [Fact]
    public void AGroupKeepsOneToggleOnAndOnlyRealChangesAreRaised()
    {
        var group = Screen.Add(new ToggleGroup());
        var tea = AddToggle("tea", 0, group);
        var coffee = AddToggle("coffee", 100, group);

        tea.IsOn = true;
        // Already on, so no second event is raised.
        tea.IsOn = true;
        Host.Click("coffee");
        // The group does not allow all toggles off yet, so clicking the one that is on changes
        // nothing.
        Host.Click("coffee");
        AssertHeard("tea True", "tea False", "coffee True");

        // Turns tea on and coffee off without an event from either; the next check hears just the
        // later click on tea.
        tea.SetWithoutNotifying(true);
        Assert.False(coffee.IsOn);
        group.AllowsAllOff = true;
        Host.Click("tea");
        AssertHeard("tea False");
        Assert.Null(group.Chosen);
    }

    [Fact]
    public void AClonedGroupIsIndependentOfItsOriginal()
    {
        var panel = Screen.AddChild(Filling("Panel"));
        var original = new Toggle { Group = panel.Add(new ToggleGroup()), IsOn = true };
        panel.With(
            Box("first", 0, 0).With(original),
            Box("second", 200, 0).With(new Toggle { Group = original.Group })
        );

        // The copied toggles must refer to the copied group. Clicking the second copy then turns
        // off the first copy, while the original stays on; with a shared group the original would
        // go off.
        var copies = panel.Clone(Screen.Transform).GetAllInChildren<Toggle>();
        Host.Click(copies[1]);

        Assert.Equal((true, false, true), (original.IsOn, copies[0].IsOn, copies[1].IsOn));
    }

    private Toggle AddToggle(string name, float y, ToggleGroup group)
    {
        var toggle = new Toggle { Group = group };
        toggle.ValueChanged.AddListener(isOn => Heard.Add($"{name} {isOn}"));
        Screen.AddChild(Box(name, 0, y).With(toggle));
        return toggle;
    }
}
