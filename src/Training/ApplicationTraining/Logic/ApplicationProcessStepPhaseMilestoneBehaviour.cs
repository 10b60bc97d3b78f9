using ApplicationTraining.Model;

namespace ApplicationTraining.Logic;

/// <summary>Runs a milestone phase: the player moves the milestone bar on, and the next phase follows at once.</summary>
public sealed class ApplicationProcessStepPhaseMilestoneBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhaseMilestone>
{
    public override void Run()
    {
        ResetClickEventData();
        Player.RunMilestone(Phase.GetText());
        if (PlayerTrace.IsOn)
            PlatformLog.Message("Next phase from milestone", this);
        Finish();
    }
}
