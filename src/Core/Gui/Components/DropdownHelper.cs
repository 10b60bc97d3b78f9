using Core;
using Core.Extension;
using Engine.UI.Controls;

/// <summary>Fills the dropdown on its object, which shows a placeholder until the first pick.</summary>
public sealed class DropdownHelper : Component
{
    /// <summary>A token or a plain text.</summary>
    [Stored]
    public string placeholderText = "";

    [Stored]
    public EngineEvent<int> selectionChanged = new();

    private int selectedIndex = -1;

    private Dropdown Dropdown => field ??= Require<Dropdown>();

    private string Placeholder =>
        Texts.Contains(placeholderText) ? Texts.Get(placeholderText) : placeholderText;

    public static void PopulateDropdown(
        Dropdown dropdown,
        string placeHolderText,
        IEnumerable<string> data,
        Action<int> listener
    )
    {
        // The placeholder is chosen and then removed, so that it shows but cannot be picked.
        dropdown.Options = [.. data, placeHolderText];
        var last = dropdown.Options.Count - 1;
        dropdown.SetWithoutNotifying(last);
        dropdown.RemoveOptionAt(last);
        dropdown.ValueChanged.Subscribe(listener);
    }

    public void Populate(IEnumerable<string> items) =>
        PopulateDropdown(Dropdown, Placeholder, items, OnIndexSelected);

    public void OnIndexSelected(int index)
    {
        PlatformLog.Message($"Selected index: {index}", this);
        selectedIndex = index;
        selectionChanged.Invoke(index);
    }

    protected override void EachFrame()
    {
        if (selectedIndex < 0)
            Dropdown.Caption.Content = Placeholder;
    }
}
