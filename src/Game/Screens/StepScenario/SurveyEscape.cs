using Engine.UI;

namespace Game.Screens.StepScenario;

/// <summary>
/// Escape in the summary's question closes the field and keeps what was typed, rather than going on to the summary's
/// own Escape, which leaves it.
/// </summary>
internal sealed class SurveyEscape : Component, ICancelHandler
{
    public void WhenCancelled() => EventSystem.Current?.Select(null);
}
