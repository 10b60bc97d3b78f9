namespace Core.Tutorial;

/// <summary>Where a registrant's task goes among the coordinator's own tasks.</summary>
public enum TutorialPhase
{
    BeforePreDefaultTasks = 0,
    AfterPreDefaultTasks = 1,
    BeforePostDefaultTasks = 2,
    AfterPostDefaultTasks = 3,
}
