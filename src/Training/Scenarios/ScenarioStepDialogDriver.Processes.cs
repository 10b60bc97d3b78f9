using System.Collections;
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.UI;
using Core.Audio;
using Core.DialogModule;
using Core.DialogModule.Models;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Routines;
using Training.Hud;

namespace Training.Scenarios;

public sealed partial class ScenarioStepDialogDriver
{
    /// <summary>The tag of a line that plays a recorded process, followed by the process's name.</summary>
    public const string ProcessTag = ApplicationTrainingManager.StartProcessTag;

    private const float ProcessCameraDelay = 1;
    private const float NoCameraDelay = 0.2f;
    private const float ProcessStartPause = 0.5f;
    private const float ResumeDelay = 1;

    private bool isInProcess;

    // Set for the rest of the step once a line has started a process.
    private bool hasStartedProcess;

    // In a run with help, the process of a talk that a refusal ended, played when the talk is over.
    private string? processAfterRefusal;

    // A tagged line moves on at once, so the dialog may end before the process it starts has begun.
    private bool isProcessPending;
    private Dialog? currentDialog;

    /// <summary>A process that a line of the dialog started is playing, with the dialog paused.</summary>
    public bool IsInProcess => isInProcess;

    /// <summary>A line has started a process, which is about to play or playing; the step waits for its end.</summary>
    public bool HasProcessToPlay => isProcessPending || isInProcess;

    /// <summary>Plays a recorded process inside the dialog, which waits for it.</summary>
    public void StartProcess(string processName) => StartRoutine(PlayProcess(processName));

    public void OnApplicationProcessComplete(ApplicationProcessComplete evt)
    {
        if (!isInProcess)
            return;
        ScenarioStepApplicationDriver.MoveBackFromProcessCamera();
        // The talk, and the minigames after it, show no milestones.
        ScenarioOverlay.Instance.HideTopBar();
        ScenarioOverlay.Instance.HideHint();
        if (!evt.Completed)
        {
            isInProcess = false;
            PanelSupervisor.HidePanel(ScenarioNames.AppTrainingPanel, null);
            ReportEnd();
            return;
        }
        isInProcess = false;
        PanelSupervisor.HidePanel(ScenarioNames.AppTrainingPanel, null);
        Execute.Delayed(ResumeDelay, ResumeDialog);
    }

    // Paused for a process that the player cannot find, the dialog would wait for ever; it goes on instead.
    private void StartTaggedProcessIfInCourse(string processName)
    {
        if (
            (ApplicationTrainingManager.Instance.Systems ?? []).Exists(system =>
                system.Processes.Exists(process =>
                    string.Equals(process.Name, processName, StringComparison.Ordinal)
                )
            )
        )
        {
            (isProcessPending, hasStartedProcess) = (true, true);
            StartRoutine(StartTaggedProcess(processName));
        }
        else
            PlatformLog.Warning(
                $"A line of the dialog {Step?.DialogId} starts the process '{processName}', which the course does "
                    + "not have; the dialog goes on without it."
            );
    }

    /// <summary>The process that the first line tagged with one starts, in the order the dialog is written.</summary>
    private static string? FirstProcessOf(Dialog? dialog)
    {
        var lines = new Stack<DialogNode>(Enumerable.Reverse(dialog?.Roots ?? []));
        var seen = new HashSet<DialogNode>();
        while (lines.TryPop(out var line))
        {
            if (!seen.Add(line))
                continue;
            if (line.Tags.Find(tag => tag.Name.StartsWith(ProcessTag, StringComparison.Ordinal)) is { } tag)
                return tag.Name[ProcessTag.Length..];
            foreach (var child in Enumerable.Reverse(line.Children))
                lines.Push(child);
        }
        return null;
    }

    private IEnumerator StartTaggedProcess(string processName)
    {
        yield return Wait.Until(() => !AudioManager.Instance.IsPlayingDialogPhrase);
        DialogManager.Instance.PauseDialog();
        var location = ScenarioLocation.GetLocationNamed(
            ScenarioDriver.Instance.CurrentScenario?.StartLocation
        );
        var delay = NoCameraDelay;
        if (location?.ProcessVirtualCamera is { } camera)
        {
            ScenarioStepApplicationDriver.MoveToProcessCamera(camera);
            delay = ProcessCameraDelay;
        }
        yield return Wait.Seconds(delay);
        StartProcess(processName);
    }

    private IEnumerator PlayProcess(string processName)
    {
        isInProcess = true;
        isProcessPending = false;
        if (currentDialogData is { } data)
            data.OnPauseDialog?.Invoke(data);
        currentDialog = DialogManager.Instance.Parser.GetCurrentDialog();
        ScenarioOverlay.Instance.Show();
        ScenarioOverlay.Instance.ShowTopBar();
        PanelSupervisor.HidePanel(ScenarioNames.CinematicTopPanel, null);
        PanelSupervisor.HidePanel(ScenarioNames.CinematicBottomPanel, null);
        yield return Wait.Until(() => !isShowingReflection && !AudioManager.Instance.IsPlayingDialogPhrase);
        yield return Wait.Seconds(ProcessStartPause);
        if (AppTrainingPlayPanel.Find() is not { } player)
        {
            PlatformLog.Error($"No process player is on the panel {ScenarioNames.AppTrainingPanel}.");
            yield break;
        }
        player.StartProcessByName(processName, "");
        PanelSupervisor.ShowPanel(ScenarioNames.AppTrainingPanel, null);
        EventBus.Publish(new ResetScenarioScorePanelEvent());
    }

    private void ResumeDialog()
    {
        if (IsDestroyed || currentDialog is not { } dialog || currentDialogData is not { } data)
            return;
        data.OnResumeDialog?.Invoke(data);
        var parser = DialogManager.Instance.Parser;
        if (parser.GetCurrentDialogNode() is { Children: [_, ..] })
        {
            DialogManager.Instance.StartDialog(dialog, data.Characters);
            parser.DialogFrame?.ShowFrame();
            return;
        }
        ReportEnd();
        Execute.Delayed(CompletionDelay, FireCompleted);
    }
}
