/*
 * Works out how many right answers and which milestones recorded processes add to a scenario step
 * while it is being built. The type of the step decides how its processes are found: an
 * application step gives resource ids, a dialog step gives names in the tags of its nodes. Both
 * ways end in AddProcess, which writes into the data of the build message. Answers and milestones
 * come from two separate recursive walks over steps and phases, and both descend into popups. The
 * lookups read Systems, so a step built before the recorded applications are read gets nothing
 * from them.
 */
using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using Backend;
using Core.DialogModule;
using Scenarios;
using Scenarios.Models;

namespace ApplicationTraining.UI;

public sealed partial class ApplicationTrainingManager
{
    /// <summary>The tag of a dialog line that starts a process, followed by the process's name.</summary>
    public const string StartProcessTag = "start_process:";

    /// <summary>
    /// Logged when a popup id met on the milestone walk leads to no step.
    /// </summary>
    private const string NoPopupForMilestones = "NULLSTEP WHEN FINDING MILESTONES!:";

    /// <summary>How many right answers the process can give: required events, callouts, drags and the popups of popup phases.</summary>
    public int GetMaxScoreForProcess(ApplicationProcess process) => process.Steps.Sum(MaxScoreOf);

    /// <summary>The milestone texts of the process in playing order, those of popups included where they open.</summary>
    public List<string> GetMilestonesForProcess(ApplicationProcess process)
    {
        List<string> milestones = [];
        foreach (var step in process.Steps)
            CollectMilestones(step, milestones);
        return milestones;
    }

    /// <summary>Adds the right answers and milestones of application content to a step of a starting scenario.</summary>
    public void OnBuildScenarioStep(ScenarioEvent.Step.Build message)
    {
        var data = message.Data;
        switch (data.ScenarioStep)
        {
            case ScenarioStepVideo:
                PlatformLog.Warning("Setting number of correct steps for video to 1");
                // Assigned, where processes add to the count: a video is worth exactly one answer
                // whatever the data held before.
                data.MaxNumCorrect = 1;
                break;
            case ScenarioStepApplication application:
                // Without a match the step keeps its data unchanged; the lookup logs an unknown
                // system but not an unknown process.
                if (GetProcess(application.SystemResourceId, application.ProcessResourceId) is { } process)
                    AddProcess(data, process);
                break;
            case ScenarioStepDialog dialogStep:
                AddProcessesOfDialog(data, dialogStep.DialogId);
                break;
        }
    }

    /// <summary>
    /// Adds each process that the dialog's nodes can start, whichever path the trainee later takes
    /// through the dialog.
    /// </summary>
    private void AddProcessesOfDialog(ScenarioStepEventData data, int dialogId)
    {
        if (Dialogs.GetDialog(dialogId) is not { } dialog)
            return;
        // Several nodes may start the same process; its answers and milestones must enter the
        // totals once.
        HashSet<string> counted = [];
        foreach (
            var node in dialog
                .GetAllNodes()
                .Where(node => node.HasTagStartingWith(StartProcessTag, caseSensitive: false))
        )
        {
            // Only the first matching tag of a node is read, so a node contributes one process at
            // most.
            if (
                node.Tags.Find(tag => tag.Name.Contains(StartProcessTag, StringComparison.Ordinal))
                is not { } tag
            )
                continue;
            // What is left is the name: "start_process:Refund" gives "Refund". Spaces are kept,
            // and the name must equal the process's name exactly.
            var name = tag.Name.Replace(StartProcessTag, "", StringComparison.Ordinal);
            if (FindProcessByName(name) is { } process && counted.Add(name))
                AddProcess(data, process);
        }
    }

    private void AddProcess(ScenarioStepEventData data, ApplicationProcess process)
    {
        data.Milestones.AddRange(
            GetMilestonesForProcess(process)
                .Select(text => new ScenarioMilestone { Text = text, HasHint = true })
        );
        // Added rather than assigned, since one dialog can start several processes: two worth 3
        // and 4 answers make 7.
        data.MaxNumCorrect += GetMaxScoreForProcess(process);
        Analytics.Prepare(new ApplicationTrainingClickData());
    }

    /// <summary>
    /// Takes the first match in the order of the systems, so a name used in two systems finds the
    /// earlier one. Gives null while Systems is absent.
    /// </summary>
    private ApplicationProcess? FindProcessByName(string name) =>
        (Systems ?? [])
            .Select(system =>
                system.Processes.Find(process => string.Equals(process.Name, name, StringComparison.Ordinal))
            )
            .FirstOrDefault(process => process is not null);

    /// <summary>
    /// Calls AnswersOf for each phase, which calls back here for popups. A phase with two required
    /// events, one of them opening a popup with a single callout, gives 2 + 1 = 3.
    /// </summary>
    private static int MaxScoreOf(ApplicationProcessStep step) =>
        step.Phases.Sum(phase => AnswersOf(step, phase));

    /// <summary>How many right answers a phase of the step can give, those of the popups that it surely opens included.</summary>
    public static int AnswersOf(ApplicationProcessStep step, ApplicationProcessStepPhaseBase phase) =>
        phase switch
        {
            ApplicationProcessStepPhase interactive => interactive.RequiredEvents.Count
                + PopupsOpenedBy(step, interactive).Sum(MaxScoreOf),
            ApplicationProcessStepPhaseCallout or ApplicationProcessStepPhaseDragDrop => 1,
            ApplicationProcessStepPhasePopup popup => ApplicationSystemUtilities.GetPopupProcessStep(
                step,
                popup.PopupStepResourceId
            )
                is { } shown
                ? MaxScoreOf(shown)
                : 0,
            _ => 0,
        };

    /// <summary>
    /// The popups that a phase surely opens, by its initial actions and its required events: their right answers
    /// are answers of the process too.
    /// </summary>
    private static IEnumerable<ApplicationProcessStep> PopupsOpenedBy(
        ApplicationProcessStep step,
        ApplicationProcessStepPhase interactive
    ) =>
        interactive
            .InitialActions.Concat(
                interactive.RequiredEvents.SelectMany(applicationEvent => applicationEvent.Actions)
            )
            .Where(action => action.ActionType == ActionType.ShowPopup)
            .Select(action => action.Value)
            .Distinct(StringComparer.Ordinal)
            .Select(popupId => ApplicationSystemUtilities.GetPopupProcessStep(step, popupId))
            .OfType<ApplicationProcessStep>();

    /// <summary>
    /// Walks depth first, so a popup's milestones stand between those before and after the phase
    /// that opens it. Popups of optional events are followed too, although AnswersOf leaves them
    /// out, so a process can list milestones from popups that add nothing to its score.
    /// </summary>
    private static void CollectMilestones(ApplicationProcessStep step, List<string> milestones)
    {
        foreach (var phase in step.Phases)
        {
            switch (phase)
            {
                case ApplicationProcessStepPhaseMilestone milestone:
                    milestones.Add(milestone.GetText());
                    break;
                case ApplicationProcessStepPhase interactive:
                    // Fixes the order within a phase: initial actions, then required events, then
                    // optional ones.
                    var actions = interactive.InitialActions.Concat(
                        interactive
                            .RequiredEvents.Concat(interactive.OptionalEvents)
                            .SelectMany(applicationEvent => applicationEvent.Actions)
                    );
                    // Repeated ids are not dropped here, so a popup opened by two actions lists
                    // its milestones twice, while its answers count once.
                    foreach (var action in actions.Where(action => action.ActionType == ActionType.ShowPopup))
                        CollectPopup(step, action.Value ?? "", milestones);
                    break;
                case ApplicationProcessStepPhasePopup popup:
                    CollectPopup(step, popup.PopupStepResourceId, milestones);
                    break;
            }
        }
    }

    /// <summary>
    /// A popup that cannot be found adds no text and leaves only a log message, so the walk goes on
    /// with the next action or phase.
    /// </summary>
    private static void CollectPopup(ApplicationProcessStep step, string popupId, List<string> milestones)
    {
        if (ApplicationSystemUtilities.GetPopupProcessStep(step, popupId) is { } popup)
            CollectMilestones(popup, milestones);
        else
            PlatformLog.Message(NoPopupForMilestones);
    }
}
