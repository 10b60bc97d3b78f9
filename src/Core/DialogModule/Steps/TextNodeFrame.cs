/*
 * Starts the line's clock in the constructor, but announces the line only in ShowFrame, as a
 * reflection event or a text event. The step gives way once the base class allows it and, for a
 * reflection, IsReflectionRead is also set.
 */
using Core.DialogModule.Models;
using Core.Events;

namespace Core.DialogModule;

/// <summary>Shows one line for its time, or a reflection until it has been read.</summary>
public class TextNodeFrame : NodeFrame
{
    public TextNodeFrame(DialogParser parser, DialogNode dialogNode)
        : base(parser, dialogNode)
    {
        Line = dialogNode;
        IsReflection = IsReflectionNode(dialogNode);
        // A reflection gets 0 seconds, as reading releases it; otherwise an OverrideTime of 3
        // gives 3 seconds, and 0 or less falls back to the minimum.
        var seconds =
            IsReflection ? 0
            : dialogNode.Meta.OverrideTime > 0 ? dialogNode.Meta.OverrideTime
            : DialogSettings.MinimumNpcDialogBoxDisplayWaitTime;
        Begin(dialogNode, seconds);
    }

    public bool IsReflection { get; }

    public bool IsReflectionRead { get; set; }

    public override bool IsNextNodeAvailable =>
        (!IsReflection || IsReflectionRead) && base.IsNextNodeAvailable;

    internal DialogNode Line { get; }

    public override void ShowFrame()
    {
        if (IsReflection)
        {
            // Set before publishing, because a subscriber may mark the reflection read while
            // handling the event, and a later assignment would undo that.
            IsReflectionRead = !DialogSettings.ShowReflectionInDialog;
            EventBus.Publish(new DialogReflectionEvent(this));
        }
        else
        {
            EventBus.Publish(new DialogTextEvent(this));
            PlatformLog.Message(Line.ToString());
        }
    }
}
