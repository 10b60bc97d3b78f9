namespace Core.Tutorial;

/// <summary>A task that a registrant hands the coordinator, with the phase it belongs to and its order there.</summary>
public sealed record TutorialTaskRegistration(
    TutorialTask? Task,
    TutorialPhase TutorialPhase,
    int DesiredSubOrder
);
