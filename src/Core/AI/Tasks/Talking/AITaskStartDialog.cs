/*
 * Enter asks the DialogManager for a dialog and records whether one began, Tick turns that record
 * and the end event into a status, and Exit drops the subscriptions made in Enter. An event counts
 * as this agent's own when the scene object names match.
 */
using Core.Characters;
using Core.DialogModule;
using Core.Events;

namespace Core.AI.Tasks;

/// <summary>Starts or resumes a dialog with the person and waits for its end. Fails when there is none to start.</summary>
public sealed class AITaskStartDialog : AITask
{
    private const string PausedEvent = "PauseDialog";

    private bool dialogStarted;
    private bool dialogCompleted;

    public bool PauseExistingDialog { get; set; }

    public override void Enter()
    {
        // Cleared first, so that the early return below makes Tick report failure.
        dialogStarted = false;
        if (Agent.Get<Character>() is not { } character)
        {
            PlatformLog.Error($"Missing required component: {typeof(Character).FullName}", Agent);
            return;
        }

        MouseCursor.ResetCursor();
        var manager = DialogManager.Instance;
        if (PauseExistingDialog && manager.IsInDialog)
            manager.PauseDialog();

        // Subscribing comes before the start, so an end or pause published while the dialog starts
        // is not missed.
        SetSubscribed(true);
        // A current dialog frame has its dialog started directly; only without one does the
        // selector choose.
        dialogStarted = character.CurrentDialogFrame is { } frame
            ? manager.StartDialog(frame.Dialog)
            : manager.Selector.SelectDialogFor(character);
        if (!dialogStarted)
            PlatformLog.Warning($"Could not start a dialog with {character.Archetype}", Agent);
    }

    public override Status Tick() =>
        !dialogStarted ? Status.Failed
        : dialogCompleted ? Status.Success
        : Status.InProgress;

    public override void Exit()
    {
        MouseCursor.ResetCursor();
        SetSubscribed(false);
    }

    private void SetSubscribed(bool subscribed)
    {
        EventBus.SetSubscribed<DialogEvent.End>(subscribed, OnEnd);
        EventBus.SetSubscribed<DialogEvent.Pause>(subscribed, OnPause);
    }

    private void OnEnd(DialogEvent.End message) => dialogCompleted = IsOwn(message);

    private void OnPause(DialogEvent.Pause message)
    {
        if (IsOwn(message))
            Agent.FireEvent(PausedEvent);
    }

    /// <summary>
    /// A message without an NPC yields null here, which matches no named agent.
    /// </summary>
    private bool IsOwn(DialogEvent.DialogCharacterEvent message) =>
        message.CurrentNpc?.SceneObject.Name == Agent.SceneObject.Name;
}
