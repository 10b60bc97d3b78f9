using Core.Extension;

namespace Core.Events;

/// <summary>Turns a bool into one of two events.</summary>
public sealed class BoolEventSplitter : Component
{
    [Stored]
    public InterfacedEngineEvent onTrue = new();

    [Stored]
    public InterfacedEngineEvent onFalse = new();

    public IEngineEvent OnTrue => onTrue;
    public IEngineEvent OnFalse => onFalse;

    public void ReceiveValue(bool value) => (value ? onTrue : onFalse).SafeInvoke();
}
