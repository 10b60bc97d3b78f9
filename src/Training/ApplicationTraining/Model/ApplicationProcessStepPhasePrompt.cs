using Core.Localization;

namespace ApplicationTraining.Model;

/// <summary>A phase that shows a text until the trainee closes it or it closes by itself.</summary>
public sealed class ApplicationProcessStepPhasePrompt : ApplicationProcessStepPhaseBase
{
    public LocalizedString PromptText { get; set; } = new();

    /// <summary>Seconds.</summary>
    public float AutoCloseTime { get; set; }

    /// <summary>Seconds before the prompt can be closed.</summary>
    public float ForcedReadTime { get; set; }
}
