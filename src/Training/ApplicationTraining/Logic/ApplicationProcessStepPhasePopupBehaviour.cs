using ApplicationTraining.Model;

namespace ApplicationTraining.Logic;

/// <summary>
/// Runs a popup phase: the player opens the popup step. It never finishes by itself; the play control goes on when
/// the popup gives the focus back or asks to be closed.
/// </summary>
public sealed class ApplicationProcessStepPhasePopupBehaviour
    : ApplicationProcessStepPhaseBaseBehaviour<ApplicationProcessStepPhasePopup>
{
    public override void Run()
    {
        ResetClickEventData();
        Player.ShowPopup(
            Phase.PopupStepResourceId,
            Phase.AnchorParentResourceId,
            Phase.AnchorResourceId,
            Phase.IsBlackout
        );
    }
}
