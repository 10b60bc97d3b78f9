/*
 * Picks the operation from the operator and from whether the value parses as a number. Numbers
 * work on the bag's float of that name, even when whole, so PropertyModified is not raised.
 */
namespace Core.AI.Tasks;

/// <summary>Calculates with one of the person's own properties. "+" with a text appends it.</summary>
public sealed class AITaskManipulateProperty : AIInstantTask
{
    public string Property { get; set; } = "";

    public string Operator { get; set; } = "";

    public string Value { get; set; } = "";

    protected override void Perform()
    {
        var bag = Agent.Properties;
        var isNumber = KernelFormat.TryParseNumber(Value, out var number);
        // Text with an operator other than "+" matches no case and changes nothing. An unset
        // property counts as 0, so "-" with "2" gives -2 and "*" gives 0.
        switch (Operator, isNumber)
        {
            case ("+", false):
                bag.ModifyProperty(Property, Value);
                break;
            case ("+", true):
                bag.ModifyProperty(Property, number);
                break;
            case ("-", true):
                bag.ModifyProperty(Property, -number);
                break;
            case ("*", true):
                bag.SetProperty(Property, bag.GetFloat(Property) * number);
                break;
            case ("/", true):
                bag.SetProperty(Property, bag.GetFloat(Property) / number);
                break;
        }
    }
}
