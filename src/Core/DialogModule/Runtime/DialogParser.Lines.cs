/*
 * Carries out what a dialog line does when it becomes current. NodeFrame.Begin calls ProcessFor
 * once it has looked up CurrentNpc, and the steps run in order: store and announce the line, start
 * its voice, publish its scores, act on its tags, show its feedback. Tags change the player or the
 * current NPC, publish messages, or raise doPauseOnNext, which Update later hands to the frame.
 */
using Core.Audio;
using Core.DialogModule.Models;
using Core.Events;
using Core.PlayerSystem;

namespace Core.DialogModule;

public partial class DialogParser
{
    /// <summary>Announces, voices and scores a line that becomes current, and acts on its tags.</summary>
    /// <returns>False when a tag suppressed the line's feedback.</returns>
    public virtual bool ProcessFor(DialogNode dialogNode)
    {
        // Set first, because PlayDialogPhrase takes the line from this field and handlers of the
        // message may ask for it.
        currentDialogNode = dialogNode;
        EventBus.Publish(new DialogEvent.NodeProcessing(dialogNode));
        PlayDialogPhrase(0);
        // An unknown score definition throws here, which skips the line's tags and feedback.
        PublishScoresFor(dialogNode);
        if (!ProcessTagsFor(dialogNode))
            return false;
        HandleFeedbackFor(dialogNode);
        return true;
    }

    public void PlayDialogPhrase(float startTime)
    {
        if (currentDialogNode is not { } line)
            return;

        // The filter picked at Start, such as Telephone for a first participant with "Phone" in
        // its archetype, is applied to NPC lines alone.
        var filter = line.IsPlayer ? AudioManager.FilterSet.None : currentFilterSet;
        AudioManager
            .Instance.PlayDialogPhrase(line.GetAudioFilename(), filter, startTime)
            .Done(played =>
            {
                if (!played)
                    return;
                if (currentDialogNode.IsPlayer)
                    EventBus.Publish(new DialogEvent.PlayerBeganTalking(currentDialog, CurrentNpc, Npcs));
                else
                    EventBus.Publish(new DialogEvent.NpcBeganTalking(currentDialog, CurrentNpc, Npcs));
            });
    }

    /// <returns>Whether the line's feedback is to be shown. The last tag that has a say decides.</returns>
    public bool ProcessTagsFor(DialogNode dialogNode)
    {
        // Tags "interaction_node" then "addtag:x" give false, then null, which keeps the false; a
        // line without tags stays true.
        var showsFeedback = true;
        foreach (var tag in dialogNode.Tags)
        {
            PlatformLog.Message(Log.Message(this, $"Process Tag: {tag.Name}"));
            showsFeedback = ProcessTag(dialogNode, tag.Name) ?? showsFeedback;
        }
        return showsFeedback;
    }

    public void HandleFeedbackFor(DialogNode dialogNode)
    {
        // Feedback that is missing or only blanks publishes nothing.
        if (dialogNode.GetLanguageSpecification()?.Feedback?.Trim() is { Length: > 0 } feedback)
            EventBus.Publish(new FeedbackEventMessage { Body = feedback });
    }

    /// <summary>What follows the tag's last colon, or all of it.</summary>
    public string GetSubTag(string tag) => tag[(tag.LastIndexOf(':') + 1)..];

    /// <returns>Whether the tag wants the feedback shown; null when it has no say.</returns>
    private bool? ProcessTag(DialogNode line, string tag)
    {
        // "addtag:a:b" yields "b", and a tag without a colon yields itself.
        var subTag = GetSubTag(tag);
        switch (tag)
        {
            case "":
                break;
            case NodeFrame.ReflectionTag:
                // With reflection shown, as by default, this gives false and the feedback is held
                // back.
                return !Settings.Get<DialogSettings>().ShowReflectionInDialog;
            case "tracked_node":
                EventBus.Publish(new DialogEvent.NodeTracked(line));
                break;
            case "pause":
                // Or-ing keeps a pause that is already pending when HandlePause is off. The dialog
                // does not stop here; Update passes the flag on.
                doPauseOnNext |= HandlePause;
                break;
            case var _ when tag.Contains("addplayertag"):
                Player.Instance.Tags.Add(subTag);
                EventBus.Publish(new DialogTagEvent.TagAddedToPlayer(line, subTag));
                break;
            case var _ when tag.Contains("removeplayertag"):
                Player.Instance.Tags.Remove(subTag);
                EventBus.Publish(new DialogTagEvent.TagRemovedFromPlayer(line, subTag));
                break;
            // Without a current NPC this case does not match, and "addtag:x" falls to the default
            // as a custom tag.
            case var _ when tag.Contains("addtag") && CurrentNpc is not null:
                CurrentNpc.Tags.Add(subTag);
                EventBus.Publish(new DialogTagEvent.TagAddedToNpc(line, subTag));
                break;
            case var _ when tag.Contains("removetag") && CurrentNpc is not null:
                CurrentNpc.Tags.Remove(subTag);
                EventBus.Publish(new DialogTagEvent.TagRemovedFromNpc(line, subTag));
                break;
            case var _ when tag.Contains("interaction_node"):
                EventBus.Publish(new DialogTagEvent.Interaction(line, tag));
                return false;
            case var _ when tag.Contains(NodeFrame.QuickDecisionTag):
                EventBus.Publish(new DialogTagEvent.QuickDecision(line, tag));
                return false;
            default:
                EventBus.Publish(new DialogTagEvent.CustomTag(line, tag));
                ForceTagForNPC(tag);
                break;
        }
        return null;
    }
}
