/*
 * Checks the Highlander singleton base, which finds or creates its one instance and settles what
 * happens when a second appears, along with component initialisation on scene load and the filling
 * of marked fields. Till stands for the transient kind, where the newcomer wins, and Safe for the
 * kind that outlives its scene, where the first wins. Lamp and Dimmer serve the last two tests.
 */
using Core.Utilities;

namespace Core.Tests.Singletons;

public sealed class HighlanderTests
{
    [Fact]
    public void FirstAccessFindsAnInactiveInstanceAndOtherwiseCreatesOne()
    {
        using var host = new TestHost();
        var hidden = new Till();
        host.Add(new SceneObject("Hidden") { IsActive = false }.With(hidden));
        // Exists does not search, so the inactive till stays unnoticed until Instance is read.
        Assert.False(Till.Exists);
        Assert.Same(hidden, Till.Instance);

        hidden.SceneObject.DestroyNow();
        Assert.False(Till.Exists);
        // With no till left, Instance creates an object named after the full type name, and a
        // second read returns the same one.
        Assert.Equal($"[Highlander] {typeof(Till).FullName}", Till.Instance.SceneObject.Name);
        Assert.Same(Till.Instance, Till.Instance);

        // Named after its creation hook, which renames the object.
        Assert.Equal(
            $"[Highlander] {typeof(HighlanderDebug).FullName}",
            HighlanderDebug.Instance.SceneObject.Name
        );
    }

    [Fact]
    public void ATransientNewcomerTakesOverFromTheOldInstance()
    {
        using var host = new TestHost();
        var old = host.Add(new Till { Cash = 5 });
        var holder = old.SceneObject;
        var newcomer = host.Add(new Till());
        host.Step();

        // The newcomer takes over the cash of 5 through OnMergeData. Only the old component is
        // destroyed: its object stays, and its closing hook is not called because the role lives
        // on.
        Assert.Same(newcomer, Till.Instance);
        Assert.Equal(
            (5, true, false, false),
            (newcomer.Cash, old.IsDestroyed, old.WasClosed, holder.IsDestroyed)
        );
        newcomer.DestroyNow();
        Assert.True(newcomer.WasClosed);
    }

    [Fact]
    public void ANonTransientInstanceOutlivesItsSceneAndRepelsNewcomers()
    {
        using var host = new TestHost(
            new() { Scenes = [new("Shop", scene => scene.Add(new SceneObject("Safe").With(new Safe())))] }
        );
        // Creates the first safe before the scene brings its own.
        var first = Safe.Instance;
        Stage.Load("Shop");
        host.Step(2);

        Assert.Same(first, Safe.Instance);
        // The created instance has a generated name, so a root called Safe could only be the
        // newcomer's object, which must be gone.
        Assert.DoesNotContain(Stage.ActiveScene.Roots, root => root.Name == "Safe");
        Assert.True(host.HasLogged("Non-transient Safes must be destroyed explicitly", LogKind.Warning));
    }

    [Fact]
    public void SceneLoadInitialisesEnabledComponentsAlsoOnInactiveObjects()
    {
        Lamp enabled = new(),
            disabled = new() { IsEnabled = false };
        // The object is inactive but only the component's own IsEnabled decides: the enabled lamp
        // is initialised once, the disabled one not at all.
        var room = new SceneObject("Room") { IsActive = false }.With(enabled, disabled);
        using var host = TestHost.WithFramework(new() { Scenes = [new("Shop", scene => scene.Add(room))] });

        Assert.Equal((1, 0), (enabled.Initialisations, disabled.Initialisations));
    }

    [Fact]
    public void MarkedFieldsAreFilledWithSiblingsUnlessAuthored()
    {
        using var host = new TestHost();
        Lamp sibling = new(),
            elsewhere = host.Add(new Lamp());
        var dimmer = new Dimmer { authored = elsewhere };
        host.ExpectError("Till is missing");
        host.Add(new SceneObject("Wall").With(dimmer, sibling));

        // The empty field gets the lamp on the same object, the authored one keeps its value, and
        // the one without a matching sibling stays null and logs an error.
        Assert.Equal((sibling, elsewhere, null), (dimmer.found, dimmer.authored, dimmer.absent));
    }

    private sealed class Till : Highlander<Till>
    {
        public int Cash { get; set; }

        public bool WasClosed { get; private set; }

        /// <summary>
        /// The argument is the instance being replaced, so data flows from old to new.
        /// </summary>
        protected override void OnMergeData(Till other) => Cash = other.Cash;

        protected override void OnOnDestroy() => WasClosed = true;
    }

    private sealed class Safe : Highlander<Safe>
    {
        protected override bool IsTransient => false;
    }

    private sealed class Lamp : Component, IInitializable
    {
        public int Initialisations { get; private set; }

        public void Initialize() => Initialisations++;
    }

    private sealed class Dimmer : BaseBehaviour
    {
        [GetComponent]
        public Lamp? found = null;

        [GetComponent]
        public Lamp? authored;

        [GetComponent]
        public Till? absent = null;
    }
}
