using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>A phase that marks a milestone of the process.</summary>
public sealed class ApplicationProcessStepPhaseMilestone : ApplicationProcessStepPhaseBase
{
    public LocalizedString MilestoneText { get; set; } = new();

    /// <summary>The milestone text, or the phase's name when that text is empty.</summary>
    public string GetText() => MilestoneText?.Value is { Length: > 0 } text ? text : Name;
}
