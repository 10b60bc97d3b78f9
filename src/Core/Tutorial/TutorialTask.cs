using Core.Events;

namespace Core.Tutorial;

/// <summary>
/// One step of the tutorial: instructions to show and a test of the player's doing, which must hold for a while
/// after the instructions became visible before the task counts as done. Its name and instructions are texts as
/// they read when the task was built.
/// </summary>
public sealed class TutorialTask(
    string? name,
    string? instructions,
    Func<bool> taskInput,
    float requiredTime,
    bool useTooltipArrow = false
)
{
    private readonly string name = name ?? "";
    private readonly string instructions = instructions ?? "";
    private float timeSatisfied;
    private bool isCompleted;

    public string Name => name;
    public string Instructions => instructions;
    public Func<bool> TaskInput { get; set; } = taskInput;
    public float RequiredTime => requiredTime;
    public float TimeSatisfied => timeSatisfied;
    public bool IsFinished => timeSatisfied > requiredTime;
    public bool IsActivated { get; private set; }
    public bool IsInstructionsShown { get; private set; }
    public Action? ActivationHandler { get; set; }
    public Action? StartHandler { get; set; }
    public Action? CompletionHandler { get; set; }
    public UserTaskEvents Events { get; } = new();
    public bool UseTooltipArrow { get; private set; } = useTooltipArrow;
    public Vector2 TooltipArrowLocation { get; private set; }
    public SceneObject? WorldObject { get; private set; }

    public void Activate()
    {
        if (IsActivated)
            return;
        IsActivated = true;
        ActivationHandler?.Invoke();
        Events.OnActivated.Invoke();
        if (instructions.Length == 0)
            return;
        EventBus.Publish(
            new TutorialTaskInstructionEventMessage
            {
                Title = name,
                Body = instructions,
                OnHideMessageEvent = Events.OnHideInstructions,
                OnMessageBecameVisible = ShowInstructions,
                UseTooltipArrow = UseTooltipArrow,
                WorldObject = WorldObject,
                PinLocation2D = TooltipArrowLocation,
            }
        );
    }

    /// <summary>Counts the frame's time while the test holds, and completes the task once it has held long enough.</summary>
    public void Update()
    {
        if (!IsInstructionsShown || isCompleted)
            return;
        if (TaskInput())
            timeSatisfied += Clock.Delta;
        if (!IsFinished)
            return;

        isCompleted = true;
        HideInstructions();
        CompletionHandler?.Invoke();
        Events.OnCompleted.Invoke();
    }

    public void HideInstructions()
    {
        if (!IsInstructionsShown)
        {
            IsInstructionsShown = true;
            Events.OnInstructionsShown.Invoke();
        }
        Events.OnHideInstructions.Invoke();
    }

    public void SetWorldObjectBinding(SceneObject? worldObject)
    {
        UseTooltipArrow = true;
        WorldObject = worldObject;
    }

    public void SetTooltipArrowLocation(Vector2 location)
    {
        UseTooltipArrow = true;
        TooltipArrowLocation = location;
        WorldObject = null;
    }

    private void ShowInstructions()
    {
        if (IsInstructionsShown)
            return;
        IsInstructionsShown = true;
        StartHandler?.Invoke();
        Events.OnStarted.Invoke();
        Events.OnInstructionsShown.Invoke();
    }
}
