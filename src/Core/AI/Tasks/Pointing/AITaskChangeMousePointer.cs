namespace Core.AI.Tasks;

/// <summary>Shows a cursor, or the default one when there is none of that name.</summary>
public sealed class AITaskChangeMousePointer : AIInstantTask
{
    public string MousePointer { get; set; } = "";

    protected override void Perform()
    {
        if (AIMousePointer.GetMousePointer(MousePointer) is { } cursor)
        {
            MouseCursor.Push(cursor);
            return;
        }
        PlatformLog.Warning($"Couldn't find cursor sprite {MousePointer}", Agent);
        MouseCursor.ResetCursor();
        MouseCursor.Pop();
    }
}
