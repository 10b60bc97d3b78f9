using ApplicationTraining.Model;
using Core.Utilities;

namespace ApplicationTraining.Logic;

/// <summary>Runs a delay phase: it finishes after its duration of game time.</summary>
public sealed class ApplicationProcessStepPhaseDelayBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhaseDelay>
{
    public override void Run()
    {
        ResetClickEventData();
        if (PlayerTrace.IsOn)
            PlatformLog.Message("DELAY PHASE", this);
        // A method of this behaviour: the scheduler drops the call when the behaviour is destroyed first.
        Execute.Delayed((float)Phase.Duration, EndDelay);
    }

    private void EndDelay()
    {
        if (PlayerTrace.IsOn)
            PlatformLog.Message("DELAY PHASE FINISHED", this);
        Finish();
    }
}
