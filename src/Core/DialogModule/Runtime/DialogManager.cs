/*
 * Gives a scene its entry point to dialogs: callers start one by name or by object, and a supplied
 * cast is checked before it goes to the DialogParser, which holds the running state. The
 * late-frame hook then advances that parser, while the pause, hold, end and tag methods pass
 * straight through to it. Console commands for voice clips and tags are registered on start, and
 * the Home key flips fast dialogs.
 */
using System.Linq;
using Core.Audio;
using Core.Characters;
using Core.ConsoleSystem;
using Core.DialogModule.Models;
using Core.Events;
using Core.Utilities;
using Engine.Inputs;
using Console = Core.ConsoleSystem.Console;

namespace Core.DialogModule;

/// <summary>Starts, pauses and ends a scene's dialogs. Its selector knows those loaded before it was created.</summary>
public class DialogManager : Highlander<DialogManager>
{
    public DialogSelector Selector { get; } = new();

    public DialogParser Parser { get; } = new();

    public bool IsInDialog => Parser.IsInDialog;

    public bool StartDialog(string? dialogName, params IEnumerable<Character>? participants)
    {
        if (string.IsNullOrEmpty(dialogName))
        {
            PlatformLog.Error("Tried to start dialog with no name", this);
            return false;
        }
        if (Dialogs.GetDialog(dialogName) is { } dialog)
            return StartDialog(dialog, participants);

        PlatformLog.Error($"Dialog '{dialogName}' not found", this);
        return false;
    }

    /// <summary>Without participants that fit the dialog's roles, the characters are looked up by archetype.</summary>
    public bool StartDialog(Dialog? dialog, params IEnumerable<Character>? participants)
    {
        // Enumerated once here, because the check and the parser both need a list. Null or empty
        // skips the check, and Parser.Start then looks the characters up.
        var cast = participants?.ToList();
        if (
            dialog is not null
            && cast is { Count: > 0 }
            && !DialogParser.ValidateParticipantArchetypes(dialog, cast)
        )
        {
            PlatformLog.Warning("Supplied dialog-participants invalid", this);
            // Dropping the whole cast makes Parser.Start search by role: for roles A and B with
            // only A supplied, the counts differ, so A is discarded and both are looked up.
            cast = null;
        }
        return Parser.Start(dialog, cast, AudioManager.FilterSet.None);
    }

    public void EndDialog() => Parser.EndDialog();

    public void PauseDialog() => Parser.PauseDialog();

    /// <summary>
    /// Neither ending nor starting a dialog clears the flag, so whoever sets it must also release
    /// it.
    /// </summary>
    public void HoldDialog(bool hold) => Parser.HoldDialog = hold;

    public void ForceTagForNpc(string cmd) => Parser.ForceTagForNPC(cmd);

    public void ForceUpdate() => Parser.Update();

    /// <summary>Warns of each NPC line that has no voice clip.</summary>
    public void CheckForMissingSounds()
    {
        var spoken = Dialogs
            .All.SelectMany(dialog => dialog.GetAllNodes())
            .Where(node => !node.IsPlayer && !NodeFrame.IsReflectionNode(node));
        foreach (var clipName in spoken.Select(node => node.GetAudioFilename()))
        {
            // The warning comes from the failure callback, possibly after this method has
            // returned.
            AudioClipCatalog
                .GetOrDownloadDialogClip(clipName)
                .Done(_ => { }, _ => PlatformLog.Warning($"No sound for: {clipName}"));
        }
    }

    protected override void OnAwake()
    {
        foreach (var dialog in Dialogs.All)
            Selector.AddDialog(dialog.Name, 1);
    }

    protected override void OnStart()
    {
        base.OnStart();
        Console.Instance.AddCommand(
            new ConsoleCommand(
                "CheckSounds",
                _ =>
                {
                    CheckForMissingSounds();
                    return true;
                }
            )
        );
        Console.Instance.AddCommand(new ConsoleCommand("tag:yourTag", InjectTag));
    }

    // Home is a developer's key of the world: any screen that uses it has it first.
    private KeyClaim Claim =>
        field ??= new(static () => KeyPlaces.World, static keystroke => keystroke.Key == Key.Home);

    // An open choice listens on the bus, which outlives the scene.
    protected override void OnOnDestroy() => Parser.DropFrames();

    protected override void WhenEnabled() => Claim.Listen();

    protected override void WhenDisabled() => Claim.StopListening();

    protected override void EachFrame()
    {
        if (!Claim.WentDown(Key.Home))
            return;
        var settings = Settings.Get<DialogSettings>();
        // NodeFrame reads the setting at each check, so the flip already counts for the line on
        // show.
        settings.EnableFastDialogs = !settings.EnableFastDialogs;
        PlatformLog.Message($"{nameof(DialogParser)}.FastDialogs = {settings.EnableFastDialogs}");
    }

    protected override void EachLateFrame() => Parser.Update();

    private bool InjectTag(string tag)
    {
        // The parser keeps its last line after the end, so without this test a tag would be
        // published for a dialog that is over.
        if (!IsInDialog)
            return false;
        if (Parser.GetCurrentDialogNode() is { } line)
            EventBus.Publish(new DialogTagEvent.CustomTag(line, tag));
        ForceTagForNpc(tag);
        return true;
    }
}
