namespace Core.AI.Events;

/// <summary>Active while some member is NOT, which stored kernels rely on. Its members are never entered.</summary>
public sealed class AIEventOr : AIEventContainer
{
    public override bool CheckIsActive() => !AreAllActive();
}
