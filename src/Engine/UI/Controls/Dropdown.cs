using Engine.UI.Controls.Scrolling;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Texts;

namespace Engine.UI.Controls;

/// <summary>A control that shows one of several texts and opens a list to choose another.</summary>
public class Dropdown : Selectable, IClickHandler, ISubmitHandler
{
    [Stored]
    private List<string> options = [];

    [Stored]
    private int index;

    private DropdownList? list;

    [field: Stored]
    public required TextGraphic Caption { get; set; }

    /// <summary>
    /// An inactive scroll view, as tall as the open list may get. Its content holds one row to copy for each
    /// option: a <see cref="Toggle"/> with a text on or below it.
    /// </summary>
    [field: Stored]
    public required ScrollView ListTemplate { get; set; }

    /// <summary>Replacing the options chooses the first without notifying.</summary>
    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            Close();
            options = [.. value];
            SetWithoutNotifying(0);
        }
    }

    /// <summary>The index of the chosen option. A new value raises <see cref="ValueChanged"/>, also when it comes from code.</summary>
    public int Value
    {
        get => index;
        set
        {
            int previous = index;
            if (value != previous)
                SetWithoutNotifying(value);
            if (index != previous)
                ValueChanged.Invoke(index);
        }
    }

    [field: Stored]
    public EngineEvent<int> ValueChanged { get; private set; } = new();

    public bool IsOpen => list is not null;

    public void SetWithoutNotifying(int value)
    {
        index = Math.Clamp(value, 0, Math.Max(0, options.Count - 1));
        // Null only while an object initialiser has yet to reach it.
        Caption?.Content = options.Count > 0 ? options[index] : "";
    }

    /// <summary>Leaves the caption and the value as they are, so a removed last option can serve as a prompt.</summary>
    public void RemoveOptionAt(int position)
    {
        Close();
        options.RemoveAt(position);
    }

    public void Open()
    {
        if (!IsOpen && AcceptsInput && options.Count > 0 && Canvas is { } canvas)
            list = DropdownList.Open(this, canvas.Root);
    }

    public void Close()
    {
        if (list is not { } closing)
            return;

        list = null;
        if (closing.IsAlive())
        {
            closing.SceneObject.SetActive(false);
            closing.SceneObject.Destroy();
        }
        if (AcceptsInput)
            Select();
    }

    public virtual void WhenClicked(PointerData pointer)
    {
        if (Accepts(pointer))
            Open();
    }

    public virtual void WhenSubmitted() => Open();

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (index < options.Count)
            SetWithoutNotifying(index);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Close();
    }
}
