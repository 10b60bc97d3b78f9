/*
 * Links dialogs to the feedback messages over the event bus: it listens from WhenStarted until
 * WhenDestroyed and looks up one optional localized text in each dialog that starts.
 */
using Core.Data.Model;
using Core.DialogModule;
using Core.Events;
using Core.Localization;

namespace _Zembl.Scripts.UI;

/// <summary>Publishes the "Context" text of each dialog that starts as a feedback message.</summary>
public sealed class DialogueContextHandlerPanel : Component
{
    public void SetSubscriptions(bool subscribe) =>
        EventBus.SetSubscribed<DialogEvent.Start>(subscribe, OnDialogStart);

    public void OnDialogStart(DialogEvent.Start e) => CheckDialogueForContext(e.Dialog);

    public void CheckDialogueForContext(IOptionalData? dialog)
    {
        // A null dialog, or one without this entry, publishes nothing.
        if (dialog is not null && dialog.TryGet<LocalizedString>("Context", out var context))
            EventBus.Publish(new FeedbackEventMessage { Body = context });
    }

    protected override void WhenStarted() => SetSubscriptions(true);

    protected override void WhenDestroyed() => SetSubscriptions(false);
}
