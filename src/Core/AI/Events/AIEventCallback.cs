using Core.Events;

namespace Core.AI.Events;

/// <summary>Asks the game, in every tick, whether it is active.</summary>
public sealed class AIEventCallback : AIEventInverseable
{
    /// <summary>"NPC" calls the method on the person's components; "Global" publishes a message.</summary>
    public string Target { get; set; } = "";

    public string Method { get; set; } = "";

    public override bool CheckIsActive()
    {
        if (Method.Length == 0 || Target.Length == 0)
            return false;

        var result = new CallbackResult();
        switch (Target)
        {
            case CallbackTargets.Npc:
                Agent.SendMessageDown(Method, result);
                break;
            case CallbackTargets.Storyline:
                PlatformLog.Warning($"Using deprecated callback type: {Target}", Agent);
                goto case CallbackTargets.Global;
            case CallbackTargets.Global:
                EventBus.Publish(new AIEventCallbackMessage(Method, result));
                break;
            default:
                PlatformLog.Error($"Unknown AIEventCallback.Target == : {Target}", Agent);
                break;
        }
        return result.IsTrue;
    }

    /// <summary>Where the receiver leaves its answer.</summary>
    public sealed class CallbackResult
    {
        public bool IsTrue { get; set; }
    }
}
