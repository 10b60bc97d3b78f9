namespace Engine.Inputs;

/// <summary>A finger on the screen. Its id is the lowest that was free when it came down.</summary>
public readonly record struct Touch(
    int FingerId,
    TouchPhase Phase,
    Vector2 Position,
    Vector2 Delta,
    int TapCount
)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
