using Core.Events;

namespace Core.Tutorial;

/// <summary>
/// Asks the instruction display to show a task's instructions. The display calls <see cref="OnMessageBecameVisible"/>
/// once they can be read, which lets the task start counting, and hides them when <see cref="OnHideMessageEvent"/> is raised.
/// </summary>
public sealed class TutorialTaskInstructionEventMessage : EventBus.EventMessage
{
    public string Title { get; init; } = "";
    public string Body { get; init; } = "";
    public Action? OnMessageBecameVisible { get; init; }
    public Action? OnMessageBecameHidden { get; init; }
    public bool UseTooltipArrow { get; init; }
    public Vector2 PinLocation2D { get; init; }
    public SceneObject? WorldObject { get; init; }
    public float DisplayTime { get; init; }
    public EngineEvent? OnHideMessageEvent { get; init; }
}
