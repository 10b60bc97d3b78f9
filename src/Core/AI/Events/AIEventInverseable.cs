namespace Core.AI.Events;

/// <summary>An event that can be turned into its opposite.</summary>
public abstract class AIEventInverseable : AIEvent
{
    public bool Inverse { get; set; }

    internal override bool Evaluate() => CheckIsActive() != Inverse;
}
