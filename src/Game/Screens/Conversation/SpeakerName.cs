using System.Linq;
using Core;
using Core.DialogModule;
using Core.Events;
using Engine.UI.Texts;
using Game.Art.People;

namespace Game.Screens.Conversation;

/// <summary>Writes who says the current line: the first name behind the role, or "You".</summary>
internal sealed class SpeakerName : Component
{
    [Stored]
    public required Text label;

    protected override void WhenCreated() => EventBus.Subscribe<DialogTextEvent>(Show);

    protected override void WhenDestroyed() => EventBus.Unsubscribe<DialogTextEvent>(Show);

    private void Show(DialogTextEvent message)
    {
        var role = message.DialogNode.NPC.Name;
        label.Content = message.DialogNode.IsPlayer
            ? Texts.Get("Conversation.You")
            : Cast.All.FirstOrDefault(persona => persona.Archetype == role)?.Name ?? role;
    }
}
