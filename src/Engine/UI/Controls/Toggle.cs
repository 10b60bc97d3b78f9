using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Graphics;

namespace Engine.UI.Controls;

/// <summary>A control that is on or off: a check box, or with a <see cref="ToggleGroup"/> one choice of several.</summary>
public class Toggle : Selectable, IClickHandler, ISubmitHandler
{
    [Stored]
    private bool isOn;

    /// <summary>A new value raises <see cref="ValueChanged"/>, also when it comes from code.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notifies: true);
    }

    /// <summary>Shown only while the toggle is on.</summary>
    [field: Stored]
    public Graphic? Mark { get; set; }

    /// <summary>
    /// False for a check box in a form, where Enter submits the form as it does from the form's fields, and only
    /// Space ticks the box; true for a row of a list, which Enter picks.
    /// </summary>
    [field: Stored]
    public bool TicksOnEnter { get; set; } = true;

    [field: Stored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            if (IsActiveAndEnabled)
                value?.Add(this);
        }
    }

    [field: Stored]
    public EngineEvent<bool> ValueChanged { get; private set; } = new();

    public void SetWithoutNotifying(bool value) => Set(value, notifies: false);

    public virtual void WhenClicked(PointerData pointer)
    {
        if (Accepts(pointer))
            IsOn = !IsOn;
    }

    public virtual void WhenSubmitted()
    {
        if (AcceptsInput)
            IsOn = !IsOn;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        Group?.Add(this);
        ShowMark(0);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        Group?.Remove(this);
    }

    private void Set(bool value, bool notifies)
    {
        if (value == isOn || (!value && Group?.NeedsOn(this) == true))
            return;

        isOn = value;
        ShowMark(IsActiveAndEnabled ? Colors.FadeSeconds : 0);
        if (value)
            Group?.SwitchOffAllBut(this, notifies);
        if (notifies)
            ValueChanged.Invoke(value);
    }

    private void ShowMark(float seconds) => Mark?.CrossFadeTint(new Color(1, 1, 1, isOn ? 1 : 0), seconds);
}
