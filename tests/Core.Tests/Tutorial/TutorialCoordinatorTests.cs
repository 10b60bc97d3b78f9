/*
 * Checks the tutorial coordinator from the queueing of tasks through their completion to
 * finishing, skipping and restarting. The fixture adds a player and subscribes Show to the
 * instruction messages, recording each and confirming it as visible. Coordinator builds the object
 * under test with its registrants as children; Walk and Turn then move the player frame by frame
 * to satisfy the movement tasks. TestCoordinator exposes the waiting tasks, and Registrant
 * supplies tasks with a chosen phase and order.
 */
using System.Linq;
using Core.Events;
using Core.Interaction;
using Core.PlayerSystem;
using Core.Tutorial;
using Engine.Inputs;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI.Events;

namespace Core.Tests.Tutorial;

public sealed class TutorialCoordinatorTests : IDisposable
{
    /// <summary>
    /// Looked up on each access, because the texts are loaded only in the constructor.
    /// </summary>
    private static string Forward => Texts.Get("tutorial_movement_forward_mobile");
    private static string Backward => Texts.Get("tutorial_movement_backward_mobile");
    private static string Look => Texts.Get("tutorial_movement_look_mobile");

    private readonly TestHost host = TestHost.WithFramework();
    private readonly Player player = new();
    private readonly List<TutorialTaskInstructionEventMessage> shown = [];

    public TutorialCoordinatorTests()
    {
        SampleCourse.LoadTexts();
        host.Add(new SceneObject("Player").With(player));
        // The bare display: the instructions are visible as soon as they are published.
        EventBus.Subscribe<TutorialTaskInstructionEventMessage>(Show);
    }

    public void Dispose()
    {
        // The event bus is static, so the handler is removed before the host goes.
        EventBus.Unsubscribe<TutorialTaskInstructionEventMessage>(Show);
        host.Dispose();
    }

    [Fact]
    public void RegistrantsJoinTheirPhaseInSubOrderAroundTheDefaults()
    {
        var coordinator = Coordinator(
            useDefaults: true,
            new Registrant("late 2", TutorialPhase.AfterPostDefaultTasks, 2),
            new Registrant("early", TutorialPhase.BeforePreDefaultTasks, 5),
            new Registrant("late 0", TutorialPhase.AfterPostDefaultTasks, 0),
            new Registrant("middle", TutorialPhase.BeforePostDefaultTasks, 0),
            new Registrant("late 1", TutorialPhase.AfterPostDefaultTasks, 1)
        );

        coordinator.StartTutorial(null);

        // The current task has already left the queue and is put in front for the comparison.
        // Order counts only within a phase: early has 5 and still comes first, while the late ones
        // are sorted 0, 1, 2 regardless of how they were added.
        Assert.Equal(
            ["early", Forward, Backward, Look, "middle", "late 0", "late 1", "late 2"],
            [coordinator.CurrentTask!.Instructions, .. coordinator.Queued.Select(task => task.Instructions)]
        );
    }

    [Fact]
    public void TheMovementTasksCountOnlyMovementThatLastsWhileTheInstructionsShow()
    {
        // Turned round, so that walking forward goes towards -z.
        player.Transform.Euler = new Vector3(0, 180, 0);
        var coordinator = Coordinator(useDefaults: true);
        var (finished, endedOrSkipped) = (0, 0);
        coordinator.OnTutorialFinished.AddListener(() => finished++);
        coordinator.OnTutorialEndedOrSkipped.AddListener(() => endedOrSkipped++);
        var completed = false;
        coordinator.StartTutorial(() => completed = true);

        // Walking backwards does not count towards the forward task, however long it lasts.
        Walk(-1, frames: 30);
        Assert.Equal(Forward, coordinator.CurrentTask!.Instructions);
        // Nine frames, 0.18 units, are not enough. After a pause, two more frames bring the
        // distance to 0.22 and the next task comes up.
        Walk(+1, frames: 9);
        Assert.Equal(Forward, coordinator.CurrentTask!.Instructions);
        Walk(0, frames: 10);
        Walk(+1, frames: 2);
        Assert.Equal(Backward, coordinator.CurrentTask!.Instructions);

        Walk(-1, frames: 12);
        Assert.Equal(Look, coordinator.CurrentTask!.Instructions);
        // The headings 170, 190 and 160 leave the task open, and the turn to 150 completes it. The
        // two extra frames let the coordinator notice and finish.
        Turn(170);
        Turn(190);
        Turn(160);
        Assert.False(completed);
        Turn(150);
        host.Step(2);

        Assert.True(completed);
        // A listener to OnTutorialEndedOrSkipped is called twice in one run, whereas the finished
        // event comes once.
        Assert.Equal((1, 2, true), (finished, endedOrSkipped, coordinator.IsFinished));
        Assert.Equal([Forward, Backward, Look], shown.Select(message => message.Body));
    }

    [Fact]
    public void ABodyPushedForwardWhileTheKeysWalkItBackHasNotWalkedForward()
    {
        var coordinator = Coordinator(useDefaults: true);
        coordinator.StartTutorial(null);

        // As at the doorway, where the shop holds a trainee in who backs out of it.
        InputQueue.KeyDown(Key.S);
        // Both keys for walking back are held while the body moves forward, so the 30 frames must
        // not count.
        InputQueue.KeyDown(Key.DownArrow);
        Walk(+1, frames: 30);
        Assert.Equal(Forward, coordinator.CurrentTask!.Instructions);
        // With the keys released, the same movement counts and 12 frames are enough.
        InputQueue.KeyUp(Key.DownArrow);
        InputQueue.KeyUp(Key.S);
        Walk(+1, frames: 12);
        Assert.Equal(Backward, coordinator.CurrentTask!.Instructions);
        // The mirror case: the key for walking forward is held while the body moves back, so the
        // backward task stays open.
        InputQueue.KeyDown(Key.W);
        Walk(-1, frames: 30);
        Assert.Equal(Backward, coordinator.CurrentTask!.Instructions);
        InputQueue.KeyUp(Key.W);
    }

    [Fact]
    public void TheLookTaskTakesTheShorterWayRoundBetweenTwoHeadings()
    {
        var look = new MouseLookTutorial(-60);
        player.Transform.Euler = new Vector3(0, 350, 0);
        var task = look.CreateTask("title", "look");
        // Activation takes the current heading, 350, as the starting point, so it has to follow
        // the line that sets it.
        task.Activate();

        player.Transform.Euler = new Vector3(0, 10, 0);
        host.Step();
        task.Update();

        // From 350 to 10 is 20 degrees across north, not 340 the other way.
        Assert.Equal(20, look.AccumulatedTurn, 0.01f);
    }

    [Fact]
    public void SkippingEndsOnceAndRunsTheCallbackAndTheCurrentTasksCompletion()
    {
        var coordinator = Coordinator(useDefaults: true);
        var (skipped, endedOrSkipped, completions) = (0, 0, "");
        coordinator.onTutorialSkipped.AddListener(() => skipped++);
        coordinator.OnTutorialEndedOrSkipped.AddListener(() => endedOrSkipped++);
        coordinator.StartTutorial(() => completions += "callback ");
        host.Step();
        // Set after a step, once the first task is current, so that its completion can be seen
        // separately from the tutorial's callback.
        coordinator.CurrentTask!.CompletionHandler = () => completions += "task";

        coordinator.SkipTutorial();
        host.Step();

        // Skipping runs the tutorial's callback first and then the completion of the current task,
        // each once.
        Assert.Equal((1, 2, "callback task"), (skipped, endedOrSkipped, completions));
        Assert.True(coordinator.IsSkipped && !coordinator.IsRunning && !coordinator.IsFinished);
    }

    [Fact]
    public void AClickTaskShowsItsObjectWhenItComesUpAndEndsAtTheClick()
    {
        // A click reaches the tablet through the main camera's raycaster and the event system, so
        // both must exist before host.Click. The tablet stands three units along z with a collider
        // for the ray to hit.
        host.Add(
            new SceneObject("Camera") { Tag = Camera.MainTag }.With(new Camera(), new PhysicsRaycaster())
        );
        EventSystem.Create();
        var interactable = new PointerInteractable();
        var click = new SceneObject("Tablet", new Transform { LocalPosition = new(0, 0, 3) }).With(
            new BoxCollider { size = Vector3.One },
            interactable,
            new TutorialInteractionSimple()
        );
        var coordinator = Coordinator(useDefaults: false);
        coordinator.SceneObject.AddChild(click);
        // Joining the coordinator hides the object until its task comes up.
        Assert.False(click.IsActive);
        var completed = false;

        coordinator.StartTutorial(() => completed = true);
        host.Step();
        Assert.True(click.IsActive && interactable.IsEnabled);
        Assert.Equal(["Using things"], shown.Select(message => message.Title));
        host.Click(click);
        host.Step(2);

        Assert.True(completed);
        Assert.False(click.IsActive);

        // A new run asks for the click again.
        coordinator.StartTutorial(null);
        // No click is made this time, so a tutorial still running after three frames shows that
        // the earlier click was not remembered.
        host.Step(3);
        Assert.True(coordinator.IsRunning && click.IsActive);
    }

    [Fact]
    public void ARegistrantWithoutAListenerWarnsAndAddsNothing()
    {
        var coordinator = Coordinator(useDefaults: false);
        // This object lacks the PointerInteractable that the previous test supplies, so no task is
        // registered and the tutorial finishes with nothing to do.
        coordinator.SceneObject.AddChild(new SceneObject("Bare").With(new TutorialInteractionSimple()));

        coordinator.StartTutorial(null);
        host.Step();

        Assert.True(host.HasLogged("Missing pointer interaction listener", LogKind.Warning));
        Assert.True(coordinator.IsFinished);
    }

    /// <summary>
    /// Plays the part of the display: confirms at once, within the publishing call, that the
    /// instructions can be seen.
    /// </summary>
    private void Show(TutorialTaskInstructionEventMessage message)
    {
        shown.Add(message);
        message.OnMessageBecameVisible?.Invoke();
    }

    /// <summary>
    /// Each registrant gets a child object of its own, and the whole tree is added in one go, so
    /// they are in place before a test calls StartTutorial.
    /// </summary>
    private TestCoordinator Coordinator(bool useDefaults, params SceneElement[] registrants)
    {
        var coordinator = new TestCoordinator { useDefaultStart = useDefaults };
        host.Add(
            new SceneObject("Tutorial")
                .With(coordinator)
                .With(registrants.Select(r => new SceneObject("Registrant").With(r)).ToArray())
        );
        return coordinator;
    }

    /// <summary>
    /// Moves along the player's own heading by 0.02 units a frame, so the sign means forward or
    /// backward whichever way the player faces. A direction of 0 lets frames pass without movement.
    /// </summary>
    private void Walk(float direction, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            player.Transform.Position += player.Transform.Forward * direction * 0.02f;
            host.Step();
        }
    }

    /// <summary>
    /// The heading is absolute, in degrees, and one frame passes so that the current task can see
    /// the change.
    /// </summary>
    private void Turn(float heading)
    {
        player.Transform.Euler = new Vector3(0, heading, 0);
        host.Step();
    }

    /// <summary>Shows its queue.</summary>
    private sealed class TestCoordinator : TutorialCoordinator
    {
        public IEnumerable<TutorialTask> Queued => TutorialTasks;
    }

    private sealed class Registrant(string name, TutorialPhase phase, int order)
        : Component,
            ITutorialTaskRegistrant
    {
        public Registrant()
            : this("", TutorialPhase.AfterPostDefaultTasks, 0) { }

        /// <summary>
        /// Every read builds a new task whose condition already holds. The name doubles as the
        /// instructions, by which the order test recognises it.
        /// </summary>
        public TutorialTaskRegistration TaskRegistration =>
            new(new TutorialTask(name, name, () => true, 0), phase, order);
    }
}
