using ApplicationTraining.Model;

namespace ApplicationTraining.Logic;

/// <summary>Runs an automatic phase: its actions at once, then the next phase unless one of them moves the step on.</summary>
public sealed class ApplicationProcessStepPhaseAutoBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhaseAuto>
{
    public override void Run()
    {
        ResetClickEventData();
        var endsPhase = false;
        foreach (var action in Phase.InitialActions)
        {
            Player.RunAction(null, action);
            endsPhase |= ApplicationSystemUtilities.IsPhaseEndingType(action.ActionType);
        }
        if (endsPhase)
            return;
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from Auto", this);
        Finish();
    }
}
