using Core.DialogModule.Models;

namespace Core.DialogModule;

/// <summary>The base of the messages that a line's tags cause.</summary>
public class DialogTagEvent(DialogNode dn, string tag) : DialogEvent.DialogNodeEvent(dn)
{
    public string Tag { get; } = tag;

    /// <summary>The player has been given <see cref="Tag"/>.</summary>
    public class TagAddedToPlayer(DialogNode dn, string tag) : DialogTagEvent(dn, tag);

    /// <summary>The player has lost <see cref="Tag"/>.</summary>
    public class TagRemovedFromPlayer(DialogNode dn, string tag) : DialogTagEvent(dn, tag);

    /// <summary>The current NPC has been given <see cref="Tag"/>.</summary>
    public class TagAddedToNpc(DialogNode dn, string tag) : DialogTagEvent(dn, tag);

    /// <summary>The current NPC has lost <see cref="Tag"/>.</summary>
    public class TagRemovedFromNpc(DialogNode dn, string tag) : DialogTagEvent(dn, tag);

    /// <summary>A tag that the runtime has no rule for.</summary>
    public class CustomTag(DialogNode dn, string tag) : DialogTagEvent(dn, tag);

    /// <summary>A tag containing "interaction_node".</summary>
    public class Interaction(DialogNode dn, string tag) : DialogTagEvent(dn, tag);

    /// <summary>A tag containing "quick_decision", on a line that is processed.</summary>
    public class QuickDecision(DialogNode dn, string tag) : DialogTagEvent(dn, tag);
}
