namespace Core.AI.Tasks;

/// <summary>Stores a value as a truth value, else as a decimal number, else as text.</summary>
public sealed class AITaskSetProperty : AIInstantTask
{
    public GamePropertyType PropertyType { get; set; }

    public string Property { get; set; } = "";

    public string Value { get; set; } = "";

    protected override void Perform()
    {
        if (bool.TryParse(Value, out var flag))
            Agent.SetProperty(PropertyType, Property, flag);
        else if (KernelFormat.TryParseNumber(Value, out var number))
            Agent.SetProperty(PropertyType, Property, number);
        else
            Agent.SetProperty(PropertyType, Property, Value);
    }
}
