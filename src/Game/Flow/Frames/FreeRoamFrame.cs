using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Game.Flow;
using Game.Missions;
using Game.Screens;
using Game.Tutorial;

namespace _Zembl.Scripts.StoryboardFrames;

/// <summary>
/// Lets the player walk through the shop with no scenario running. A trainee's first visit teaches the controls
/// and ends at the board of the first day's missions; later visits open the board at once.
/// </summary>
public sealed class FreeRoamFrame : StoryboardFrame
{
    [Stored]
    public required Transform playerSpawnPoint;

    /// <summary>Teaches the controls on a trainee's first visit.</summary>
    [Stored]
    public FreeRoamTutorial? tutorial;

    /// <summary>Hands out the first day's missions while the player looks around.</summary>
    [Stored]
    public FirstDayHost? firstDay;

    /// <summary>The hint at the foot of the screen, which says what comes next once the first day is open.</summary>
    [Stored]
    public Engine.UI.Texts.Text? hint;

    private string? walkHint;
    private bool isRoaming;

    public override void StartMe()
    {
        if (!Fader.Instance.IsFadeInProgress)
            Fader.Instance.FadeOutAsPromise().Then(() => Storyboard.Instance.ChangeFrame(SceneObject.Name));
    }

    public override void Enter()
    {
        isRoaming = true;
        FlowSteps.LookThroughPlayersEyes();
        PanelSupervisor.ShowPanel(PanelNames.FreeRoamQuit);
        Player.Instance.Teleport(playerSpawnPoint);
        Player.Instance.SetMovementAllowed(true, stopCurrentNavigation: true);
        firstDay?.Enter();
        Fader.Instance.FadeIn();
        if (tutorial?.Begin(OpenTheFirstDay) != true)
            OpenTheFirstDay();
    }

    /// <summary>
    /// The way out: it asks first while the tutorial or a talk is under way, since those start again next time; the
    /// missions are kept, so leaving loses nothing of them.
    /// </summary>
    public void Leave()
    {
        if (!isRoaming || PanelSupervisor.IsPanelShowing(PanelNames.FreeRoamLeave))
            return;
        if (tutorial?.IsRunning == true || DialogManager.Exists && DialogManager.Instance.IsInDialog)
        {
            PanelSupervisor.ShowPanel(PanelNames.FreeRoamLeave);
            return;
        }
        PanelSupervisor.HidePanel(PanelNames.FreeRoamQuit);
        GameManager.QuitScenario();
    }

    public override void Exit()
    {
        isRoaming = false;
        tutorial?.Leave();
        PanelSupervisor.HidePanel(PanelNames.FreeRoamQuit);
        PanelSupervisor.HidePanel(PanelNames.FreeRoamHint);
        PanelSupervisor.HidePanel(PanelNames.FreeRoamLeave);
        firstDay?.Exit();
        Player.Instance.SetMovementAllowed(false, stopCurrentNavigation: true);
    }

    protected override void EachFrame()
    {
        if (!isRoaming)
            return;
        // The tutorial's card teaches the same, and a dialog's answers or a mission's news take the foot of the screen.
        var showsHint =
            tutorial?.IsRunning != true
            && !(DialogManager.Exists && DialogManager.Instance.IsInDialog)
            && firstDay?.log.IsAnnouncing != true;
        if (hint is not null)
        {
            walkHint ??= hint.Content;
            var next = firstDay is { IsOpen: true, log.NextStep: { Length: > 0 } step } ? step : walkHint;
            if (hint.Content != next)
                hint.Content = next;
        }
        if (showsHint != PanelSupervisor.IsPanelShowing(PanelNames.FreeRoamHint))
        {
            if (showsHint)
                PanelSupervisor.ShowPanel(PanelNames.FreeRoamHint);
            else
                // At once: what takes the foot of the screen shows at once, and would be drawn over a hint going.
                PanelSupervisor.HidePanel(PanelNames.FreeRoamHint, null, skipAnimation: true);
        }
    }

    private void OpenTheFirstDay() => firstDay?.Open();
}
