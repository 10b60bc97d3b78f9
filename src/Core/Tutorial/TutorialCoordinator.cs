/*
 * Runs a queue of tutorial tasks, one at a time. StartTutorial builds the queue, takes its first
 * task and sets the running flag; from then on EachFrame activates the current task, updates it
 * and, once it is finished, takes the next or ends the tutorial. The setters of IsRunning and
 * IsFinished raise events, so the order in which the methods set them is the order in which
 * listeners hear of them. Subclasses add tasks through the setup hooks, and components below add
 * theirs as registrants.
 */
using System.Linq;
using Core.Audio;
using Core.Localization;
using Core.PlayerSystem;
using Core.Utilities;
using Engine.Audio;
using Engine.Inputs;

namespace Core.Tutorial;

/// <summary>
/// Teaches the controls one task at a time: it queues the default movement tasks, a subclass's own steps and the
/// tasks of the registrants below it, publishes each task's instructions for an instruction display, and moves on
/// once the task's test has held long enough. A scene that wants the tutorial calls <see cref="StartTutorial"/>.
/// </summary>
public class TutorialCoordinator : Highlander<TutorialCoordinator>
{
    public const string MovementTitleToken = "tutorial_movement_title";
    /// <summary>
    /// Seconds of movement asked for, backward as well as forward. They add up across pauses, since
    /// a task does not set its count back when its test fails, and must be exceeded: at 0.04
    /// seconds a frame, the fourth frame reaches 0.16 and finishes the task.
    /// </summary>
    private const float ForwardRequiredTime = 0.15f;
    /// <summary>
    /// Degrees, added up in both directions: 30 to the left and 31 back make 61, which is enough.
    /// </summary>
    private const float LookTargetAngle = 60;
    private const float SoundDelay = 0.8f;

    [Stored]
    public EngineEvent onTutorialStarted = new();

    [Stored]
    public EngineEvent onTutorialFinished = new();

    [Stored]
    public EngineEvent onTutorialSkipped = new();

    [Stored]
    public EngineEvent onTutorialEndedOrSkipped = new();

    [Stored]
    public bool useDefaultStart = true;

    [Stored]
    public bool playAudio;

    [Stored]
    public AudioClip? onTaskFinishedSound;

    [Stored]
    public float audioVolume = 0.5f;

    [Stored]
    public bool debugVerbose;

    private readonly List<TutorialTaskRegistration> extraRegistrations = [];
    private TutorialTask? currentTask;
    private Action? onCompleted;
    private bool isRunning;
    private bool isFinished;

    public bool IsRunning
    {
        get => isRunning;
        private set
        {
            // Setting the same value again raises nothing, so starting a tutorial that is already
            // running does not announce it a second time.
            if (isRunning == value)
                return;
            isRunning = value;
            (value ? onTutorialStarted : onTutorialEndedOrSkipped).Invoke();
        }
    }

    public bool IsFinished
    {
        get => isFinished;
        private set
        {
            // Only the change from false to true raises the events, and the field is written
            // first, so listeners already read IsFinished as true.
            var becameFinished = value && !isFinished;
            isFinished = value;
            if (!becameFinished)
                return;
            onTutorialFinished.Invoke();
            onTutorialEndedOrSkipped.Invoke();
        }
    }

    public bool IsSkipped { get; private set; }

    public EngineEvent OnTutorialStarted
    {
        get => onTutorialStarted;
        set => onTutorialStarted = value;
    }

    public EngineEvent OnTutorialFinished => onTutorialFinished;

    public EngineEvent OnTutorialEndedOrSkipped => onTutorialEndedOrSkipped;

    /// <summary>The task being taught, if any.</summary>
    public TutorialTask? CurrentTask => currentTask;

    public static bool IsOnMobile => true;

    protected Queue<TutorialTask> TutorialTasks { get; private set; } = new();

    public virtual LocalizedText LocalizedMovementForwardText => new("tutorial_movement_forward_mobile");

    public virtual LocalizedText LocalizedMovementBackwardText => new("tutorial_movement_backward_mobile");

    public virtual LocalizedText LocalizedMovementLookText => new("tutorial_movement_look_mobile");

    public void StartTutorial(Action? onCompletedCallback)
    {
        SetupTutorials();
        onCompleted = onCompletedCallback;
        // An empty queue leaves null here, and EachFrame then ends the tutorial on its next run.
        currentTask = TutorialTasks.TryDequeue(out var first) ? first : null;
        isFinished = false;
        IsSkipped = false;
        // Comes last because the setter raises onTutorialStarted, whose listeners can then read
        // the first task and the cleared flags.
        IsRunning = true;
    }

    public void SkipTutorial()
    {
        IsRunning = false;
        IsSkipped = true;
        // The callback runs after a skip as well as after a regular end. IsSkipped is set before
        // it, so the callback can tell the two apart.
        onCompleted?.Invoke();
        // The task that was cut short gets its completion handler called directly, as its own
        // Update would do so only after its test had held. Tasks still in the queue get no such
        // call.
        currentTask?.CompletionHandler?.Invoke();
        onTutorialSkipped.Invoke();
        onTutorialEndedOrSkipped.Invoke();
    }

    public void EndTutorial()
    {
        IsRunning = false;
        IsFinished = true;
        onCompleted?.Invoke();
    }

    /// <summary>
    /// Replaces the waiting tasks and leaves the current one in place. Call it after StartTutorial,
    /// which builds a new queue and would discard one set earlier.
    /// </summary>
    public void SetNewTutorialTasks(Queue<TutorialTask> tasks) => TutorialTasks = tasks;

    public void PlayTutorialSound()
    {
        if (onTaskFinishedSound.IsAlive())
            AudioManager.Instance.Play(onTaskFinishedSound, audioVolume);
    }

    /// <summary>
    /// Called when either of the default movement tasks is activated, before its instructions are
    /// published.
    /// </summary>
    public virtual void GiveBackControl() { }

    /// <summary>
    /// This hook and the one for the tasks after the defaults are run by SetupTutorials; an
    /// override enqueues its steps in TutorialTasks.
    /// </summary>
    public virtual void SetupPreDefaultTutorials() { }

    public virtual void SetupPostDefaultTutorials() { }

    public virtual void SetupDefaultTutorials()
    {
        PlatformLog.Message(Log.Method(this, nameof(SetupDefaultTutorials)), this);
        string title = new LocalizedText(MovementTitleToken);
        // A move against the keys is no walk of the player's: a body that backs out of the doorway is pushed into
        // the shop again, and that push must not count as the step forward.
        TutorialTasks.Enqueue(
            new TutorialTask(
                title,
                LocalizedMovementForwardText,
                () => OwnMovement().Z > 0 && Input.Raw(InputAxis.Vertical) >= 0,
                ForwardRequiredTime
            )
            {
                ActivationHandler = GiveBackControl,
            }
        );
        TutorialTasks.Enqueue(
            new TutorialTask(
                title,
                LocalizedMovementBackwardText,
                () => OwnMovement().Z < 0 && Input.Raw(InputAxis.Vertical) <= 0,
                ForwardRequiredTime
            )
            {
                ActivationHandler = GiveBackControl,
            }
        );
        TutorialTasks.Enqueue(
            new MouseLookTutorial(LookTargetAngle).CreateTask(title, LocalizedMovementLookText)
        );
    }

    protected override void OnStart() =>
        onTutorialFinished.AddListener(() =>
        {
            if (Player.Exists)
                Player.Instance.SetMovementAllowed(true, stopCurrentNavigation: true);
        });

    protected override void EachFrame()
    {
        if (!IsRunning)
            return;

        // A task that finished in the last frame's Update is replaced here, and its successor is
        // activated further down in this same frame.
        if (currentTask is { IsFinished: true })
        {
            Trace("finished", currentTask);
            currentTask.Update();
            if (TutorialTasks.Count == 0)
            {
                Trace("ending", null);
                EndTutorial();
            }
            else
            {
                currentTask = TutorialTasks.Dequeue();
                Trace("next", currentTask);
            }
        }

        if (IsFinished)
            return;
        if (currentTask is null)
        {
            // Nothing was queued, so there is nothing to teach.
            EndTutorial();
            return;
        }

        if (!currentTask.IsActivated)
        {
            Trace("activating", currentTask);
            // A tutorial that has been left by then stays quiet.
            if (playAudio)
                Execute.Delayed(
                    SoundDelay,
                    () =>
                    {
                        if (IsRunning)
                            PlayTutorialSound();
                    }
                );
            currentTask.Activate();
        }

        Trace("updating", currentTask);
        // Counts nothing until the instructions have been reported as visible, so it does no harm
        // right after activation.
        currentTask.Update();
    }

    private void SetupTutorials()
    {
        TutorialTasks = new Queue<TutorialTask>();
        extraRegistrations.Clear();
        // TaskRegistration may build a new task on each read, so it is read once and kept for the
        // four AddExtras calls. Inactive objects are included because a registrant such as
        // TutorialInteractionSimple switches its own object off when created.
        foreach (var registrant in GetAllInChildren<ITutorialTaskRegistrant>(includeInactive: true))
            extraRegistrations.Add(registrant.TaskRegistration);

        // The order of these calls is the order of teaching. Without the default start only the
        // default movement tasks drop out; the hooks and all four phases still apply.
        AddExtras(TutorialPhase.BeforePreDefaultTasks);
        SetupPreDefaultTutorials();
        AddExtras(TutorialPhase.AfterPreDefaultTasks);
        if (useDefaultStart)
            SetupDefaultTutorials();
        AddExtras(TutorialPhase.BeforePostDefaultTasks);
        SetupPostDefaultTutorials();
        AddExtras(TutorialPhase.AfterPostDefaultTasks);
    }

    /// <summary>
    /// The sort is stable, so registrants with equal sub-orders stay in the order they were found:
    /// 2, 0, 0 becomes the two zeros as found, then 2.
    /// </summary>
    private void AddExtras(TutorialPhase phase)
    {
        // A registrant that could not build its task has nothing to teach: it is passed over.
        foreach (
            var registration in extraRegistrations
                .Where(r => r.TutorialPhase == phase)
                .OrderBy(r => r.DesiredSubOrder)
        )
        {
            if (registration.Task is { } task)
                TutorialTasks.Enqueue(task);
        }
    }

    /// <summary>
    /// Turned into the player's own axes, so the sign of Z tells forward from backward whichever
    /// way the player faces. Without a player the result is zero, which passes neither movement
    /// test.
    /// </summary>
    private static Vector3 OwnMovement() =>
        Player.Exists ? Player.Instance.Transform.DirectionToLocal(Player.Instance.LocalDelta) : Vector3.Zero;

    private void Trace(string step, TutorialTask? task)
    {
        if (debugVerbose)
            PlatformLog.Message($"{GetType().Name}: {step} {task?.Name}", this);
    }
}
