/*
 * Holds the text and two indices into it, the anchor and the caret, with the selection lying
 * between them. Apply turns a keystroke into a caret move, a deletion, a clipboard action or an
 * insertion. Deletions select what is to go first, and they and insertions end in Replace, which
 * swaps the selection for new text. MoveTo keeps the caret within the text and collapses the
 * selection unless told to extend it.
 */
using System.Globalization;
using System.Linq;
using Engine.Inputs;
using Engine.Platform;

namespace Engine.UI.Controls;

/// <summary>One line of text with a caret and a selection, and what the keyboard does to them.</summary>
internal sealed class TextEditor
{
    /// <summary>
    /// The end of the selection that stays put while the caret moves; equal to Caret when nothing
    /// is selected.
    /// </summary>
    private int anchor;

    /// <summary>Setting another text puts the caret at its end.</summary>
    public string Text
    {
        get;
        set
        {
            // Setting the same text again leaves the caret and selection alone.
            if (field == value)
                return;
            field = value;
            MoveTo(value.Length);
        }
    } = "";

    /// <summary>0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>A secret cannot be copied, and does not give away where its words end.</summary>
    public bool IsSecret { get; set; }

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public void MoveTo(int index, bool extendsSelection = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        // Steps back rather than stand inside a surrogate pair: in a letter followed by a pair,
        // index 2 becomes 1.
        if (Caret > 0 && Caret < Text.Length && char.IsLowSurrogate(Text[Caret]))
            Caret--;
        if (!extendsSelection)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Text.Length);

    /// <summary>What a press does: the first places the caret, the second selects a word, the third everything.</summary>
    public void Click(int index, int clickCount, bool extendsSelection)
    {
        MoveTo(index, extendsSelection);
        if (clickCount > 2)
        {
            SelectAll();
        }
        else if (clickCount == 2)
        {
            // Grows the selection both ways: a double click at index 5 of "one two" selects 4 to
            // 7. In a secret every character counts as in a word, so all of it is selected.
            while (IsInWord(anchor - 1))
                anchor--;
            while (IsInWord(Caret))
                Caret++;
        }
    }

    /// <summary>False for a keystroke that is not about editing, such as Enter, Tab or the up arrow.</summary>
    public bool Apply(Keystroke keystroke)
    {
        if (keystroke.Text is { } typed)
        {
            Insert(typed);
            return true;
        }

        var modifiers = keystroke.Modifiers & ~Modifiers.Shift;
        // True when Shift was held, as taking it out changed the modifiers.
        bool extends = modifiers != keystroke.Modifiers;
        bool byWord = modifiers is Modifiers.Control or Modifiers.Alt;
        // Control together with Alt is how many layouts type "@" and the like.
        bool isCommand = modifiers is Modifiers.Control or Modifiers.System;
        switch (keystroke.Key)
        {
            case Key.Home:
            // Has to stand before the plain arrow case, which would otherwise take the key.
            case Key.LeftArrow when modifiers == Modifiers.System:
                MoveTo(0, extends);
                break;
            case Key.End:
            case Key.RightArrow when modifiers == Modifiers.System:
                MoveTo(Text.Length, extends);
                break;
            case Key.LeftArrow:
                // With a selection, a plain arrow goes to its near edge instead of a step on from
                // the caret.
                MoveTo(HasSelection && !extends && !byWord ? SelectionStart : Previous(byWord), extends);
                break;
            case Key.RightArrow:
                MoveTo(HasSelection && !extends && !byWord ? SelectionEnd : Next(byWord), extends);
                break;
            case Key.Backspace:
                DeleteTo(Previous(byWord));
                break;
            case Key.Delete:
                DeleteTo(Next(byWord));
                break;
            case Key.A when isCommand:
                SelectAll();
                break;
            case Key.C when isCommand:
                TryCopy();
                break;
            case Key.X when isCommand:
                // Removes the text only if it was copied, so cutting from a secret leaves it
                // whole.
                if (TryCopy())
                    Replace("");
                break;
            case Key.V when isCommand:
                Insert(Application.Clipboard);
                break;
            // Claimed as editing though nothing happens here; a space is inserted when it arrives
            // as typed text.
            case Key.Space:
                break;
            default:
                return false;
        }
        return true;
    }

    private bool IsInWord(int index) =>
        index >= 0
        && index < Text.Length
        && (IsSecret || char.IsLetterOrDigit(Text[index]) || Text[index] == '_');

    private int Previous(bool byWord)
    {
        // The last text element that starts before the caret, so a letter goes together with its
        // combining marks; 0 when there is none.
        if (!byWord)
            return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

        int index = Caret;
        // Skips the gap, then the word, ending at its start: from the end of "one two " to 4.
        while (index > 0 && !IsInWord(index - 1))
            index--;
        while (IsInWord(index - 1))
            index--;
        return index;
    }

    private int Next(bool byWord)
    {
        if (!byWord)
            return Caret + StringInfo.GetNextTextElementLength(Text, Caret);

        int index = Caret;
        // Skips the rest of the word, then the gap, ending where the next word starts: from 0 in
        // "one two" to 4.
        while (IsInWord(index))
            index++;
        while (index < Text.Length && !IsInWord(index))
            index++;
        return index;
    }

    private bool TryCopy()
    {
        if (IsSecret || !HasSelection)
            return false;

        Application.Clipboard = Text[SelectionStart..SelectionEnd];
        return true;
    }

    private void DeleteTo(int index)
    {
        // An existing selection is deleted as it is and the index ignored.
        if (!HasSelection)
            MoveTo(index, extendsSelection: true);
        Replace("");
    }

    private void Insert(string text)
    {
        // Makes one line of it: "a", a line break, "b" and a closing break become "a b", and tabs
        // and other control characters vanish.
        text = string.Concat(
            text.Trim('\r', '\n').ReplaceLineEndings(" ").Where(character => !char.IsControl(character))
        );
        // Selected text is about to go, so its length counts as free: a limit of 10 with 8
        // characters, 3 of them selected, leaves 5.
        int room =
            MaxLength > 0
                ? Math.Max(0, MaxLength - Text.Length + SelectionEnd - SelectionStart)
                : int.MaxValue;
        // Cuts one character earlier if the limit would split a surrogate pair.
        if (text.Length > room)
            text = text[..(room > 0 && char.IsLowSurrogate(text[room]) ? room - 1 : room)];
        if (text.Length > 0)
            Replace(text);
    }

    private void Replace(string replacement)
    {
        // Read first, since setting Text moves the caret and anchor to the end; the last line then
        // puts both behind the replacement.
        int start = SelectionStart;
        Text = Text[..start] + replacement + Text[SelectionEnd..];
        MoveTo(start + replacement.Length);
    }
}
