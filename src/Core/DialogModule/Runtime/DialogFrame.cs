using Core.Audio;
using Core.DialogModule.Models;

namespace Core.DialogModule;

/// <summary>The state of one started dialog: its current step, and whether it is paused.</summary>
public class DialogFrame
{
    private NodeFrame? currentNodeFrame;

    /// <summary>Resolves and shows the first step.</summary>
    public DialogFrame(DialogParser parser, Dialog dialog, AudioManager.FilterSet filterSet)
    {
        Parser = parser;
        Dialog = dialog;
        FilterSet = filterSet;
        if (dialog.Roots.Count == 0)
            PlatformLog.Error("DialogFrame cannot be constructed with 0 dialog nodes");
        else
            currentNodeFrame = NodeFrame.ResolveNodeFrame(parser, dialog.Roots);
        ShowFrame();
    }

    public Dialog Dialog { get; }

    public bool ShouldPauseOnNextFrameProgression { get; set; }

    public bool IsPaused { get; private set; }

    public DialogParser Parser { get; }

    public AudioManager.FilterSet FilterSet { get; }

    /// <summary>Moves on by at most one step. A running dialog that has no step ends.</summary>
    public void Update()
    {
        if (IsPaused)
            return;
        if (currentNodeFrame is not { } step)
        {
            if (Parser.DialogFrame == this)
                Parser.EndDialog();
            return;
        }

        step.Update();
        if (currentNodeFrame != step || !step.IsNextNodeAvailable)
            return;

        if (ShouldPauseOnNextFrameProgression)
        {
            ShouldPauseOnNextFrameProgression = false;
            Parser.PauseDialog();
        }
        else
        {
            MoveOnFrom(step);
        }
    }

    /// <summary>Shows the current step again.</summary>
    public void ShowFrame() => currentNodeFrame?.ShowFrame();

    public void DoResume()
    {
        IsPaused = false;
        currentNodeFrame?.DoResume();
    }

    public void Pause() => IsPaused = true;

    public void Close()
    {
        currentNodeFrame?.Drop();
        currentNodeFrame = null;
    }

    private void MoveOnFrom(NodeFrame step)
    {
        var next = step.GetNextNodeFrameOrNull();

        // Resolving processes the next line, and a handler of its messages may have ended the dialog.
        if (currentNodeFrame != step)
        {
            next?.Drop();
            return;
        }

        step.Drop();
        currentNodeFrame = next;
        if (next is null)
            Parser.EndDialog();
        else
            next.ShowFrame();
    }
}
