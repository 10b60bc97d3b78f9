namespace Core.AI.Tasks;

/// <summary>Takes back a cursor that the same state pushed.</summary>
public sealed class AITaskPopMousePointer : AIInstantTask
{
    public string MousePointer { get; set; } = "";

    protected override void Perform()
    {
        if (AIMousePointer.GetMousePointer(MousePointer) is { } cursor)
            AIMousePointer.PopMousePointer(OwnerState, cursor);
    }
}
