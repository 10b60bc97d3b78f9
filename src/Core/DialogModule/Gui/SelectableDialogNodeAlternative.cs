using Core.DialogModule.Models;
using Core.Gui.Components;

namespace Core.DialogModule.Gui;

/// <summary>One thing that the player may say.</summary>
public class SelectableDialogNodeAlternative : SelectableListAlternative<DialogNode>
{
    /// <summary>The line's position among those offered; -1 while the item is not in use.</summary>
    public int SelectionIndex { get; set; } = -1;

    protected override void OnInitialize()
    {
        SelectionIndex = -1;
        base.OnInitialize();
    }
}
