using System.Linq;

namespace Core.AI.Conditions;

/// <summary>Takes an exit at random, weighted by names such as "30%".</summary>
public sealed class AIConditionRandom : AICondition
{
    public override void CheckCondition()
    {
        var draw = Chance.Range(0, Exits.Aggregate(0f, (sum, exit) => sum + WeightOf(exit)));
        var reached = 0f;
        TakeExit(Exits.FindIndex(exit => draw <= (reached += WeightOf(exit))));
    }

    private static float WeightOf(AIStateExit exit) =>
        KernelFormat.TryParseNumber(exit.Name.Replace("%", ""), out var weight) ? weight : 0;
}
