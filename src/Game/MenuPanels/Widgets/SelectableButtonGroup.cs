/*
 * Takes over the clicks of the buttons below it and decides by canDeselect and singleSelection
 * what each click does. Buttons are attached at creation, and the starting selection follows at
 * start by the same path as a click on an unselected button.
 */
using System.Linq;

namespace _Zembl.Scripts.UI;

/// <summary>Rules the selection of the selectable buttons that are below it when it is created.</summary>
public sealed class SelectableButtonGroup : Component
{
    [Stored]
    public bool canDeselect;

    [Stored]
    public bool singleSelection;

    [Stored]
    public SelectableButton? startingSelection;

    /// <summary>
    /// Gathered on first use and then kept, so a button added below later is not in it.
    /// </summary>
    public List<SelectableButton> Buttons =>
        field ??= [.. GetAllInChildren<SelectableButton>(includeInactive: true)];

    public void OnButtonClicked(SelectableButton button)
    {
        if (!button.IsSelected)
            SelectButton(button);
        else if (canDeselect)
            DeselectButton(button);
    }

    public void SelectButton(SelectableButton? button)
    {
        // Stops for null and for a button already selected, so a name that matches nothing or an
        // unset starting selection changes nothing.
        if (button is not { IsSelected: false })
            return;

        // canDeselect is not asked here: it holds back a click on the selected button, not the
        // change to another.
        if (singleSelection)
            Buttons.ForEach(DeselectButton);
        button.Select();
    }

    /// <summary>Goes by the name of the button's object, in any case.</summary>
    public void SelectButton(string buttonName) =>
        SelectButton(
            Buttons.Find(button =>
                button.SceneObject.Name.Equals(buttonName, StringComparison.InvariantCultureIgnoreCase)
            )
        );

    public void DeselectButton(SelectableButton? button)
    {
        if (button is { IsSelected: true })
            button.Deselect();
    }

    protected override void WhenCreated() => Buttons.ForEach(button => button.AttachToGroup(this));

    protected override void WhenStarted() => SelectButton(startingSelection);
}
