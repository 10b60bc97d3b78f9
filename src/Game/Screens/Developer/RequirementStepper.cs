using Core.DialogTester;
using Engine.UI.Controls;

namespace Game.Screens.Developer;

/// <summary>Moves the value of a requirement property's row by a step each time its button is clicked.</summary>
public sealed class RequirementStepper : Component
{
    [Stored]
    public RequirementPropertyBehavior? row;

    [Stored]
    public int step = 1;

    private Button? button;

    protected override void WhenEnabled()
    {
        button = Get<Button>();
        button?.Clicked.AddListener(Step);
    }

    protected override void WhenDisabled() => button?.Clicked.RemoveListener(Step);

    private void Step()
    {
        if (row is not null)
            row.SetAsFloat(row.PropertyIntValue + step);
    }
}
