using System.Linq;
using Core.Extension;

namespace Core.Utilities;

/// <summary>Odds, coin flips and weighted choice, drawn from <see cref="Chance"/>.</summary>
public static partial class RandomHelper
{
    public static bool ForOneInEvery(int p) => Chance.Range(0, p) == 0;

    public static bool CoinFlip() => ForOneInEvery(2);

    /// <summary>A valid index, or 0 for an empty sequence.</summary>
    public static int RandomIndexFor<T>(IEnumerable<T> enumerable) => Chance.Range(0, enumerable.Count());

    public static T SelectRandom<T>(params T[] candidates) => candidates.RandomElement();

    public static IWeightedSelector<T> WeightedRandomSelector<T>() => new WeightedSelector<T>();

    /// <summary>The endless sequence start, step(start), step(step(start)) and so on.</summary>
    public static IEnumerable<T> Generate<T>(T start, Func<T, T> step) => Y.G(start, step);
}
