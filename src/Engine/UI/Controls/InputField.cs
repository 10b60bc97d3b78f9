using Engine.Inputs;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Engine.UI.Typesetting;

namespace Engine.UI.Controls;

/// <summary>A control for typing one line of text.</summary>
public class InputField : Selectable, IKeystrokeHandler, ISubmitHandler, IDragHandler, IClickHandler
{
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 2;

    private readonly TextEditor editor = new();

    [Stored]
    private string text = "";

    // Stored so that a clone takes over the copies of these marks and does not make more.
    [Stored]
    private Image? caret;

    [Stored]
    private Image? highlight;

    [Stored]
    private float scrolled;

    private float blinkStart;

    /// <summary>Shows the text, aligned left. It fills a masked parent, behind which it slides when the text is too long.</summary>
    [field: Stored]
    public required TextGraphic Label { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    [field: Stored]
    public Graphic? Placeholder { get; set; }

    /// <summary>A new value raises <see cref="TextChanged"/>, also when it comes from code.</summary>
    public string Text
    {
        get => text;
        set
        {
            string previous = text;
            SetWithoutNotifying(value);
            if (text != previous)
                TextChanged.Invoke(text);
        }
    }

    [field: Stored]
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    [field: Stored]
    public char MaskCharacter { get; set; } = '•';

    /// <summary>The most characters that can be typed; 0 is no limit.</summary>
    [field: Stored]
    public int MaxLength { get; set; }

    [field: Stored]
    public Color SelectionColor { get; set; } = new(0.95f, 0.72f, 0.29f, 0.4f);

    [field: Stored]
    public EngineEvent<string> TextChanged { get; private set; } = new();

    /// <summary>Raised by Enter, before <see cref="EditEnded"/>.</summary>
    [field: Stored]
    public EngineEvent<string> Submitted { get; private set; } = new();

    [field: Stored]
    public EngineEvent<string> Selected { get; private set; } = new();

    [field: Stored]
    public EngineEvent<string> Deselected { get; private set; } = new();

    /// <summary>Raised by Enter, Escape and the loss of the selection.</summary>
    [field: Stored]
    public EngineEvent<string> EditEnded { get; private set; } = new();

    public bool IsEditing { get; private set; }

    protected override bool ShowsFocus => IsSelected;

    public void SetWithoutNotifying(string? value)
    {
        text = value ?? "";
        ShowText();
    }

    /// <summary>Selects the field and its text, ready for typing.</summary>
    public void Focus()
    {
        Select();
        BeginEditing();
    }

    public bool TakeKeystroke(Keystroke keystroke)
    {
        if (!AcceptsInput)
            return false;

        (editor.MaxLength, editor.IsSecret) = (MaxLength, IsPassword);
        if (!editor.Apply(keystroke))
        {
            if (keystroke.Key == Key.Escape)
                EndEditing();
            return false;
        }

        IsEditing = true;
        Text = editor.Text;
        return true;
    }

    public virtual void WhenSubmitted()
    {
        if (!AcceptsInput)
            return;

        // Stopped first: a listener may refuse the text and focus the field again.
        IsEditing = false;
        ShowCaret();
        Submitted.Invoke(text);
        EditEnded.Invoke(text);
    }

    public override void WhenSelected()
    {
        base.WhenSelected();
        BeginEditing();
        Selected.Invoke(text);
    }

    public override void WhenDeselected()
    {
        base.WhenDeselected();
        EndEditing();
        Deselected.Invoke(text);
    }

    public override void WhenPressed(PointerData pointer)
    {
        base.WhenPressed(pointer);
        if (!Accepts(pointer))
            return;

        Select();
        IsEditing = IsSelected;
        editor.IsSecret = IsPassword;
        editor.Click(IndexAt(pointer), pointer.ClickCount, Input.Modifiers.HasFlag(Modifiers.Shift));
        ShowCaret();
    }

    public void WhenDragPossible(PointerData pointer) => pointer.UsesDragThreshold = false;

    public void WhenDragged(PointerData pointer)
    {
        // A hand that trembles during a double click must not undo the selection of the word.
        if (!Accepts(pointer) || pointer.ClickCount > 1)
            return;

        editor.MoveTo(IndexAt(pointer), extendsSelection: true);
        ShowCaret();
    }

    // Taken so that it does not count as a click on whatever holds the field.
    void IClickHandler.WhenClicked(PointerData pointer) { }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Label.ReadsTags = false;
        Label.Wraps = false;
        Label.Overflow = TextOverflow.Visible;
        ShowText();
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        IsEditing = false;
    }

    protected override void EachLateFrame()
    {
        if (!IsEditing)
            return;

        if (!AcceptsInput)
            EndEditing();
        else
            PlaceMarks();
    }

    private void BeginEditing()
    {
        if (IsEditing || !AcceptsInput || !IsSelected)
            return;

        IsEditing = true;
        editor.SelectAll();
        ShowCaret();
    }

    private void EndEditing()
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        ShowCaret();
        EditEnded.Invoke(text);
    }

    private int IndexAt(PointerData pointer) =>
        Label.Rect.TryScreenToLocal(pointer.Position, out var local)
            ? Label.Layout.IndexAt(local)
            : editor.Caret;

    private void ShowText()
    {
        editor.Text = text;
        if (!IsActiveAndEnabled)
            return;

        Label.Content = IsPassword ? new string(MaskCharacter, text.Length) : text;
        Placeholder?.IsEnabled = text.Length == 0;
        ShowCaret();
    }

    private void ShowCaret()
    {
        blinkStart = Clock.UnscaledTime;
        if (IsEditing)
            return;

        caret?.IsEnabled = false;
        highlight?.IsEnabled = false;
        ScrollTo(0);
    }

    private void PlaceMarks()
    {
        var layout = Label.Layout;
        var box = Label.Rect.LocalRect;
        var at = layout.CaretAt(editor.Caret);
        float lastVisible = box.XMax - CaretWidth;
        float furthest = Math.Max(0, layout.CaretAt(text.Length).X - lastVisible);
        ScrollTo(Math.Clamp(Math.Max(Math.Min(scrolled, at.X - box.XMin), at.X - lastVisible), 0, furthest));

        float start = layout.CaretAt(editor.SelectionStart).X;
        float end = layout.CaretAt(editor.SelectionEnd).X;
        bool isLit = (Clock.UnscaledTime - blinkStart) % (2 * BlinkSeconds) < BlinkSeconds;
        Place(
            highlight ??= AddMark("Selection"),
            new Rect(start, at.Y, end - start, at.Height),
            SelectionColor,
            editor.HasSelection
        );
        Place(
            caret ??= AddMark("Caret"),
            new Rect(at.X, at.Y, CaretWidth, at.Height),
            Label.Color,
            isLit && !editor.HasSelection
        );
    }

    private void ScrollTo(float offset)
    {
        if (offset == scrolled)
            return;

        Label.Rect.AnchoredPosition += new Vector2(scrolled - offset, 0);
        scrolled = offset;
    }

    // Behind the label, so that selected text keeps its contrast.
    private Image AddMark(string name)
    {
        var mark = new SceneObject(name, new LayoutRect { Pivot = Vector2.Zero });
        mark.Transform.SetParent(Label.Transform.Parent, keepWorldPose: false);
        mark.Transform.SiblingIndex = Label.Transform.SiblingIndex;
        return mark.Add(new Image { TakesHits = false });
    }

    private void Place(Image mark, Rect area, Color color, bool isShown)
    {
        mark.IsEnabled = isShown;
        mark.Color = color;
        mark.Rect.LocalPosition = Label.Rect.LocalPosition + area.Min.WithZ();
        mark.Rect.SizeDelta = area.Size;
    }
}
