namespace Core.DialogModule;

/// <summary>A line is to be shown.</summary>
public class DialogTextEvent(TextNodeFrame textNodeFrame) : NodeFrame.NodeFrameEvent(textNodeFrame)
{
    public string Text => DialogNode.GetPhrase();
}
