/*
 * Turns dialog messages from the event bus into panel actions, and the player's pick back into a
 * message. A start or resume opens the panel through StartDialog; a pause or end closes it through
 * HidePanel. A request for a choice goes to SetAlternatives, which fills the list only after the
 * previous one has gone. HandleAlternativeSelected then locks the other items and publishes
 * NodeSelected with the line and its index.
 */
using System.Linq;
using Core.DialogModule.Models;
using Core.Events;
using Core.Extension;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Utilities;

namespace Core.DialogModule.Gui;

/// <summary>The screen side of a dialog: opens and closes with it, offers its choices and reports the pick.</summary>
public class DialogPanel : Component
{
    /// <summary>The name by which other screens know the panel.</summary>
    public const string PanelName = "[DialogPanel]";

    [Stored]
    public required DialogAlternativeSelectionView playerAlternativeView;

    [Stored]
    public required NPCDialogPanel npcPanel;

    [Stored]
    public required FeedbackHandlerPanel feedbackPanel;

    /// <summary>
    /// The filling that still waits for the old list to hide. It is kept so that a newer offer or
    /// the end of the dialog can cancel it; otherwise outdated choices would appear later.
    /// </summary>
    private IDeferredExecution? deferredAlternativePopulation;

    public void StartDialog(string npcName)
    {
        PanelSupervisor.ShowPanel(SceneObject.Name);
        npcPanel.Name = npcName;
        playerAlternativeView.Hide();
        feedbackPanel.Hide(true);
    }

    /// <summary>Shows the alternatives as soon as the previous ones have finished hiding.</summary>
    public void SetAlternatives(List<DialogNode> alternatives)
    {
        deferredAlternativePopulation?.Cancel();
        if (playerAlternativeView.Supervised?.IsShownOrInShowTransision() == true)
            playerAlternativeView.Hide();

        // The old items stay untouched until they are off the screen. A view without a supervised
        // panel yields null, which counts as hidden, so the filling does not wait forever.
        deferredAlternativePopulation = Execute.OnCondition(
            () => playerAlternativeView.Supervised?.State is TransitionState.Hidden or null,
            () =>
            {
                // The index is the line's place in the offered list, so for lines A, B and C,
                // picking B reports 1.
                playerAlternativeView.Populate(
                    alternatives,
                    line => line.GetPhrase(),
                    (item, line) => item.SelectionIndex = alternatives.IndexOf(line)
                );
                playerAlternativeView.Show();
            }
        );
    }

    public void HidePanel()
    {
        npcPanel.Hide(true);
        playerAlternativeView.Hide();
        PanelSupervisor.HidePanel(SceneObject.Name);
    }

    public void SetSubscriptions(bool isSubscribed)
    {
        EventBus.SetSubscribed<DialogEvent.Start>(isSubscribed, HandleDialogStarted);
        EventBus.SetSubscribed<DialogEvent.Pause>(isSubscribed, HandleDialogPaused);
        EventBus.SetSubscribed<DialogEvent.Resume>(isSubscribed, HandleDialogResumed);
        EventBus.SetSubscribed<DialogEvent.End>(isSubscribed, HandleDialogEnded);
        EventBus.SetSubscribed<DialogEvent.NodeSelectionRequired>(isSubscribed, HandleSelectionRequired);
        EventBus.SetSubscribed<DialogEvent.Preparation>(isSubscribed, HandlePreparation);
        if (isSubscribed)
            playerAlternativeView.OnAlternativeSelected.Subscribe(HandleAlternativeSelected);
        else
            playerAlternativeView.OnAlternativeSelected.RemoveListener(HandleAlternativeSelected);
    }

    protected override void WhenCreated() => SetSubscriptions(IsEnabled);

    protected override void WhenDestroyed() => SetSubscriptions(false);

    private void HandleDialogStarted(DialogEvent.Start start)
    {
        npcPanel.Hide(true);
        StartDialog(start.CurrentNpc?.Archetype ?? "");
    }

    private void HandleDialogResumed(DialogEvent.Resume resume) =>
        StartDialog(resume.CurrentNpc?.Archetype ?? "");

    private void HandleDialogPaused(DialogEvent.Pause pause) => HidePanel();

    private void HandleDialogEnded(DialogEvent.End end)
    {
        deferredAlternativePopulation?.Cancel();
        HidePanel();
    }

    /// <summary>
    /// The alternatives are copied into a new list, because the deferred filling reads them later
    /// and needs a stable order for its indexes.
    /// </summary>
    private void HandleSelectionRequired(DialogEvent.NodeSelectionRequired request) =>
        SetAlternatives([.. request.Alternatives]);

    private void HandlePreparation(DialogEvent.Preparation preparation)
    {
        if (preparation.Dialog is { } dialog)
            playerAlternativeView.Reserve(MostChoicesOf(dialog));
    }

    /// <summary>The most player lines that the dialog can offer at once: its first ones, or those after one line.</summary>
    private static int MostChoicesOf(Dialog dialog)
    {
        // Only player lines count, since NPC lines are not offered. With two player roots and a
        // line that has four player children and one NPC child, the result is 4; a dialog without
        // player lines gives 0.
        var most = dialog.Roots.Count(node => node.IsPlayer);
        foreach (var node in dialog.GetAllNodes())
            most = int.Max(most, node.Children.Count(child => child.IsPlayer));
        return most;
    }

    private void HandleAlternativeSelected(SelectableDialogNodeAlternative picked)
    {
        // The other items are locked before the pick is published, so that no different line can
        // be chosen while the list is still on screen.
        playerAlternativeView.ModifyItems(item =>
        {
            if (item == picked)
                return;
            item.IsInteractable = false;
            item.IsResponsive = false;
        });
        if (picked.Data is { } line)
            EventBus.Publish(new DialogEvent.NodeSelected(line, picked.SelectionIndex));
    }
}
