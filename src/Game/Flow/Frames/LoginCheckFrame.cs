using Core;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Game.Flow;
using Game.Screens;
using Scenarios.Models;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>The first frame: it lets the flow go on only with a known user, a catalogue and a connection.</summary>
public sealed class LoginCheckFrame : StoryboardFrame
{
    public override void Enter()
    {
        base.Enter();
        if (
            User.IsLoggedIn
            && User.Info is { FirstName.Length: > 0 }
            && GameManager.HasScenarios
            && InternetReachabilityMonitor.IsInternetReachable
        )
        {
            Storyboard.Instance.ChangeFrame(FrameNames.Disclaimer);
            return;
        }
        PlatformLog.Error(
            $"USER DATA INVALID! {User.IsLoggedIn} {User.Info is not null} {ScenarioData.Data is not null}"
        );
        PanelSupervisor.ShowPanel(PanelNames.SanityCheckFail);
    }
}
