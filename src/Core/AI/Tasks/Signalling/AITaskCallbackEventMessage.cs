namespace Core.AI.Tasks;

/// <summary>A kernel's request to the game. The method may carry an argument after a colon.</summary>
public sealed class AITaskCallbackEventMessage(string method, AIAgent agent) : AIEventMessage
{
    public string Method { get; } = method;

    public AIAgent Agent { get; } = agent;
}
