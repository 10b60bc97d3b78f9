/*
 * Takes an exercise from the collection's pool at each spawn and plays it as a MinigameRound when
 * run. Finishing and quitting both lead to End, which makes the item ready so that the collection
 * can fill it again.
 */
using Core.Events;
using Core.Minigames;
using Game.Screens;

namespace _Zembl.Scripts.Microgames.Minigames;

/// <summary>The one item of a <see cref="MinigameCollection"/>.</summary>
public sealed class MinigameItem : Microgame
{
    private MinigameCollection? minigameCollection;
    private MinigameElementBase? minigame;

    public override Vector3 Position => Vector3.Zero;

    public override void Initialize() => GameState = MicrogameState.ReadyToSpawn;

    public override void End() => GameState = MicrogameState.ReadyToSpawn;

    public override void Run()
    {
        if (minigameCollection is not { } cards)
            return;
        // The replacement leaves the state at Spawned and the exercise in hand, so the item can be
        // run again.
        if (cards.OverrideBehaviour is { } instead)
        {
            instead();
            return;
        }
        if (minigame is null)
            return;

        GameState = MicrogameState.Running;
        new MinigameRound(minigame)
        {
            StartClip = cards.MinigameStart,
            ResultDelay = cards.ResultDelay,
            StreakId = cards.StreakId,
            FeedbackOnFail = cards.FeedbackOnFail,
            Background = PanelNames.MinigameBackground,
            WhenFinished = EndMinigame,
            WhenQuit = End,
        }.Play();
    }

    /// <summary>
    /// Only a finished round announces its end; quitting goes straight to End without the event.
    /// </summary>
    public void EndMinigame()
    {
        if (minigame is not null)
            EventBus.Publish(new MinigameEvent.End(minigame));
        End();
    }

    protected override void OnSpawn(IMicrogameCollection collection)
    {
        minigameCollection = (MinigameCollection)collection;
        // With no pool or an empty one the item still spawns, but Run has nothing to play unless a
        // replacement is set.
        minigame = minigameCollection.MinigamePool is { Count: > 0 } pool ? pool.Take() : null;
    }
}
