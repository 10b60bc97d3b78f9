using System.Globalization;
using Core.DialogModule.Gui;
using Engine.Inputs;
using Engine.UI.Texts;
using Game.Screens.Kit.Keyboard;

namespace Game.Screens.Conversation;

/// <summary>Gives a pooled choice the number, and the number key, of its place in the list.</summary>
internal sealed class ChoiceNumber : Component
{
    private const int KeyCount = 9;

    [Stored]
    public required Text label;

    private int shownIndex = -1;

    private SelectableDialogNodeAlternative Choice => field ??= Require<SelectableDialogNodeAlternative>();

    protected override void EachLateFrame()
    {
        if (shownIndex == Choice.SelectionIndex)
            return;
        shownIndex = Choice.SelectionIndex;
        label.Content = (shownIndex + 1).ToString(CultureInfo.InvariantCulture);

        var shortcut = Require<ButtonShortcut>();
        shortcut.key = Key.Digit1 + shownIndex;
        shortcut.IsEnabled = shownIndex is >= 0 and < KeyCount;
    }
}
