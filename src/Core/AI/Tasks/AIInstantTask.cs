namespace Core.AI.Tasks;

/// <summary>A task that does its work in its first tick and succeeds.</summary>
public abstract class AIInstantTask : AITask
{
    public sealed override Status Tick()
    {
        Perform();
        return Status.Success;
    }

    protected abstract void Perform();
}
