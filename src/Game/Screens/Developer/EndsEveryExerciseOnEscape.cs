using Core.InputSystems;
using Core.Minigames.Testing;
using Engine.Inputs;
using Engine.UI.Events;

namespace Game.Screens.Developer;

/// <summary>
/// Lets Escape end the minigame tools' run of every exercise, which the button on screen quits one exercise at a
/// time. It stands with the shortcuts of the screen above the minigames, so the exercise beneath never has the key.
/// </summary>
public sealed class EndsEveryExerciseOnEscape : Component, IKeyTaker
{
    [Stored]
    public MinigameTestSpawner? spawner;

    int IKeyTaker.KeyPlace => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts);

    bool IKeyTaker.TakeKey(in Keystroke keystroke)
    {
        if (!keystroke.IsPressOf(GameKeys.Leave) || spawner is not { IsPlayingEveryExercise: true })
            return false;
        spawner.EndEveryExercise();
        return true;
    }

    protected override void WhenEnabled() => KeyRouter.Add(this);

    protected override void WhenDisabled() => KeyRouter.Remove(this);
}
