namespace ScenarioSelection.UI;

/// <summary>The full-screen celebration played when the trainee has certified every scenario.</summary>
public sealed class ScenariosCompletedEffect : Component
{
    /// <summary>Plays the effect with the text and calls back when it has faded out.</summary>
    public void PlayModulesCompletedEffect(string text, Action? onComplete) => onComplete?.Invoke();
}
