using Core.AI;
using Core.Audio;
using Core.Characters;
using Core.DialogModule.Models;
using Core.Events;

namespace Core.DialogModule;

/// <summary>
/// Plays one dialog at a time. Messages are delivered at once, so a handler may start, pause or end a
/// dialog in the middle of any step.
/// </summary>
public partial class DialogParser
{
    private Dialog? currentDialog;
    private DialogNode? currentDialogNode;
    private AudioManager.FilterSet currentFilterSet;
    private bool doPauseOnNext;

    /// <summary>The NPC that the current line belongs to; null while paused or ended.</summary>
    public Character? CurrentNpc { get; private set; }

    /// <summary>Whether "pause" tags take effect.</summary>
    public bool HandlePause { get; set; } = true;

    /// <summary>Null while no dialog runs. A paused frame is held by its participants.</summary>
    public DialogFrame? DialogFrame { get; private set; }

    /// <summary>While set, no line moves on.</summary>
    public bool HoldDialog { get; set; }

    /// <summary>The participants of the dialog last started.</summary>
    public List<Character> Npcs { get; private set; } = [];

    public bool IsInDialog => DialogFrame is not null;

    /// <summary>The dialog last started, also after its end.</summary>
    public Dialog? GetCurrentDialog() => currentDialog;

    /// <summary>The line last processed, also after the dialog's end.</summary>
    public DialogNode? GetCurrentDialogNode() => currentDialogNode;

    /// <summary>Starts the dialog, unless the first participant holds one: then that one is resumed.</summary>
    public bool Start(Dialog? dialog, List<Character>? participants, AudioManager.FilterSet filter)
    {
        if (dialog is null)
            return RefuseMissingDialog();
        if (dialog.Roots is [var firstRoot, ..] && firstRoot.HasTag("skip_node", caseSensitive: false))
            dialog.Roots = firstRoot.Children;

        List<Character> cast = participants is { Count: > 0 }
            ? [.. participants]
            : FindCharactersForDialog(dialog, false);
        if (cast is not [var first, ..])
        {
            PlatformLog.Error($"Dialog '{dialog.Name}' cannot start without a participant.");
            return false;
        }

        currentDialog = dialog;
        Npcs = cast;
        currentFilterSet = first.Archetype.Contains("Phone") ? AudioManager.FilterSet.Telephone : filter;
        if (first.CurrentDialogFrame is { } held)
            Resume(held, first);
        else
            Begin(dialog, first);
        return true;
    }

    /// <summary>Leaves the running dialog, without announcing its end, for another.</summary>
    public bool JumpTo(Dialog? dialog, List<Character>? participants, AudioManager.FilterSet filter)
    {
        if (dialog is null)
            return RefuseMissingDialog();
        if (currentDialog is null)
        {
            PlatformLog.Warning(
                "Can't jump because there is no Dialog to jump from, starting the dialog you wanted to jump to"
            );
            return Start(dialog, participants, filter);
        }

        ReleaseParticipants();
        return Start(dialog, null, AudioManager.FilterSet.None);
    }

    public void Update()
    {
        if (DialogFrame is not { } frame)
            return;
        frame.ShouldPauseOnNextFrameProgression |= doPauseOnNext;
        doPauseOnNext = false;
        frame.Update();
    }

    public void PauseDialog()
    {
        if (currentDialog is not null)
            Announce("PAUSE", C.DodgerBlue, currentDialog);
        EventBus.Publish(new DialogEvent.Pause(currentDialog, CurrentNpc, Npcs));
        AudioManager.Instance.StopDialogPhrase();
        CurrentNpc = null;
        DialogFrame?.Pause();
        DialogFrame = null;
    }

    public void EndDialog()
    {
        PlatformLog.Message($"END DIALOG IN PARSER: {CurrentNpc?.Archetype}");
        DropFrames();
        foreach (var npc in Npcs.FindAll(npc => npc.IsAlive()))
        {
            npc.Tags.Add(NpcTags.HadTalk);
            npc.Tags.Remove(NpcTags.Talking);
            npc.Get<AIAgent>()?.ResumeBrain();
        }

        AudioManager.Instance.StopDialogPhrase();
        EventBus.Publish(new DialogEvent.EndDialogTimer(currentDialog, timeIsUp: false));
        EventBus.Publish(new DialogEvent.End(currentDialog, CurrentNpc, Npcs));

        // A handler may have started the next dialog, whose speaker this is by now.
        if (!IsInDialog)
            CurrentNpc = null;
    }

    public void ForceTagForNPC(string tagInput) => CurrentNpc?.ProcessTag(tagInput);

    internal void DropFrames()
    {
        ReleaseParticipants();
        DialogFrame?.Close();
        DialogFrame = null;
        doPauseOnNext = false;
    }

    private static bool RefuseMissingDialog()
    {
        PlatformLog.Message("Error: couldn't start dialog (branch is null)!");
        return false;
    }

    private static void Announce(string verb, Color color, Dialog dialog) =>
        PlatformLog.Message($"{$"{verb} DIALOG: ".B().C(color)}{dialog.Id}:{dialog.Name}");

    private void Begin(Dialog dialog, Character first)
    {
        Announce("START", C.Green, dialog);
        dialog.TimesStartedCount++;
        EventBus.Publish(new DialogEvent.Start(dialog, first, Npcs));

        var frame = new DialogFrame(this, dialog, currentFilterSet);
        foreach (var npc in Npcs)
            npc.CurrentDialogFrame = frame;
        DialogFrame = frame;
    }

    private void Resume(DialogFrame held, Character first)
    {
        CurrentNpc = first;
        held.DoResume();
        Announce("RESUME", C.ForestGreen, held.Dialog);
        EventBus.Publish(new DialogEvent.Resume(currentDialog, CurrentNpc, Npcs));

        if (first.Get<AIAgent>() is { } agent)
        {
            PlatformLog.Message("DialogParser prevents movement while in dialog");
            agent.StopMoving();
            agent.PauseBrain();
        }
        DialogFrame = held;
    }

    private void ReleaseParticipants()
    {
        foreach (var npc in Npcs)
        {
            npc.CurrentDialogFrame?.Close();
            npc.CurrentDialogFrame = null;
        }
    }
}
