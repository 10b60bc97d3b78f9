/*
 * Checks the order in which pools hand out their items, what a reset does to the front item and
 * where a returned item goes.
 */
using System.Linq;
using _Zembl.Scripts;

namespace Game.Tests.Microgames;

public sealed class PoolTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void APoolHandsOutEverythingBeforeItRepeats()
    {
        var pool = new Pool<int>([1, 2, 3], randomized: true, neverSameOnReset: true);

        for (var round = 0; round < 5; round++)
            Assert.Equal([1, 2, 3], new[] { pool.Take(), pool.Take(), pool.Take() }.Order());
    }

    /// <summary>
    /// Picking takes "a", and a plain reset would put it first again. With the loop prevented it
    /// changes places with the next item, "abc" becoming "bac"; a single item has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("ab", "ba")]
    [InlineData("abc", "bac")]
    public void AResetMovesTheLastPickOffTheFront(string items, string expected)
    {
        var pool = new Pool<char>(items, randomized: false, neverSameOnReset: true);
        pool.Pick();

        pool.Reset(preventLoopedItem: true);

        Assert.Equal(expected, string.Concat(pool.Available));
    }

    [Fact]
    public void ASequentialItemPoolStartsOverAndPutsReturnsLast()
    {
        var pool = host.Add(
            new ItemPool { items = [new("a"), new("b"), new("c")], pickType = ItemPool.PickType.Sequential }
        );
        host.Step();

        // Taking "a" and returning it leaves b, c, a. Five takes empty that and run into the
        // refill, which gives a, b.
        pool.Add(pool.Take()!);

        Assert.Equal("bcaab", string.Concat(Enumerable.Range(0, 5).Select(_ => pool.Take()?.Name)));
    }
}
