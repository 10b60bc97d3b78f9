namespace Core.AI.Tasks;

/// <summary>Shows or hides the person. A hidden person's kernel stands still.</summary>
public sealed class AITaskSetActive : AIInstantTask
{
    public bool IsActive { get; set; }

    protected override void Perform() => Agent.SceneObject.SetActive(IsActive);
}
