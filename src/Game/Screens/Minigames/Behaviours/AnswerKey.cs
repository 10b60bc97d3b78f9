using System.Globalization;
using Core.Gui.Components;
using Engine.Inputs;
using Engine.UI;
using Game.Screens.Kit;

namespace Game.Screens.Minigames.Behaviours;

/// <summary>Shows an answer the number of its place among the answers beside it, and picks it with that number key.</summary>
internal sealed class AnswerKey : Component
{
    private const int KeyCount = 9;

    [Stored]
    public required Text label;

    private int shownIndex = -1;

    protected override void EachLateFrame()
    {
        var index = PlaceAmongAnswers();
        if (index == shownIndex)
            return;
        shownIndex = index;
        label.Content = (index + 1).ToString(CultureInfo.InvariantCulture);

        var shortcut = Require<ButtonShortcut>();
        shortcut.key = Key.Digit1 + index;
        shortcut.IsEnabled = index is >= 0 and < KeyCount;
    }

    /// <summary>Answers come from a pool, so the spares that wait beside them do not count.</summary>
    private int PlaceAmongAnswers()
    {
        if (Transform.Parent?.Children is not { } siblings)
            return -1;

        var place = 0;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i] == Transform)
                return place;
            if (
                siblings[i].SceneObject.IsActive
                && siblings[i].SceneObject.Get<SelectableListAlternative>() is not null
            )
                place++;
        }
        return -1;
    }
}
