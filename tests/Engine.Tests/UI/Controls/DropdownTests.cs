/*
 * Checks a dropdown through mouse, keyboard and code: choosing, backing out, placing the open list
 * and removing the chosen option. The constructor gives the list template its row, a toggle with a
 * label, and puts the dropdown on the canvas as Drink. The ValueChanged listener logs the new
 * index, so the expected lines are positions in Options.
 */
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;

namespace Engine.Tests.UI.Controls;

public sealed class DropdownTests : ControlBench
{
    private readonly Dropdown dropdown = new()
    {
        Caption = Label(),
        ListTemplate = List("Template", 0, 0, 0),
        Options = ["Americano", "Chai", "Flat white", "Latte", "Mocha"],
    };

    public DropdownTests()
    {
        dropdown.ListTemplate.SceneObject.IsActive = false;
        dropdown.ListTemplate.Content.SceneObject.AddChild(
            Box("Row", 0, 0).With(new Toggle(), Filling("Text", Label()))
        );
        dropdown.ValueChanged.AddListener(index => Heard.Add($"{index}"));
        Screen.AddChild(
            Box("Drink", 100, 400, 200)
                .With(dropdown, Filling("Caption", dropdown.Caption), dropdown.ListTemplate.SceneObject)
        );
    }

    [Fact]
    public void ChoosingByMouseAndKeyboardAndBackingOut()
    {
        AddButton("Behind", 600, 600);
        Host.Click("Drink");
        Host.Click("Chai");
        Assert.Equal(["Chai", "Behind"], Host.TextsOnScreen());

        // The dropdown still has the focus, so Return opens it. Typing m moves to Mocha at index
        // 4, the up arrow goes back to Latte, and Return chooses index 3.
        Host.Press(Key.Return);
        Host.Type("m");
        Assert.True(Host.Sees("Mocha"));
        Host.Press(Key.UpArrow);
        Host.Press(Key.Return);

        // Backing out logs nothing: Escape drops the move made with the arrow, and the click at
        // (650, 620) closes the list without pressing Behind, which lies there. Setting Value to
        // the 3 it already has is no change either.
        Host.Click("Drink");
        Host.Press(Key.DownArrow);
        Host.Press(Key.Escape);
        Host.Click("Drink");
        Host.Click(new Vector2(650, 620));
        dropdown.Value = 3;

        Assert.False(dropdown.IsOpen);
        AssertHeard("1", "3");
    }

    [Fact]
    public void TheOpenListTakesNoPartInTheLayoutOfItsCanvas()
    {
        Screen.Add(new HorizontalGroup());
        dropdown.SceneObject.Add(new LayoutElement { PreferredWidth = 200, PreferredHeight = 40 });
        Host.Click("Drink");

        Assert.Equal(((Target)dropdown).Locate(Host).X, ((Target)"Chai").Locate(Host).X, 0.5);
        Assert.True(Host.Sees("Chai"));
    }

    [Fact]
    public void TheOpenListStaysUnderADropdownThatMoves()
    {
        Host.Click("Drink");
        dropdown.Rect.AnchoredPosition += new Vector2(150, 0);
        Host.Step();

        Assert.Equal(((Target)dropdown).Locate(Host).X, ((Target)"Chai").Locate(Host).X, 0.5);
        Host.Click("Chai");
        AssertHeard("1");
    }

    [Fact]
    public void ARemovedOptionStaysAsTheCaptionAndTheListOpensUpwardsAtTheBottomEdge()
    {
        // At y 10 and 40 high, the dropdown has its top edge at 50, so Tea above 50 means that the
        // list opened upwards.
        dropdown.Rect.AnchoredPosition = new Vector2(100, 10);
        dropdown.Options = ["Tea", "Pick one"];
        dropdown.SetWithoutNotifying(1);
        // The removed text stays as the caption, which is how the click below finds the dropdown,
        // and choosing Tea still counts as a change to index 0.
        dropdown.RemoveOptionAt(1);

        Host.Click("Pick one");
        Assert.True(((Target)"Tea").Locate(Host).Y > 50);
        Host.Click("Tea");

        AssertHeard("0");
        Assert.Equal(["Tea"], Host.TextsOnScreen());
    }
}
