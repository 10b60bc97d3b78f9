namespace Core.AI.Events;

/// <summary>A kernel's question to the game. A subscriber answers in <see cref="Result"/>.</summary>
public sealed class AIEventCallbackMessage(string method, AIEventCallback.CallbackResult result)
    : AIEventMessage
{
    public string Method { get; } = method;

    public AIEventCallback.CallbackResult Result { get; } = result;
}
