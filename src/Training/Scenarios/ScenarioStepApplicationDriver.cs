using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core.CameraSystems;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Cameras;
using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// Plays an application step of a step scenario: it starts the recorded process on the player, on the shop's
/// monitor when the scenario's location has a camera for it and on the monitor panel otherwise, and completes the
/// step once the process has been played through.
/// </summary>
public sealed class ScenarioStepApplicationDriver : ScenarioStepDriver
{
    /// <summary>How long the view takes to move to the monitor and back.</summary>
    public const float CameraBlendSeconds = 1;

    /// <summary>The pause between the end of a process and the step's completion or the player's hiding.</summary>
    public const float EndPauseSeconds = 1;

    private const float ContextDelaySeconds = 0.1f;
    private const float MonitorPauseSeconds = 1;
    private const int ProcessCameraPriority = 500;

    private bool isSubscribed;
    private bool isDone;

    /// <summary>The step played; set by the scenario driver.</summary>
    public ScenarioStepApplication? Step { get; set; }

    public override void StartStep()
    {
        if (Step is not { } step || !IsInCourse(step))
        {
            // The player would find nothing to play and the step would wait for ever for its end.
            PlatformLog.Warning(
                $"An application step names the process '{Step?.ProcessResourceId}' of the system "
                    + $"'{Step?.SystemResourceId}', which the course does not have; the step is skipped."
            );
            FireCompleted();
            return;
        }
        SetSubscribed(true);
        var location = Location;
        if (location?.ProcessVirtualCamera is not { } camera)
        {
            PanelSupervisor.ShowPanel(
                ScenarioNames.MonitorPanel,
                () => Execute.Delayed(MonitorPauseSeconds, StartProcessIfLive)
            );
            return;
        }
        MoveToProcessCamera(camera);
        Execute.Delayed(CameraBlendSeconds, StartProcessIfLive);
    }

    /// <summary>Leaves the running process; its end message then hides the player.</summary>
    public override void Stop() => AppTrainingPlayPanel.Find()?.ExitProcess();

    public void OnProcessCompleted(ApplicationProcessComplete evt)
    {
        if (isDone)
            return;
        isDone = true;
        SetSubscribed(false);
        Execute.Delayed(
            EndPauseSeconds,
            () =>
            {
                if (evt.Completed && !IsDestroyed)
                    FireCompleted();
                // Not on the hide's completion: a player hidden already, as when the run is left, completes no hide.
                PanelSupervisor.HidePanel(ScenarioNames.AppTrainingPanel, null);
                MoveBackIfNeeded();
            }
        );
    }

    /// <summary>Sends the view to the in-shop screen on a context of its own, blending there over a second.</summary>
    public static void MoveToProcessCamera(VirtualCamera camera)
    {
        SetBlend(CameraBlend.EaseInOut(CameraBlendSeconds));
        Execute.Delayed(
            ContextDelaySeconds,
            () =>
            {
                if (VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext))
                    VirtualCameraContext.Destroy(ScenarioNames.ProcessCameraContext);
                VirtualCameraContext
                    .Create(ScenarioNames.ProcessCameraContext, ProcessCameraPriority, camera)
                    .PushSelf();
            }
        );
        Execute.Delayed(CameraBlendSeconds, () => SetBlend(CameraBlend.Cut));
    }

    /// <summary>Takes the view back from the in-shop screen.</summary>
    public static void MoveBackFromProcessCamera()
    {
        SetBlend(CameraBlend.EaseInOut(CameraBlendSeconds));
        if (VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext))
        {
            VirtualCameraContext.Remove(ScenarioNames.ProcessCameraContext);
            VirtualCameraContext.Destroy(ScenarioNames.ProcessCameraContext);
        }
        Execute.Delayed(CameraBlendSeconds, () => SetBlend(CameraBlend.Cut));
    }

    protected override void WhenDestroyed() => SetSubscribed(false);

    private static bool IsInCourse(ScenarioStepApplication step) =>
        ApplicationTrainingManager.Instance.GetSystem(step.SystemResourceId) is { } system
        && system.Processes.Exists(process =>
            string.Equals(process.ResourceId, step.ProcessResourceId, StringComparison.Ordinal)
        );

    private static ScenarioLocation? Location =>
        ScenarioLocation.GetLocationNamed(ScenarioDriver.Instance.CurrentScenario?.StartLocation);

    private static void SetBlend(CameraBlend blend)
    {
        foreach (var brain in CameraBrain.All)
            brain.defaultBlend = blend;
    }

    private static void MoveBackIfNeeded()
    {
        if (VirtualCameraContext.Exists(ScenarioNames.ProcessCameraContext))
            MoveBackFromProcessCamera();
    }

    private void StartProcessIfLive()
    {
        if (IsDestroyed || isDone || Step is not { } step)
            return;
        if (AppTrainingPlayPanel.Find() is not { } player)
        {
            PlatformLog.Error($"No process player is on the panel {ScenarioNames.AppTrainingPanel}.");
            return;
        }
        player.StartProcess(step.SystemResourceId, step.ProcessResourceId, "");
        PanelSupervisor.ShowPanel(ScenarioNames.AppTrainingPanel, null);
    }

    private void SetSubscribed(bool subscribe)
    {
        if (isSubscribed == subscribe)
            return;
        isSubscribed = subscribe;
        EventBus.SetSubscribed<ApplicationProcessComplete>(subscribe, OnProcessCompleted);
    }
}
