using System.Linq;
using Core.Extension;
using Core.Utilities;
using Engine.UI.Controls;

namespace Core.Gui;

/// <summary>Tells which of a set of toggles is on as an index, and sets it.</summary>
public sealed class IndexedToggleGroup : Component, IInitializable
{
    public const int None = -1;

    /// <summary>Left empty, it is filled with the toggles at and below this object.</summary>
    [Stored]
    public Toggle[] toggles = [];

    [Stored]
    public EngineEvent onSelectionChanged = new();

    [Stored]
    public ToggleGroup? toggleGroup;

    private bool isInitialized;
    private bool eventsEnabled = true;

    public event Action<int>? SelectionChanged;

    public ToggleGroup ToggleGroup => toggleGroup ??= Require<ToggleGroup>();

    public int SelectedIndex
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (eventsEnabled)
                Announce();
        }
    } = None;

    public Toggle[] Toggles
    {
        get => toggles;
        set
        {
            foreach (var toggle in toggles)
                toggle.ValueChanged.RemoveListener(OnToggleChanged);
            toggles = value;
            Listen();
            SelectedIndex = SelectedIndex < 0 ? 0 : int.Min(SelectedIndex, toggles.Length - 1);
        }
    }

    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        if (toggles.Length == 0)
            Toggles = [.. GetAllInChildren<Toggle>()];
        if (toggles.Length == 0)
            return;
        Listen();
        foreach (var toggle in toggles)
            toggle.Group = ToggleGroup;
        OnToggleChanged(true);
    }

    public void SetActiveToggle(int index, bool triggerChangeEvent = true)
    {
        if (index >= 0 && index < toggles.Length && index != SelectedIndex)
            SwitchTo(index, triggerChangeEvent);
    }

    public void TurnOffAllToggles(bool triggerChangeEvent = true)
    {
        if (toggles.Length == 0)
            return;
        ToggleGroup.AllowsAllOff = true;
        SwitchTo(None, triggerChangeEvent);
    }

    protected override void WhenCreated() => Initialize();

    private void SwitchTo(int index, bool triggerChangeEvent)
    {
        eventsEnabled = false;
        // On before off: the group would not let go of its only choice.
        if (index != None)
            toggles[index].IsOn = true;
        for (var i = 0; i < toggles.Length; i++)
            toggles[i].IsOn = i == index;
        SelectedIndex = index;
        eventsEnabled = true;
        if (triggerChangeEvent)
            Announce();
    }

    private void Listen()
    {
        foreach (var toggle in toggles)
            toggle.ValueChanged.Subscribe(OnToggleChanged);
    }

    private void OnToggleChanged(bool isOn) =>
        SelectedIndex = Array.FindIndex(toggles, toggle => toggle.IsAlive() && toggle.IsOn);

    private void Announce()
    {
        SelectionChanged?.Invoke(SelectedIndex);
        onSelectionChanged.Invoke();
    }
}
