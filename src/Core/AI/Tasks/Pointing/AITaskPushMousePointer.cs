namespace Core.AI.Tasks;

/// <summary>Shows a cursor until the same state pops it.</summary>
public sealed class AITaskPushMousePointer : AIInstantTask
{
    public string MousePointer { get; set; } = "";

    protected override void Perform()
    {
        if (AIMousePointer.GetMousePointer(MousePointer) is { } cursor)
            AIMousePointer.PushMousePointer(OwnerState, cursor);
    }
}
