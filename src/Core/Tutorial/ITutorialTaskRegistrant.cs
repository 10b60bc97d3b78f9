namespace Core.Tutorial;

/// <summary>A component below the coordinator that adds a task of its own to the tutorial.</summary>
public interface ITutorialTaskRegistrant
{
    /// <summary>Builds the task when asked.</summary>
    TutorialTaskRegistration TaskRegistration { get; }
}
