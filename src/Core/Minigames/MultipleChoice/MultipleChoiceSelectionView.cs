using Core.Gui.Panels;

namespace Core.Minigames;

/// <summary>The answers of a multiple choice.</summary>
public class MultipleChoiceSelectionView
    : SelectableItemsViewPanel<MultipleChoiceAnswer, SelectableMultipleChoiceAnswer>;
