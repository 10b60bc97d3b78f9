using System.Globalization;
using Core.Gui.Components;
using Core.Gui.PanelSupervision;
using Core.Minigames;
using Engine.Inputs;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Texts;
using Game.Screens.Kit.Keyboard;

namespace Game.Screens.Minigames.Behaviours;

/// <summary>
/// Shows an answer the number of its place among the answers beside it, and picks it with that number key. A number
/// pressed while its card fades in, or while its answers pop in, is kept and picks the answer once it can be picked:
/// the trainee who reads ahead loses nothing.
/// </summary>
internal sealed class AnswerKey : Component, IKeyTaker
{
    private const int KeyCount = 9;

    // In the order pressed, so that the first number wins where one pick settles the card.
    private static readonly List<AnswerKey> Kept = [];

    [Stored]
    public required Text label;

    private int shownIndex = -1;

    static AnswerKey() => ProcessState.OnReset(Kept.Clear);

    private ButtonShortcut Shortcut => field ??= Require<ButtonShortcut>();

    private Button Button => field ??= Require<Button>();

    private ISupervisedPanel? Card => field ??= GetInParents<ISupervisedPanel>(includeInactive: true);

    /// <summary>Its card is on the way, and the answer is still to be given but cannot be picked yet.</summary>
    private bool IsOnItsWay =>
        IsOpen
        && Card?.State switch
        {
            TransitionState.ShowTransition => true,
            TransitionState.Shown => !Button.IsInteractable,
            _ => false,
        };

    private bool IsOpen =>
        Get<SelectableListAlternative>() switch
        {
            SelectableListAlternative<MultipleChoiceAnswer> choice => choice
                is { IsResponsive: true, IsSelected: false },
            SelectableListAlternative<bool> statement => statement
                is { IsResponsive: true, IsSelected: false },
            _ => false,
        };

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!Shortcut.IsEnabled || !keystroke.IsPressOf(Shortcut.key) || !IsOnItsWay)
            return false;
        if (!Kept.Contains(this))
            Kept.Add(this);
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled()
    {
        KeyRouter.Remove(this);
        Kept.Remove(this);
    }

    protected override void EachLateFrame()
    {
        ShowPlace();
        if (Kept is not [var first, ..] || first != this)
            return;
        if (Reach.Includes(Button))
        {
            Kept.Remove(this);
            Button.WhenSubmitted();
        }
        // The card went, or was answered another way, before it was ready.
        else if (!IsOnItsWay)
            Kept.Remove(this);
    }

    private void ShowPlace()
    {
        var index = PlaceAmongAnswers();
        if (index == shownIndex)
            return;
        shownIndex = index;
        label.Content = (index + 1).ToString(CultureInfo.InvariantCulture);

        Shortcut.key = Key.Digit1 + index;
        Shortcut.IsEnabled = index is >= 0 and < KeyCount;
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
