namespace Core.DialogModule;

/// <summary>A reflection is to be shown. The dialog waits until it has been marked read.</summary>
public class DialogReflectionEvent(TextNodeFrame textNodeFrame) : NodeFrame.NodeFrameEvent(textNodeFrame)
{
    public EngineEvent Read { get; } = new();

    public string Text => DialogNode.GetPhrase();

    public bool IsRead => NodeFrame.IsReflectionRead;

    public void MarkRead()
    {
        if (IsRead)
            return;
        NodeFrame.IsReflectionRead = true;
        Read.Invoke();
    }
}
