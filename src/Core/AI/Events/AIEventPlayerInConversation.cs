using Core.DialogModule;

namespace Core.AI.Events;

/// <summary>Active while any dialog runs.</summary>
public sealed class AIEventPlayerInConversation : AIEventInverseable
{
    public override bool CheckIsActive() => DialogManager.Instance.IsInDialog;
}
