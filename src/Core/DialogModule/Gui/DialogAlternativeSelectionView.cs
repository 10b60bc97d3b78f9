using Core.DialogModule.Models;
using Core.Gui.Panels;

namespace Core.DialogModule.Gui;

/// <summary>The list of what the player may say.</summary>
public class DialogAlternativeSelectionView
    : SelectableItemsViewPanel<DialogNode, SelectableDialogNodeAlternative>;
