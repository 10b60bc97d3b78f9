/*
 * Translates the message name into an event about the agent's character and publishes it on the
 * EventBus. The names must match exactly, so "exit" publishes nothing and only logs a warning.
 */
using Core.Characters;
using Core.Events;

namespace Core.AI.Tasks;

/// <summary>Publishes "Eye Contact" or "Exit" as an <see cref="NpcEvent"/>.</summary>
public sealed class AITaskSendMessage : AIInstantTask
{
    public string MessageName { get; set; } = "";

    protected override void Perform()
    {
        if (MessageName == "Eye Contact")
            EventBus.Publish(new NpcEvent.EyeContact(Agent.Character));
        else if (MessageName == "Exit")
            EventBus.Publish(new NpcEvent.AiNavigationExit(Agent.Character));
        else
            PlatformLog.Warning($"Unhandled SendMessage: {MessageName}", Agent);
    }
}
