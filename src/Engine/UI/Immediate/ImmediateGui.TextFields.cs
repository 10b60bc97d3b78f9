/*
 * Draws text fields and edits the focused one within the same call. Field settles focus from the
 * mouse press, lets Edit apply the collected keystrokes, then measures and paints the result and
 * places the caret or selection. One editor and one scroll offset serve whichever field has focus,
 * so the caller must keep the returned text and pass it back in the next frame.
 */
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Layouts;
using Engine.UI.Typesetting;

namespace Engine.UI.Immediate;

public sealed partial class ImmediateGui
{
    private const float FieldPadding = 5;

    private static readonly ImmediateStyle FieldStyle = ImmediateStyle.Default with
    {
        FontSize = 13,
        Wraps = false,
    };

    private readonly TextEditor editor = new();
    /// <summary>
    /// Fields are known by name alone from frame to frame, so fields that share a name share the
    /// focus.
    /// </summary>
    private string? focusedField;

    // A focused field on screen takes the keys that reach it from the router, and types them in the same frame.
    private readonly List<Keystroke> typed = [];
    /// <summary>
    /// Edit raises this during a frame; RunDrawers clears it before the drawers run and copies it
    /// to isTakingKeys after them.
    /// </summary>
    private bool hasKeyboard;
    private bool isTakingKeys;
    private float scrolled;

    /// <summary>Gives the keyboard to the field of this name.</summary>
    public void Focus(string? fieldName) => focusedField = fieldName;

    /// <summary>Gives the new text. A length of 0 is no limit.</summary>
    public string TextField(string name, Rect area, string text, int maxLength = 0) =>
        Field(name, area, text, maxLength, null);

    /// <inheritdoc cref="TextField"/>
    public string PasswordField(string name, Rect area, string text, char mask, int maxLength = 0) =>
        Field(name, area, text, maxLength, mask);

    private string Field(string name, Rect area, string text, int maxLength, char? mask)
    {
        // A press outside clears the focus only from the field that holds it, so moving from one
        // field to another works in either drawing order.
        bool isPressed = Input.WentDown(MouseButton.Left);
        if (isPressed && Contains(area, Mouse))
            focusedField = name;
        else if (isPressed && focusedField == name)
            focusedField = null;

        bool isFocused = focusedField == name;
        if (isFocused)
            text = Edit(text, maxLength, mask is not null);

        Paint(area, isFocused ? AccentColor : ControlColor);
        Paint(area.Expand(-1), PressColor);

        // One mask character for each character of the text, so that measured indices fit the
        // editor's.
        string shown = mask is { } character ? new string(character, text.Length) : text;
        var line = area.Expand(-FieldPadding);
        measurer.Set(shown, new TextFormat(FieldStyle.FontSize), new Rect(Vector2.Zero, line.Size));
        if (isFocused)
            line = line with { X = line.X - KeepCaretInView(line.Width) };

        var inside = clip.Intersect(ToScreen(area.Expand(-2)));
        // Without the widening, a line scrolled by more than the field's width would miss the clip
        // and be dropped by the surface.
        var textArea = line with { Width = Math.Max(line.Width, measurer.Size.X) };
        surface.Add(
            ToScreen(textArea),
            inside,
            Color.Clear,
            null,
            shown,
            FieldStyle,
            Anchor.MiddleLeft,
            readsTags: false
        );
        if (!isFocused)
            return text;

        if (isPressed)
            editor.Click(
                measurer.IndexAt(new Vector2(Mouse.X - origin.X - line.X, 0)),
                Input.ClickCount,
                extendsSelection: false
            );
        float start = measurer.CaretAt(editor.SelectionStart).X;
        float width = Math.Max(1, measurer.CaretAt(editor.SelectionEnd).X - start);
        surface.Add(
            ToScreen(line with { X = line.X + start, Width = width }),
            inside,
            AccentColor.WithAlpha(editor.HasSelection ? 0.4f : 1)
        );
        return text;
    }

    private float KeepCaretInView(float width)
    {
        float caret = measurer.CaretAt(editor.Caret).X;
        float furthest = Math.Max(0, measurer.CaretAt(measurer.Length).X - width);
        // With a width of 100, the caret at 150 and no scroll yet, the inner clamp to 50..150
        // gives 50. The outer one pulls the line back when deleted text would leave a gap at the
        // right.
        return scrolled = Math.Clamp(Scalar.Clamp(scrolled, caret - width, caret), 0, furthest);
    }

    private string Edit(string text, int maxLength, bool isSecret)
    {
        // Comes before the early return, so a focused field claims the keyboard even in a frame
        // whose keystrokes it ignores.
        hasKeyboard = true;
        (editor.Text, editor.MaxLength, editor.IsSecret) = (text, maxLength, isSecret);
        if (!hearsKeys)
            return text;

        foreach (var keystroke in typed)
            editor.Apply(keystroke);
        return editor.Text;
    }
}
