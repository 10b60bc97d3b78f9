namespace Core.AI.Tasks;

/// <summary>Takes away the dialog that the person offers.</summary>
public sealed class AITaskDisableDialog : AITask
{
    public override void Enter() => Agent.DisableDialog();
}
