using System.Linq;
using Core.Utilities;

namespace Core.Tests.Utilities;

public sealed class SelectorTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("aba", "ab")]
    [InlineData("abc", "abc")]
    public void RandomCyclesHoldEachElementOnceAndNeverRepeatAtTheSeam(string elements, string pool)
    {
        var selector = new RandomCyclicalSelector<char>(elements);

        var drawn = Draw(selector, pool.Length * 50);

        Assert.All(drawn.Chunk(pool.Length), cycle => Assert.Equal(pool, string.Concat(cycle.Order())));
        Assert.DoesNotContain(drawn.Zip(drawn.Skip(1)), pair => pair.First == pair.Second);
    }

    [Fact]
    public void SequentialCyclesRepeatAndRewind()
    {
        var selector = new SequencialCyclicalSelector<char>("abc");

        Assert.Equal("abca", Draw(selector, 4));
        Assert.Equal("bc", string.Concat(selector.AsEnumerable()));
        selector.GetNext();
        selector.Reset();
        Assert.Equal("a", Draw(selector, 1));
    }

    [Fact]
    public void AnEmptyPoolYieldsNothingEvenAfterItWasAsked()
    {
        var selector = new RandomCyclicalSelector<string>([]);

        Assert.Null(selector.GetNext());
        Assert.Empty(selector.AsEnumerable().Take(1));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(4, 2)]
    [InlineData(4.0001f, 2)]
    public void EveryDrawUpToTheTotalLandsOnAPositiveWeight(float draw, int index)
    {
        var selector = new RandomHelper.WeightedSelector<char>();
        selector.With('a', 0).With('b', 1).With('c', 3).With('d', 0);

        Assert.Equal(index, selector.IndexAt(draw));
    }

    [Fact]
    public void ChoicesFollowTheWeightsThatRemain()
    {
        var selector = RandomHelper.WeightedRandomSelector<string>().With(["tea", "coffee"], 1);
        selector.ModifyWeight("coffee", 3);

        Assert.InRange(selector.Results().Take(1000).Count(drink => drink == "coffee"), 700, 800);
        Assert.Equal("tea", selector.SelectWithout("coffee"));
        Assert.Null(selector.RestrictSelectionTo("juice").Select());
        Assert.True(host.HasLogged("None...", LogKind.Warning));
    }

    private static string Draw(ISelector<char> selector, int count) =>
        string.Concat(Enumerable.Range(0, count).Select(_ => selector.GetNext()));
}
