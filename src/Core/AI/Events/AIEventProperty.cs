namespace Core.AI.Events;

/// <summary>Always active: the format gives it no property to test.</summary>
public sealed class AIEventProperty : AIEventInverseable
{
    public override bool CheckIsActive() => true;
}
