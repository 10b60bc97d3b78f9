/*
 * Holds a button's selected state and icon for bindings and reports selection through two events.
 * A click reaches OnClicked, which toggles the button or, once AttachToGroup has been called,
 * hands the click to the group, which answers through Select or Deselect.
 */
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Controls;

namespace _Zembl.Scripts.UI;

/// <summary>A button that stays selected: by itself it toggles, and in a group the group decides.</summary>
public sealed class SelectableButton : ObservableBehaviour
{
    [Stored]
    public EngineEvent onSelected = new();

    [Stored]
    public EngineEvent onDeselected = new();

    private readonly BoolObservable isSelected = new();
    private readonly SpriteObservable icon = new();
    private SelectableButtonGroup? group;

    [ObservableProperty]
    public bool IsSelected
    {
        get => isSelected;
        // Changes the state without raising onSelected or onDeselected; Select and Deselect do
        // that.
        set => isSelected.Set(this, value, nameof(IsSelected));
    }

    [ObservableProperty]
    public Sprite? Icon
    {
        get => icon;
        set => icon.Set(this, value, nameof(Icon));
    }

    public Button Button => field ??= SceneObject.GetOrAdd<Button>();

    public bool IsGrouped => group is not null;

    public void AttachToGroup(SelectableButtonGroup buttonGroup) => group = buttonGroup;

    public void Select()
    {
        // Listeners run while IsSelected still holds the old value. It is not checked here, so
        // selecting a selected button raises the event again.
        onSelected.Invoke();
        IsSelected = true;
    }

    public void Deselect()
    {
        onDeselected.Invoke();
        IsSelected = false;
    }

    public void Toggle()
    {
        if (IsSelected)
            Deselect();
        else
            Select();
    }

    public void OnClicked()
    {
        if (group is null)
            Toggle();
        else
            group.OnButtonClicked(this);
    }

    protected override void WhenStarted() => Button.Clicked.AddListener(OnClicked);
}
