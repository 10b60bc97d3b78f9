using Core.Audio;
using Core.DialogModule.Models;

namespace Core.DialogModule;

/// <summary>One step of a running dialog: a line that is shown, or a choice that is offered.</summary>
public abstract partial class NodeFrame
{
    protected NodeFrame(DialogParser parser, DialogNode? node)
    {
        ArgumentNullException.ThrowIfNull(parser);
        Parser = parser;
        DialogNode = node;
    }

    /// <summary>Whether the step counts its display time. Setting it starts that time anew.</summary>
    public bool IsActive
    {
        get;
        protected set
        {
            field = value;
            if (value)
                ActivatedAt = Clock.Time;
        }
    }

    /// <summary>Null while a choice is open.</summary>
    public DialogNode? DialogNode { get; protected set; }

    public float ActivatedAt { get; private set; }

    public float MinimumActiveSeconds { get; protected set; }

    public DialogParser Parser { get; }

    public float SecondsActive => Clock.Time - ActivatedAt;

    public virtual bool IsNextNodeAvailable
    {
        get
        {
            if (HasTagContaining(DialogNode, "start_process"))
                return true;
            if (!IsActive || SecondsActive < MinimumActiveSeconds || Parser.HoldDialog)
                return false;
            return DialogSettings.EnableFastDialogs
                ? IsNextNodeAvailableFastDialogsCheck()
                : !IsDialogAudioPlaying;
        }
    }

    protected static DialogSettings DialogSettings => Settings.Get<DialogSettings>();

    protected static bool IsDialogAudioPlaying => AudioManager.Instance.IsPlayingDialogPhrase;

    protected bool IsLastNode => DialogNode is not { Children.Count: > 0 };

    public abstract void ShowFrame();

    /// <summary>Resolves the next step, which already processes its line.</summary>
    public virtual NodeFrame? GetNextNodeFrameOrNull()
    {
        IsActive = false;
        return ResolveNodeFrame(Parser, DialogNode?.Children ?? []);
    }

    public void Update() => UpdateTimeline();

    public void DoResume() => IsActive = true;

    /// <summary>Called when the dialog leaves the step, for whatever reason.</summary>
    internal virtual void Drop() { }

    protected virtual void UpdateTimeline() => DialogNode?.Meta.Timeline?.Update(SecondsActive);

    /// <summary>Makes the line current. A fault in its content is logged, and the dialog goes on.</summary>
    protected void Begin(DialogNode line, float minimumSeconds)
    {
        DialogNode = line;
        IsActive = true;
        MinimumActiveSeconds = minimumSeconds;
        Parser.SetCurrentNpcTo(line.NPC.Name);
        line.Meta.Timeline?.Initialize(Parser);
        PlatformLog.Guard(() => Parser.ProcessFor(line));
    }

    private static bool HasTagContaining(DialogNode? line, string text)
    {
        for (var i = 0; i < line?.Tags.Count; i++)
        {
            if (line.Tags[i].Name.Contains(text))
                return true;
        }
        return false;
    }

    /// <summary>Fast dialogs wait for a voice only where the conversation is about to stop.</summary>
    private bool IsNextNodeAvailableFastDialogsCheck()
    {
        var waitsForVoice =
            IsLastNode
            || (
                DialogNode is { IsPlayer: false, Children: [var next] }
                && HasTagContaining(next, "start_process:")
            );
        return !waitsForVoice || !IsDialogAudioPlaying;
    }

    /// <summary>A message about a step that shows a line.</summary>
    public class NodeFrameEvent(TextNodeFrame textNodeFrame) : DialogEvent(textNodeFrame.Line.Dialog)
    {
        public TextNodeFrame NodeFrame { get; } = textNodeFrame;

        public DialogNode DialogNode => NodeFrame.Line;

        public override string ToString() => $"{GetType().Name}: {DialogNode.Dialog.Id}F{DialogNode.Id}";
    }
}
