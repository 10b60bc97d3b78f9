using System.Globalization;
using Core.AI;

namespace Core.DialogModule;

/// <summary>Adds a number to a float property of the owner's agent, or appends anything else to a string property.</summary>
public class GameActionSetProperty : GameAction
{
    public string PropertyName { get; set; } = "";

    public string Value { get; set; } = "";

    public override void Run()
    {
        if (Owner?.Get<AIAgent>() is not { } agent)
            return;

        if (float.TryParse(Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            agent.Properties.ModifyProperty(PropertyName, number);
        else
            agent.Properties.ModifyProperty(PropertyName, Value);
    }
}
