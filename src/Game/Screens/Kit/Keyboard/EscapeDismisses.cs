using Engine.Inputs;
using Engine.Tweens;
using Engine.UI;

namespace Game.Screens.Kit;

/// <summary>
/// Lets Escape fade out a note that shows over its screen's controls, before the screen's own Escape (a way back)
/// has the key: one press closes one thing.
/// </summary>
internal sealed class EscapeDismisses : Component, IKeyTaker
{
    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.AboveFocus);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!keystroke.IsPressOf(Key.Escape) || Group.Alpha <= 0)
            return false;
        Group.KillTweens();
        Group.TweenAlpha(0, PanelModifiers.QuickFade);
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);
}
