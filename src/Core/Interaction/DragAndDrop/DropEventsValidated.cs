namespace Core.Interaction;

/// <summary>The drop events of a target that judges each drop, and says whether it took it.</summary>
public class DropEventsValidated : DropEvents
{
    [Stored]
    public PointerEvent onDropSuccess = new();

    [Stored]
    public PointerEvent onDropFail = new();

    public PointerEvent OnDropSuccess => onDropSuccess;
    public PointerEvent OnDropFail => onDropFail;
}
