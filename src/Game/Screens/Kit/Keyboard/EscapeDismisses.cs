using Core.InputSystems;
using Engine.Inputs;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;
using Engine.UI.Events;

namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// Lets Escape close a note or popup that shows over its screen's controls, before the screen's own Escape (a way
/// back) has the key: one press closes one thing.
/// </summary>
internal sealed class EscapeDismisses : Component, IKeyTaker
{
    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    /// <summary>How its owner closes it, where that is more than a fade; with no listener, it fades out.</summary>
    [field: Stored]
    public EngineEvent Closing { get; private set; } = new();

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.AboveFocus);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!keystroke.IsPressOf(GameKeys.Leave) || Group.Alpha <= 0)
            return false;
        if (Closing.HasListeners)
        {
            Closing.Invoke();
            return true;
        }
        Group.KillTweens();
        Group.TweenAlpha(0, PanelModifiers.QuickFade);
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);
}
