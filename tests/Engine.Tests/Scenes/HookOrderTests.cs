/*
 * Runs a test host over small scenes and compares the order in which component hooks fire with a
 * written list. Each Probe passes its hook names to a callback, which appends "name hook" to the
 * shared calls list and may then act on the probe in the middle of the hook. Expect compares the
 * whole list and empties it, so each check covers what happened since the last check or clear. The
 * host comes first in each test, since probes, scene loads and frame steps need it running, and
 * disposing it ends the test's run.
 */
using System.Linq;

namespace Engine.Tests.Scenes;

public sealed class HookOrderTests
{
    /// <summary>
    /// Shared by the probes and scene event handlers of one test, so its order is the order across
    /// all objects.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void AComponentLivesThroughItsHooksInOrder()
    {
        using var host = new TestHost();
        var probe = host.Add(NewProbe("a"));
        Expect("a created", "a enabled");

        host.Step();
        Expect("a started", "a frame", "a late");

        // Destroy waits for the end of the step: the object is still alive after the call, gets
        // one more frame and late hook, and only then is disabled and destroyed.
        probe.SceneObject.Destroy();
        Assert.True(probe.IsAlive());
        host.Step();
        Expect("a frame", "a late", "a disabled", "a destroyed");
        Assert.False(probe.IsAlive());
    }

    [Fact]
    public void HooksWaitForActivityAndTheEnabledFlagSurvivesDeactivation()
    {
        using var host = new TestHost();
        var child = NewProbe("child");
        // With the root inactive, the child below it gets no hook at all, not even the creation
        // hook, although a step passes.
        var root = host.Add(
            new SceneObject("Root") { IsActive = false }.With(new SceneObject("Child").With(child))
        );
        host.Step();
        Expect();

        root.IsActive = true;
        root.IsActive = false;
        host.Step();
        // The three hooks come from the two IsActive assignments. There is no "child started",
        // because the root is inactive again by the time the step runs. The child's own enabled
        // flag stays true throughout.
        Expect("child created", "child enabled", "child disabled");
        Assert.True(child.IsEnabled);
    }

    [Fact]
    public void EveryDueStartHookRunsEvenAfterOneDeactivatesTheObject()
    {
        using var host = new TestHost();
        // The start hook of a deactivates the panel, which disables both probes inside that
        // assignment. The start hook of b was already due, so it still runs, after "b disabled",
        // and neither probe gets a frame hook.
        host.Add(
            new SceneObject("Panel").With(
                NewProbe("a", "started", probe => probe.SceneObject.IsActive = false),
                NewProbe("b")
            )
        );
        // Drops the created and enabled entries of both probes, leaving what the step adds.
        calls.Clear();
        host.Step();
        Expect("a started", "a disabled", "b disabled", "b started");
    }

    [Fact]
    public void ACreationHookMayDeactivateItsOwnObject()
    {
        using var host = new TestHost();
        // The object is inactive once its creation hook returns, so enabling is held back until it
        // is activated below, and the creation hook does not run again.
        var probe = host.Add(NewProbe("a", "created", self => self.SceneObject.IsActive = false));
        Expect("a created");
        probe.SceneObject.IsActive = true;
        Expect("a enabled");
    }

    [Fact]
    public void AThrowingHookIsLoggedAndTheFrameGoesOn()
    {
        using var host = new TestHost();
        host.ExpectError("broken");
        host.Add(NewProbe("a", "frame", _ => throw new InvalidOperationException("broken")));
        host.Add(NewProbe("b"));
        host.Step();
        Assert.Contains("b frame", calls);
    }

    [Fact]
    public void ASingleLoadEndsTheOldSceneBeforeTheNewOneBegins()
    {
        // The handler is attached before the first scene so that the load of "old" is recorded as
        // well as that of "new".
        var package = new GamePackage
        {
            Scenes = [SceneWith("old"), SceneWith("new")],
            BeforeFirstScene = [() => Stage.SceneLoaded += (scene, _) => calls.Add($"{scene.Name} loaded")],
        };
        using var host = new TestHost(package);
        Expect("old created", "old enabled", "old loaded");
        var kept = SceneObject.Create("Kept");
        Stage.KeepAcrossScenes(kept);

        var load = Stage.Load("new");
        // Holds the load back: even after three steps it is not done, and the old scene goes on
        // running.
        load.AllowActivation = false;
        host.Step(3);
        Assert.False(load.IsDone);
        calls.Clear();

        load.AllowActivation = true;
        host.Step();
        // The whole change happens in one step, and the new scene gets its first frame in that
        // same step.
        Expect(
            "old disabled",
            "old destroyed",
            "new created",
            "new enabled",
            "new loaded",
            "new started",
            "new frame",
            "new late"
        );
        Assert.Same(kept, Stage.Find("Kept"));
        // Index 1 is the place of "new" in the package's Scenes list, counted from zero. The kept
        // object adds no scene to the list.
        Assert.Equal(1, Assert.Single(Stage.Scenes).BuildIndex);
    }

    [Fact]
    public void StartUpHooksSurroundTheFirstSceneAndQuittingEndsEveryScene()
    {
        using var host = new TestHost(
            new GamePackage
            {
                Scenes = [SceneWith("first"), SceneWith("extra")],
                BeforeFirstScene = [() => calls.Add("before")],
                AfterFirstScene = [() => calls.Add("after")],
            }
        );
        Expect("before", "first created", "first enabled", "after");

        Stage.Load("extra", SceneLoadMode.Additive);
        host.Step();
        Assert.Equal(["first", "extra"], Stage.Scenes.Select(scene => scene.Name));
        Assert.Equal("first", Stage.ActiveScene.Name);
        // Drops the entries that loading "extra" and its first step have added.
        calls.Clear();

        Stage.SceneUnloaded += scene => calls.Add($"{scene.Name} unloaded");
        Stage.Unload(Stage.ActiveScene);
        host.Step();
        // The unload is carried out before the frame hooks of the step, so "first" gets no further
        // frame, and "extra" then becomes the active scene.
        Expect("first disabled", "first destroyed", "first unloaded", "extra frame", "extra late");
        Assert.Equal("extra", Stage.ActiveScene.Name);

        // A kept object belongs to no ordinary scene, so stopping the loop ends it after the last
        // scene.
        Stage.KeepAcrossScenes(host.Add(NewProbe("kept")));
        calls.Clear();
        FrameLoop.Stop();
        Expect("extra disabled", "extra destroyed", "kept disabled", "kept destroyed");
    }

    [Fact]
    public void ANamedMessageReachesDescendantsAndAMissingReceiverIsLogged()
    {
        using var host = new TestHost();
        var root = host.Add(new SceneObject("Root").With(new SceneObject("Child").With(NewProbe("a"))));
        calls.Clear();
        // The message finds Probe.Note by its name, though it is private, and passes "hello" where
        // a hook name usually goes, giving "a hello". Sent to the root alone it finds no receiver,
        // as the probe sits on the child.
        root.SendMessageDown("Note", "hello");
        Expect("a hello");
        host.ExpectError("has no receiver");
        root.SendMessage("Note", "hello");
    }

    private SceneDefinition SceneWith(string name) =>
        new(name, scene => scene.Add(new SceneObject(name).With(NewProbe(name))));

    /// <summary>
    /// The entry is added before the action runs, so whatever the action causes is listed after it.
    /// With hook "started" and a deactivating action, "a started" precedes "a disabled". Without a
    /// hook the probe just records.
    /// </summary>
    private Probe NewProbe(string name, string? hook = null, Action<Probe>? action = null) =>
        new(
            (probe, ran) =>
            {
                calls.Add($"{name} {ran}");
                if (ran == hook)
                    action?.Invoke(probe);
            }
        );

    private void Expect(params string[] expected)
    {
        // Compares the full list, so an unexpected extra hook fails the test as surely as a
        // missing one.
        Assert.Equal(expected, calls);
        calls.Clear();
    }

    private sealed class Probe(Action<Probe, string> report) : Component
    {
        protected override void WhenCreated() => Note("created");

        protected override void WhenEnabled() => Note("enabled");

        protected override void WhenStarted() => Note("started");

        protected override void EachFrame() => Note("frame");

        protected override void EachLateFrame() => Note("late");

        protected override void WhenDisabled() => Note("disabled");

        /// <summary>
        /// The destroyed flag must still be unset while this hook runs; otherwise the entry reads
        /// "dead too early" and the expected list no longer matches.
        /// </summary>
        protected override void WhenDestroyed() => Note(IsDestroyed ? "dead too early" : "destroyed");

        private void Note(string hook) => report(this, hook);
    }
}
