/*
 * Loads minigame containers from XML held by the test host and checks the static Minigame store:
 * its order, its lookups, its selectors and how it fails. Tests sign in through the constructor,
 * build an index with Index and hand it to Minigame.Initialize, which fetches the course files
 * named there. The store is static, so a test that depends on its contents awaits its own load
 * first.
 */
using System.Linq;
using Core.Minigames;

namespace Core.Tests.Minigames;

public sealed class MinigameStoreTests : IDisposable
{
    /// <summary>
    /// The names collide on purpose: two elements are called Twin, and the last one also has Twin
    /// as its resource id. Hidden is marked NonSelectable, and the bare MediaElement is not among
    /// the elements expected after loading.
    /// </summary>
    private const string Mixed = """
        <HotspotMinigameElement><UniqueName>Twin</UniqueName><ResourceId>spot</ResourceId><Answers>
          <HotspotAnswer><Hotspot xsi:type="HotspotCircle"><CenterX>0.5</CenterX><CenterY>0.25</CenterY><Radius>0.1</Radius></Hotspot></HotspotAnswer>
          <HotspotAnswer><Hotspot xsi:type="HotspotRectangle"><Left>0.1</Left><Right>0.6</Right><Top>0.2</Top><Bottom>0.5</Bottom></Hotspot></HotspotAnswer>
        </Answers></HotspotMinigameElement>
        <MediaElement />
        <InfoMinigameElement><UniqueName>Hidden</UniqueName><OptionalData>
          <OptionalDataBool><Name>NonSelectable</Name><Value>true</Value></OptionalDataBool>
        </OptionalData></InfoMinigameElement>
        <MultipleChoiceTextMinigameElement><UniqueName>Twin</UniqueName><ResourceId>Twin</ResourceId></MultipleChoiceTextMinigameElement>
        """;

    /// <summary>
    /// Stray.xml holds a container whose own id is Other, so file name and id disagree, and
    /// Broken.xml stops in the middle of its markup.
    /// </summary>
    private readonly TestHost host = TestHost.Online(
        practice: new()
        {
            Course =
            {
                ["A.xml"] = Container("A", Mixed),
                ["B.xml"] = Container("B", ""),
                ["Stray.xml"] = Container("Other", ""),
                ["Broken.xml"] = "<MinigameContainer><Elements>",
            },
        }
    );

    public MinigameStoreTests() => host.SignIn();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ContainersKeepTheOrderOfTheIndexAndElementsTheirKinds()
    {
        host.Await(Minigame.Initialize(Index("B", "A", "Stray")));

        // Other is loaded through Stray but its id is not in the index, and it comes ahead of the
        // listed containers, which keep the order B, A.
        Assert.Equal(["Other", "B", "A"], Minigame.Containers.All.Select(container => container.ResourceId));
        Assert.Equal(
            [
                typeof(HotspotMinigameElement),
                typeof(InfoMinigameElement),
                typeof(MultipleChoiceTextMinigameElement),
            ],
            Minigame.Elements.All.Select(element => element.GetType())
        );
        Assert.All(
            Minigame.Elements.All,
            element => Assert.Same(Minigame.GetContainer("a"), element.Container)
        );
        // Anchors count upwards while the XML counts down from the top. The circle's centre is at
        // 1 - 0.25 = 0.75, so a radius of 0.1 spans 0.65 to 0.85. The rectangle's Right is an
        // inset from the right edge, 1 - 0.6 = 0.4, and its Top of 0.2 becomes 0.8.
        Assert.Equal(
            [(new(0.4f, 0.65f), new(0.6f, 0.85f)), (new Vector2(0.1f, 0.5f), new Vector2(0.4f, 0.8f))],
            Minigame
                .Elements.OfType<HotspotMinigameElement>()
                .Single()
                .Answers.Select(answer => answer.Hotspot?.GetAnchors() ?? default)
        );
        Assert.True(host.HasLogged("MultipleChoiceTextMinigameElement 'Twin' has no correct answers."));
    }

    [Fact]
    public void LookupsAndSelectorsFollowTheirRules()
    {
        host.Await(Minigame.Initialize(Index("A")));
        var all = Minigame.Elements.All.ToList();

        // GetMinigame matches unique names without regard to case and also accepts a resource id,
        // whereas GetMinigameByResourceId is case-sensitive.
        Assert.Same(all[0], Minigame.GetMinigame("TWIN"));
        Assert.Same(all[0], Minigame.GetMinigame("spot"));
        Assert.Null(Minigame.GetMinigameByResourceId("SPOT"));
        // The name settles on the hotspot element before the type is checked, so the mismatch is
        // an error and not a reason to try the second Twin.
        host.ExpectError("is not assignable to 'MultipleChoiceMinigameElement'");
        Assert.Null(Minigame.GetMinigame<MultipleChoiceMinigameElement>("Twin"));

        var inOrder = Minigame.Selector.Sequencial("A");
        // Hidden, at index 1, is passed over, and the third call wraps round to the start.
        Assert.Equal([all[0], all[2], all[0]], [inOrder.GetNext(), inOrder.GetNext(), inOrder.GetNext()]);
        var random = Minigame.Selector.Random("A");
        Assert.Same(random, Minigame.Selector.Random("a"));
        Minigame.Selector.ResetAll();
        Assert.NotSame(random, Minigame.Selector.Random("A"));
        // The only info element in A is not selectable, which leaves nothing to draw from. B fails
        // differently because this index never loaded it.
        Assert.Throws<ArgumentOutOfRangeException>(() => Minigame.Selector.Random<InfoMinigameElement>("A"));
        Assert.Throws<KeyNotFoundException>(() => Minigame.Selector.Random("B"));
    }

    [Theory]
    [InlineData("Broken", "Could not deserialize container, Id: Broken")]
    [InlineData("", "Empty container detected")]
    public void ABadContainerFailsTheLoadButNotItsNeighbours(string id, string reason)
    {
        Assert.Contains(reason, host.AwaitFailure(Minigame.Initialize(Index(id, "A"))).Message);
        // The neighbour may arrive after the failure has been reported, so the test waits for it.
        host.RunUntil(() => Minigame.GetContainer("A") is not null);
    }

    [Fact]
    public void AnUnreadableIndexKeepsTheStoreAndAnOvertakenLoadStaysOutOfIt()
    {
        host.AwaitFailure(Minigame.Initialize("<MinigameIndex"));
        Assert.NotEmpty(Minigame.Elements.All);

        // The first load is left running while a second, with an empty index, replaces it.
        // Awaiting both shows that the late one adds nothing.
        var overtaken = Minigame.Initialize(Index("A"));
        host.Await(Minigame.Initialize(Index()));
        host.Await(overtaken);
        Assert.Empty(Minigame.Containers.All);
    }

    private static string Index(params string[] ids) =>
        $"<MinigameIndex><Containers>{string.Concat(ids.Select(id => $"<MinigameContainerIndex><ContainerResourceId>{id}</ContainerResourceId></MinigameContainerIndex>"))}</Containers></MinigameIndex>";

    /// <summary>
    /// The xsi prefix has to be declared here because the hotspots in Mixed use xsi:type.
    /// </summary>
    private static string Container(string id, string elements) =>
        $"""<MinigameContainer xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance"><ResourceId>{id}</ResourceId><UniqueName>{id}</UniqueName><Elements>{elements}</Elements></MinigameContainer>""";
}
