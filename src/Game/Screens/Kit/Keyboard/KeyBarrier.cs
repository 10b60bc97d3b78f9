using Engine.Inputs;
using Engine.UI.Canvases;
using Engine.UI.Events;

namespace Game.Screens.Kit.Keyboard;

/// <summary>
/// Keeps every key from what lies beneath a modal while it is shown: the modal's own controls and shortcuts are
/// offered a key first, and whatever they leave stops here.
/// </summary>
internal sealed class KeyBarrier : Component, IKeyTaker
{
    /// <summary>A key that the modal leaves to what lies beneath, as an exercise leaves Escape to the way out of its run.</summary>
    [Stored]
    public Key passes;

    private CanvasGroup Group => field ??= Require<CanvasGroup>();

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Modal);

    bool IKeyTaker.TakeKey(in Keystroke keystroke) =>
        Group.BlocksHits && (passes == Key.None || keystroke.Key != passes);

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);
}
