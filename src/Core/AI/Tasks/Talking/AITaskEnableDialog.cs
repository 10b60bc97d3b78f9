namespace Core.AI.Tasks;

/// <summary>Makes a dialog the one that the person offers.</summary>
public sealed class AITaskEnableDialog : AITask
{
    public string DialogName { get; set; } = "";

    public override void Enter() => Agent.EnableDialog(DialogName);
}
