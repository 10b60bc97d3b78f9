using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>One phase of a step: it waits for the trainee, or does something by itself.</summary>
public abstract class ApplicationProcessStepPhaseBase
{
    /// <summary>The name that a phase without one reads as.</summary>
    public const string UnnamedPhase = "Unnamed Phase";

    private string? name;

    /// <summary>An absent or empty name reads as <see cref="UnnamedPhase"/>, and keeps that name from then on.</summary>
    public string Name
    {
        get => string.IsNullOrEmpty(name) ? name = UnnamedPhase : name;
        set => name = value;
    }

    /// <summary>Reported in the click analytics.</summary>
    public string ResourceId { get; set; } = "";

    /// <summary>The task shown to the trainee while the phase runs.</summary>
    public LocalizedString TaskText { get; set; } = new();
}
