using Core.Extension;

namespace Core.Events;

/// <summary>Turns a bool into one of two events.</summary>
public sealed class BoolEventSplitter : Component
{
    [Stored]
    public InterfacedEngineEvent? onTrue;

    [Stored]
    public InterfacedEngineEvent? onFalse;

    public IEngineEvent OnTrue => onTrue ??= new();
    public IEngineEvent OnFalse => onFalse ??= new();

    /// <summary>An event that the scene does not supply is skipped.</summary>
    public void ReceiveValue(bool value) => (value ? onTrue : onFalse).SafeInvoke();
}
