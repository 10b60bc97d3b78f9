/*
 * Checks a single-line text field: editing keys, mouse selection, the order of events, passwords,
 * pasting, focus and sliding of long text. The constructor puts the field on the canvas as Name,
 * 200 pixels wide, with its label and placeholder inside a mask. Tests type and press keys through
 * Host, then read field.Text or the event log. PointBefore turns a character index into a screen
 * point for the tests that use the mouse or measure the slide.
 */
using Engine.Inputs;
using Engine.Platform;
using Engine.UI.Controls;
using Engine.UI.Masks;

namespace Engine.Tests.UI.Controls;

public sealed class InputFieldTests : ControlBench
{
    private readonly InputField field = new() { Label = Label(), Placeholder = Label("Your name") };

    public InputFieldTests() =>
        Screen.AddChild(
            Box("Name", 100, 100, 200)
                .With(
                    field,
                    Filling(
                        "Window",
                        new RectMask(),
                        Filling("Hint", field.Placeholder),
                        Filling("Text", field.Label)
                    )
                )
        );

    /// <summary>
    /// Presses are chords split at spaces, with the keys of a chord joined by a plus. In the cut
    /// and paste case, the first chord selects "two", the cut leaves "one ", and Home and paste
    /// give "two|one ". In the last case one Backspace removes the letter together with its
    /// combining accent, and one arrow steps over both halves of the surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("one two", "Home RightArrow", "o|ne two")]
    [InlineData("one two", "LeftControl+LeftArrow", "one |two")]
    [InlineData("one, two", "Home LeftControl+RightArrow", "one, |two")]
    [InlineData("one two", "LeftControl+Backspace", "one |")]
    [InlineData("one two", "Home Backspace Delete End Delete", "ne two|")]
    [InlineData("one two", "LeftShift+LeftArrow LeftShift+LeftArrow", "one t|")]
    [InlineData("one two", "LeftControl+A LeftArrow", "|one two")]
    [InlineData("one two", "LeftControl+LeftShift+LeftArrow LeftControl+X Home LeftControl+V", "two|one ")]
    [InlineData("one", "LeftShift+Home LeftControl+C End LeftControl+V", "oneone|")]
    [InlineData("one", "LeftControl+RightAlt+A", "one|")]
    [InlineData("a\U0001F600e\u0301", "Backspace LeftArrow", "a|\U0001F600")]
    public void EditingKeys(string typed, string presses, string withCaretMarked)
    {
        Host.Fill("Name", typed);
        foreach (string chord in presses.Split(' '))
            Host.Press(Array.ConvertAll(chord.Split('+'), Keys.Parse));
        // The typed bar marks the caret, and replaces the selection if there is one: two shifted
        // arrows select "wo", so the bar leaves "one t|".
        Host.Type("|");

        Assert.Equal(withCaretMarked, field.Text);
    }

    [Fact]
    public void TheMousePlacesTheCaretAndSelects()
    {
        field.Text = "flat white please";

        // Index 7 lies inside "white", so the double click selects that word. The drag from 0 to 4
        // covers "flat", and index 10 is just after "black" in the text as it then stands.
        Host.DoubleClick(PointBefore(7));
        Host.Type("black");
        Host.Drag(PointBefore(0), PointBefore(4));
        Host.Type("long");
        Host.Click(PointBefore(10));
        Host.Type(",");

        Assert.Equal("long black, please", field.Text);
    }

    [Fact]
    public void EventsComeInOrderAndOnlyForRealChanges()
    {
        field.TextChanged.AddListener(text => Heard.Add($"changed {text}"));
        field.Submitted.AddListener(text => Heard.Add($"submitted {text}"));
        field.EditEnded.AddListener(_ => Heard.Add("ended"));
        field.Selected.AddListener(_ => Heard.Add("selected"));
        field.Deselected.AddListener(_ => Heard.Add("deselected"));
        Assert.True(Host.Sees("Your name"));

        // Neither line logs a change: the first is silent by contract, and the second sets the
        // text that is already there.
        field.SetWithoutNotifying("old");
        field.Text = "old";
        Assert.False(Host.Sees("Your name"));
        // Focusing selects the old text, so "a" replaces it. Return submits and ends the edit but
        // keeps the field selected, which is why "b" is still typed, while "c" goes nowhere after
        // the click outside.
        field.Focus();
        Host.Type("a");
        Host.Press(Key.Return);
        Host.Type("b");
        Host.Click(new Vector2(900, 600));
        Host.Type("c");

        AssertHeard("selected", "changed a", "submitted a", "ended", "changed ab", "ended", "deselected");
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopiedAndPastingKeepsToOneLineAndTheLimit()
    {
        (field.IsPassword, field.MaxLength) = (true, 6);
        Application.Clipboard = "a\r\nb\tcdefg";
        field.Focus();

        // The line break is pasted as one space, the tab is dropped, and the limit of 6 cuts the
        // rest, giving "a bcde". The cut that follows must change neither the text nor the
        // clipboard.
        Host.Press(Key.LeftControl, Key.V);
        Host.Press(Key.LeftControl, Key.A);
        Host.Press(Key.LeftControl, Key.X);

        Assert.Equal("a bcde", field.Text);
        Assert.Equal(["••••••"], Host.TextsOnScreen());
        Assert.StartsWith("a\r\n", Application.Clipboard);
    }

    [Fact]
    public void TheSpaceThatFocusesAFieldDoesNotTypeOverItsText()
    {
        field.Text = "kept";
        AddButton("Edit", 100, 20).Clicked.AddListener(field.Focus);
        field.Focus();

        // The down arrow moves from the field to the Edit button, and the space presses that
        // button, which focuses the field again. The same space must not then arrive as text and
        // replace "kept".
        Host.Press(Key.DownArrow);
        Host.Type(" ");

        Assert.Equal(("kept", true), (field.Text, field.IsEditing));
    }

    [Fact]
    public void LongTextSlidesToKeepTheCaretInTheField()
    {
        Host.Fill("Name", "<b>a double shot of espresso with a little foam</b>");
        // The field spans x 100 to 300, so a caret at the end of the long text has to sit close to
        // the right edge.
        Assert.InRange(PointBefore(field.Text.Length).X, 290, 300);

        Host.Press(Key.Home);
        Assert.Equal(100, PointBefore(0).X, 0.5);
    }

    [Fact]
    public void AFocusedFieldAtRestAllocatesNothing()
    {
        Screen.AddChild(List("List", 400, 100, 400).SceneObject);
        Host.Fill("Name", "latte");
        Host.Run(3);

        Assert.Equal(0, Allocations.During(() => Host.Run(2)));
    }

    /// <summary>
    /// Goes through the label's own rectangle, so the point follows the text when it slides. The
    /// quarter pixel puts it just to the right of the caret position, on the side of the character
    /// at the index.
    /// </summary>
    private Vector2 PointBefore(int index) =>
        field.Label.Rect.LocalToScreen(field.Label.Layout.CaretAt(index).Center) + new Vector2(0.25f, 0);
}
