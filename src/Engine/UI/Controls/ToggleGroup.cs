namespace Engine.UI.Controls;

/// <summary>Keeps at most one of the enabled toggles that name it on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];

    /// <summary>Whether the toggle that is on may be switched off without choosing another.</summary>
    [field: Stored]
    public bool AllowsAllOff { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Chosen => toggles.Find(static toggle => toggle.IsOn);

    internal void Add(Toggle toggle)
    {
        if (toggles.Contains(toggle))
            return;

        toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle, notifies: true);
    }

    internal void Remove(Toggle toggle) => toggles.Remove(toggle);

    internal bool NeedsOn(Toggle toggle) =>
        !AllowsAllOff && toggles.Contains(toggle) && !toggles.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffAllBut(Toggle chosen, bool notifies)
    {
        // A copy: listeners may add and remove toggles.
        foreach (var other in toggles.FindAll(toggle => toggle != chosen))
        {
            if (notifies)
                other.IsOn = false;
            else
                other.SetWithoutNotifying(false);
        }
    }
}
