using ApplicationTraining.Model;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs a prompt phase: the player shows the text. It never finishes by itself; the play control starts the next
/// phase when the prompt is closed.
/// </summary>
public sealed class ApplicationProcessStepPhasePromptBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhasePrompt>
{
    public override void Run()
    {
        ResetClickEventData();
        Player.DoShowPrompt(Phase.PromptText, Phase.AutoCloseTime, Phase.ForcedReadTime, false);
    }
}
