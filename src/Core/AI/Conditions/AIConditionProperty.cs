using System.Linq;
using Core.Utilities;

namespace Core.AI.Conditions;

/// <summary>Takes the first exit whose name is a property test that holds, else the last exit.</summary>
public sealed class AIConditionProperty : AICondition
{
    private const float Tolerance = 0.0001f;

    public GamePropertyType PropertyType { get; set; }

    public override void CheckCondition() => TakeFirstOrLast(exit => CheckExit(exit.Name));

    /// <summary>The written value is the left operand: "Mood &lt; 5" holds when 5 is less than Mood.</summary>
    public bool CheckExit(string exitCondition)
    {
        var property = exitCondition.Split(' ')[0];
        var rest = exitCondition[property.Length..];
        if (
            AIPropertyOperators.CompareOperators.FirstOrDefault(candidate => rest.Contains(candidate + " "))
            is not { } comparison
        )
            return false;

        // Only the operator itself goes: a written text may hold the same signs.
        var value = rest.Remove(rest.IndexOf(comparison + " ", StringComparison.Ordinal), comparison.Length)
            .Trim();
        if (KernelFormat.TryParseNumber(value, out var number))
            return Holds(comparison, number, Agent.GetFloatProperty(PropertyType, property));
        if (comparison is "==" or "!=" && bool.TryParse(value, out var flag))
            return (flag == Agent.GetBoolProperty(PropertyType, property)) == (comparison == "==");
        return Holds(
            comparison,
            string.CompareOrdinal(value, Agent.GetStringProperty(PropertyType, property)),
            0
        );
    }

    private static bool Holds(string comparison, float left, float right) =>
        comparison switch
        {
            "<" => left < right,
            "<=" => left <= right,
            ">=" => left >= right,
            ">" => left > right,
            "==" => MathF.Abs(left - right) < Tolerance,
            _ => MathF.Abs(left - right) > Tolerance,
        };
}
