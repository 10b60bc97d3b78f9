using Core.Gui.Components;

namespace Core.Minigames;

/// <summary>One of the two answers to a statement.</summary>
public sealed class SelectableTrueFalseAnswer : SelectableListAlternative<bool>;
