using Core.Characters;
using Core.DialogModule.Models;
using Core.Events;

namespace Core.DialogModule;

/// <summary>The base of the messages through which a dialog talks to its screens, its NPCs and the scenario.</summary>
public class DialogEvent(Dialog? dialog) : EventBus.EventMessage
{
    /// <summary>Null only when the runtime is paused or ended before any dialog was started.</summary>
    public Dialog? Dialog { get; } = dialog;

    /// <summary>A message about one line.</summary>
    public class DialogNodeEvent(DialogNode dialogNode) : DialogEvent(dialogNode.Dialog)
    {
        public DialogNode DialogNode { get; } = dialogNode;
    }

    /// <summary>
    /// The dialog will be played soon, and nobody watches now: its screens make ready what showing it costs, such as
    /// the copies of the player's choices.
    /// </summary>
    public class Preparation(Dialog dialog) : DialogEvent(dialog);

    /// <summary>The dialog waits for a <see cref="NodeSelected"/> with one of these lines.</summary>
    public class NodeSelectionRequired(List<DialogNode> alternatives) : DialogEvent(alternatives[0].Dialog)
    {
        public IEnumerable<DialogNode> Alternatives { get; } = alternatives;
    }

    /// <summary>The player picked the alternative at <see cref="Index"/>.</summary>
    public class NodeSelected(DialogNode node, int index) : DialogNodeEvent(node)
    {
        public int Index { get; } = index;
    }

    /// <summary>A line became current; its voice, scores and tags follow.</summary>
    public class NodeProcessing(DialogNode dialogNode) : DialogNodeEvent(dialogNode);

    /// <summary>A line tagged "tracked_node" was reached.</summary>
    public class NodeTracked(DialogNode dialogNode) : DialogNodeEvent(dialogNode);

    /// <summary>A message that names who takes part.</summary>
    public class DialogCharacterEvent(
        Dialog? dialog,
        Character? currentNpc,
        IEnumerable<Character> participantNpcs
    ) : DialogEvent(dialog)
    {
        public Character? CurrentNpc { get; } = currentNpc;

        public IEnumerable<Character> ParticipantNpcs { get; } = participantNpcs;
    }

    /// <summary>A dialog starts afresh; its first line has not been processed yet.</summary>
    public class Start(Dialog? dialog, Character? currentNpc, IEnumerable<Character> participantNpcs)
        : DialogCharacterEvent(dialog, currentNpc, participantNpcs);

    /// <summary>The dialog is over, and the runtime no longer counts as in dialog.</summary>
    public class End(Dialog? dialog, Character? currentNpc, IEnumerable<Character> participantNpcs)
        : DialogCharacterEvent(dialog, currentNpc, participantNpcs);

    /// <summary>The dialog is about to be set aside with its participants.</summary>
    public class Pause(Dialog? dialog, Character? currentNpc, IEnumerable<Character> participantNpcs)
        : DialogCharacterEvent(dialog, currentNpc, participantNpcs);

    /// <summary>A start found its first participant holding a dialog, which goes on.</summary>
    public class Resume(Dialog? dialog, Character? currentNpc, IEnumerable<Character> participantNpcs)
        : DialogCharacterEvent(dialog, currentNpc, participantNpcs);

    /// <summary>The voice clip of an NPC line began to play.</summary>
    public class NpcBeganTalking(
        Dialog? dialog,
        Character? currentNpc,
        IEnumerable<Character> participantNpcs
    ) : DialogCharacterEvent(dialog, currentNpc, participantNpcs);

    /// <summary>The voice clip of a player line began to play.</summary>
    public class PlayerBeganTalking(
        Dialog? dialog,
        Character? currentNpc,
        IEnumerable<Character> participantNpcs
    ) : DialogCharacterEvent(dialog, currentNpc, participantNpcs);

    /// <summary>The choice just offered must be made within <see cref="TimeLimit"/> seconds.</summary>
    public class StartDialogTimer(Dialog? dialog, float timeLimit) : DialogEvent(dialog)
    {
        public float TimeLimit { get; } = timeLimit;
    }

    /// <summary>The time ran out, or else the choice was made or the dialog ended.</summary>
    public class EndDialogTimer(Dialog? dialog, bool timeIsUp) : DialogEvent(dialog)
    {
        public bool TimeIsUp { get; } = timeIsUp;
    }
}
