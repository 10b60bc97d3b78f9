using Core.Events;

namespace Core.AI.Tasks;

/// <summary>Asks the game to do something for the person. Fails without a target or a method.</summary>
public sealed class AITaskCallback : AITask
{
    /// <summary>"NPC" calls the method on the person's components; "Global" publishes a message.</summary>
    public string Target { get; set; } = "";

    public string Method { get; set; } = "";

    public override Status Tick()
    {
        if (Method.Length == 0 || Target.Length == 0)
            return Status.Failed;

        if (Target == CallbackTargets.Npc)
            Agent.SendMessageDown(Method);
        else if (Target is CallbackTargets.Global or CallbackTargets.Storyline)
            EventBus.Publish(new AITaskCallbackEventMessage(Method, Agent));
        return Status.Success;
    }
}
