/*
 * Checks searches, sibling steps, activation and automatic field filling on a small tree that the
 * constructor builds anew for every test. Each node carries a Marker, so a search result can be
 * turned by Names into a line of object names that shows both what was found and in which order.
 * At fetches a node by its path.
 */
using System.Linq;
using Core.Extension;
using Core.Utilities;

namespace Core.Tests.Extension;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SceneObject root;

    public HierarchyTests()
    {
        // The tree is Root with the children A, B and C, where A holds A1 and B holds B1.
        root = host.Add(Node("Root", Node("A", Node("A1")), Node("B", Node("B1")), Node("C")));
        // Switching B off also makes B1 inactive in the hierarchy, although B1's own flag is
        // untouched.
        At("B").SceneObject.IsActive = false;
    }

    private interface IMarker;

    public void Dispose() => host.Dispose();

    [Fact]
    public void SearchesLeaveOutTheObjectItselfAndInactiveOnes()
    {
        // The order is depth first: A1 comes straight after its parent, before C.
        Assert.Equal("A A1 C", Names(root.GetChildComponents<Marker>()));
        Assert.Equal(
            "A A1 B B1 C",
            Names(root.GetChildComponents<IMarker>(includeInactive: true)?.Cast<Marker>())
        );
        // The inactive B is passed over, but the climb goes on to Root above it.
        Assert.Equal("Root", Names(At("B/B1").GetComponentsOnAncestors<Marker>()));
        Assert.Equal("B Root", Names(At("B/B1").GetComponentsOnAncestors<Marker>(includeInactive: true)));
    }

    [Fact]
    public void PointlessSearchesAreLogged()
    {
        // Two of the searches are logged as errors, one from a root upwards and one for a type
        // that is no component; a search below the childless C is only a warning.
        host.ExpectError("Object is root object");
        host.ExpectError("Given type 'String' is not a Component or Interface");

        Assert.Null(root.GetComponentOnAncestors<Marker>());
        Assert.Null(root.GetChildComponent<string>());
        Assert.Null(At("C").GetChildComponent<Marker>());
        Assert.True(host.HasLogged("No children to get components from", LogKind.Warning));
    }

    [Fact]
    public void ADestroyedComponentGivesWayToTheSource()
    {
        var gone = At("A").Require<Marker>();
        gone.DestroyNow();
        var second = root.Add(new Marker());

        // Root now has two markers. NullCoalesce is held to what Get finds on root,
        // NullCoalesceAssign to the very component passed in.
        Assert.Same(root.Get<Marker>(), gone.NullCoalesce(second));
        Assert.Same(second, gone.NullCoalesceAssign(second));
        // With a destroyed component on both sides there is nothing to fall back on, so it throws.
        Assert.Throws<ArgumentNullOrDestroyedException>(() => gone.NullCoalesceAssign(gone));
    }

    [Fact]
    public void SiblingStepsWrapAround()
    {
        Assert.Equal(
            "A C Root",
            Names([At("C").NextSibling(), At("A").PrecedingSibling(), root.Transform.NextSibling()])
        );
        // B has index 1 of three: 1 + 2 wraps to 0, and 1 - 2 wraps to 2.
        Assert.Equal((0, 2), (At("B").DeltaSiblingIndex(2), At("B").DeltaSiblingIndex(-2)));
        // The nearest sibling comes first, so the order is the reverse of the hierarchy's.
        Assert.Equal("B A", Names(At("C").SiblingsBefore()));
    }

    [Fact]
    public void ActivationClimbsToTheInactiveAncestor()
    {
        // B1's own flag was never off; it becomes active only because B above it is switched on.
        At("B/B1").SceneObject.SetActiveInHierarchy();

        Assert.True(At("B/B1").SceneObject.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(ComponentProxy.ComponentDiscoveryPreference.ChildTransform, "A", typeof(Transform))]
    [InlineData(ComponentProxy.ComponentDiscoveryPreference.FirstNonTransform, "Root", typeof(Marker))]
    [InlineData(ComponentProxy.ComponentDiscoveryPreference.FirstNonTransformChild, "A", typeof(Marker))]
    [InlineData(
        ComponentProxy.ComponentDiscoveryPreference.FirstNonTransformChildDeep,
        "A",
        typeof(DerivedMarker)
    )]
    public void AProxyFindsItsComponent(
        ComponentProxy.ComponentDiscoveryPreference preference,
        string source,
        Type type
    )
    {
        // A now has a Marker and a DerivedMarker, which lets the last two cases differ: the plain
        // child search gives the former, the deep one the latter.
        At("A").SceneObject.Add(new DerivedMarker());

        var proxy = root.Add(new ComponentProxy { fallbackComponentAssignmentPreference = preference });

        Assert.Equal((source, type), (proxy.ComponentSource.Name, proxy.ProxyComponent.GetType()));
    }

    [Fact]
    public void MarkedFieldsAreFilledFromTheSameObject()
    {
        host.ExpectError("is marked [GetComponent]");
        // Root has a Marker to offer, while the second seeker sits on an object without one, which
        // brings the expected error and leaves its field null.
        var (served, lonely) = (root.Add(new Seeker()), host.Add(new Seeker()));

        // Added after the seekers, so both are already in the scene when their fields are to be
        // filled; the results are read without a step.
        host.Add(new GetComponents());

        Assert.Same(root.Get<Marker>(), served.Found);
        Assert.Null(lonely.Found);
        Assert.Null(served.Untouched);
    }

    private static SceneObject Node(string name, params SceneObject[] children) =>
        new SceneObject(name).With(new Marker()).With(children);

    /// <summary>
    /// A search may return null, which is treated here as finding nothing.
    /// </summary>
    private static string Names(IEnumerable<Component>? found) =>
        string.Join(' ', (found ?? []).Select(component => component.ObjectName));

    /// <summary>
    /// A mistyped path throws at once instead of surfacing later as a null.
    /// </summary>
    private Transform At(string path) => root.Transform.Find(path) ?? throw new ArgumentException(path);

    private class Marker : Component, IMarker;

    private sealed class DerivedMarker : Marker;

    private sealed class Seeker : Component
    {
        /// <summary>
        /// The @ makes the compiler take the attribute type named exactly GetComponent, without
        /// trying the Attribute suffix. The field target puts it on the property's backing field.
        /// </summary>
        [field: @GetComponent]
        public Marker? Found { get; set; }

        /// <summary>
        /// This names a different attribute type, GetComponentAttribute, which must not cause the
        /// field to be filled.
        /// </summary>
        [field: GetComponentAttribute]
        public Marker? Untouched { get; set; }
    }
}
