using System.Linq;
using ApplicationTraining.Logic;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core.Events;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Game.Screens.TillTraining;

namespace Rig;

/// <summary>Plays recorded processes on the process player with the trainee's own clicks, keys and drags.</summary>
public static class ProcessPlay
{
    private const float LongestProcess = 600;
    private const string PromptClose = "apptraining.prompt_close";

    extension(TestHost host)
    {
        /// <summary>The player on the panel "AppTraining".</summary>
        public AppTrainingPlayPanel ProcessPlayer =>
            AppTrainingPlayPanel.Find() ?? throw host.Failure("The game has no process player.");

        /// <summary>The control whose phase takes answers now, once the player has one.</summary>
        public AppTrainingPlayControl? FocusedPlayControl =>
            host.ProcessPlayer.CurrentPlayControl?.FocusedControl;

        /// <summary>
        /// Answers each phase of the running process as it comes until the process ends; with
        /// <paramref name="mistakes"/> a wrong click goes before each of the first so many answers, and
        /// <paramref name="watch"/> looks on before each answer.
        /// </summary>
        /// <returns>Whether the process was played through.</returns>
        public bool PlayProcess(int mistakes = 0, Action? watch = null) =>
            host.PlayProcess(mistakes, watch, until: null) == true;

        /// <summary>
        /// Answers each phase of the running process until <paramref name="until"/> holds, in the middle of the
        /// process: a process that ends first fails the test, which never reached what it came to see.
        /// </summary>
        public void PlayProcess(Func<bool> until) => host.PlayProcess(0, null, until);

        /// <returns>Whether the process was played through; null when <paramref name="until"/> held first.</returns>
        private bool? PlayProcess(int mistakes, Action? watch, Func<bool>? until)
        {
            bool? completed = null;
            void OnComplete(ApplicationProcessComplete message) => completed = message.Completed;
            EventBus.Subscribe<ApplicationProcessComplete>(OnComplete);
            try
            {
                var deadline = Clock.Time + LongestProcess;
                while (completed is null)
                {
                    if (until?.Invoke() == true)
                        return null;
                    if (Clock.Time > deadline)
                        throw host.Failure(
                            $"The process never ended. On screen: {string.Join(" | ", host.TextsOnScreen())}"
                        );
                    watch?.Invoke();
                    if (!host.AnswerPhase(ref mistakes))
                        host.Step();
                }
                if (until?.Invoke() == true)
                    return null;
                if (until is not null)
                    throw host.Failure(
                        $"The process ended before the moment that was waited for. On screen: {string.Join(" | ", host.TextsOnScreen())}"
                    );
                return completed;
            }
            finally
            {
                EventBus.Unsubscribe<ApplicationProcessComplete>(OnComplete);
            }
        }

        /// <summary>
        /// Clicks that many times beside the answer that the running interactive phase waits for, as a trainee who
        /// has not found it yet; false when no such phase runs or its picture has no other control.
        /// </summary>
        public bool MissAnswer(int times)
        {
            if (
                host.FocusedPlayControl is not { IsReady: true } control
                || control.CurrentPhaseBehaviour
                    is not ApplicationProcessStepPhaseBehaviour
                    {
                        IsFinished: false,
                        RequiredEventsToFire: [var next, ..]
                    }
            )
                return false;
            for (int i = 0; i < times; i++)
            {
                if (!host.ClickWrong(control, next))
                    return false;
            }
            return true;
        }

        /// <summary>
        /// Gives the answer that the running phase of the shown player waits for, with a wrong click first unless
        /// <paramref name="right"/>; false when no player is shown or its phase waits for nothing.
        /// </summary>
        public bool AnswerProcessPhase(bool right = true)
        {
            if (
                AppTrainingPlayPanel.Find() is null
                || !PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PanelName)
            )
                return false;
            var mistakes = right ? 0 : 1;
            return host.AnswerPhase(ref mistakes);
        }

        /// <summary>Gives the answer that the running phase waits for, if it waits for one; false when there is nothing to do.</summary>
        private bool AnswerPhase(ref int mistakes)
        {
            if (PanelSupervisor.IsPanelShowing(AppTrainingPlayPanel.PromptPanelName))
            {
                if (!host.ProcessPlayer.CanClosePrompt)
                    return false;
                host.Click(PromptClose);
                host.Step(2);
                return true;
            }
            if (host.FocusedPlayControl is not { IsReady: true } control)
                return false;
            switch (control.CurrentPhaseBehaviour)
            {
                case ApplicationProcessStepPhaseBehaviour
                {
                    IsFinished: false,
                    RequiredEventsToFire: [var next, ..]
                }:
                    if (mistakes > 0 && host.ClickWrong(control, next))
                        mistakes--;
                    host.Fire(control, next);
                    return true;
                // A key of a typed answer, which moves on without a score of its own.
                case ApplicationProcessStepPhaseBehaviour
                {
                    IsFinished: false,
                    RequiredEventsToFire: [],
                    OptionalEventsToFire: [var typed, ..]
                }:
                    if (mistakes > 0 && host.ClickWrong(control, typed))
                        mistakes--;
                    host.Fire(control, typed);
                    return true;
                case ApplicationProcessStepPhaseCalloutBehaviour { IsFinished: false } callout:
                    foreach (
                        var choice in ((ApplicationProcessStepPhaseCallout)callout.PhaseBase!).CorrectControls
                    )
                        host.ClickView(control, choice.ControlResourceId);
                    host.RunUntil(() => callout.IsFinished || callout.IsDestroyed);
                    return true;
                case ApplicationProcessStepPhaseDragDropBehaviour { IsFinished: false } drag:
                    var phase = (ApplicationProcessStepPhaseDragDrop)drag.PhaseBase!;
                    host.Drag(
                        View(control, phase.ControlResourceIdSource),
                        View(control, phase.ControlResourceIdTarget)
                    );
                    host.Step(2);
                    return true;
                case ApplicationProcessStepPhaseCustomEventBehaviour { WaitingForCustomEvent: not null }:
                    var button =
                        Stage.Find<CustomEventButton>() ?? throw host.Failure("No button signals events.");
                    host.RunUntil(() => button.IsWaiting);
                    host.Click(button.Label!);
                    host.Step(2);
                    return true;
                default:
                    return false;
            }
        }

        private void Fire(AppTrainingPlayControl control, ApplicationEvent applicationEvent)
        {
            var inputs = applicationEvent.InputEvents;
            var input =
                inputs.Find(input => input is ApplicationMouseEvent && !input.HasModifiers()) ?? inputs[0];
            switch (input)
            {
                case ApplicationMouseEvent mouse:
                    host.ClickView(control, mouse.ControlResourceId, mouse.MouseButton);
                    break;
                case ApplicationHotkeyEvent hotkey:
                    host.Press([.. hotkey.GetModifiers(), hotkey.GetKeyCode()]);
                    host.Run(ApplicationProcessStepPhaseBehaviour.KeyCheckSeconds * 3);
                    break;
            }
            host.Step(2);
        }

        /// <summary>Clicks a clickable control that the event does not name, if the picture has one.</summary>
        private bool ClickWrong(AppTrainingPlayControl control, ApplicationEvent right)
        {
            var names = right.GetControlResourceIds();
            var wrong = control
                .GetAllInChildren<AppTrainingImageElementControl>()
                .FirstOrDefault(view =>
                    view.Control is { IsClickable: true } record
                    && !names.Contains(record.ResourceId)
                    && view.Get<Core.Interaction.PointerInteractable>() is not null
                );
            if (wrong is null)
                return false;
            host.Click(wrong);
            host.Step(2);
            return true;
        }

        private void ClickView(
            AppTrainingPlayControl control,
            string id,
            ApplicationMouseButtons button = ApplicationMouseButtons.Left
        )
        {
            var view = View(control, id);
            switch (button)
            {
                case ApplicationMouseButtons.Right:
                    host.Click(view, MouseButton.Right);
                    break;
                case ApplicationMouseButtons.DoubleLeftClick:
                    host.DoubleClick(view);
                    break;
                default:
                    host.Click(view);
                    break;
            }
            host.Step(2);
        }
    }

    private static AppTrainingImageElementControl View(AppTrainingPlayControl control, string id) =>
        control.FindControl(id)?.Get<AppTrainingImageElementControl>()
        ?? throw new RigException(
            $"The step {control.CurrentStep?.ResourceId} has no view of the control {id}."
        );
}
