/*
 * Spawning draws one exercise from the pool that the collection holds and shows the pin only if it
 * got one. Run then hides the pin and hands the exercise to a MinigameRound, which calls
 * EndMinigame when it finishes or End when it is quit. Run does nothing until OnSpawn has set both
 * the collection and the exercise.
 */
using Core.Events;
using Core.Minigames;
using Core.PlayerSystem;
using Core.PropertyBindingSystem;
using Engine.Imaging;

namespace _Zembl.Scripts.Microgames.MinigamePin;

/// <summary>A marker in the shop that plays one exercise when it is clicked. One without an exercise stays hidden.</summary>
public sealed class MinigamePin : Microgame
{
    private readonly SpriteObservable icon = new();
    private MinigamePinCollection? minigamePinCollection;
    private MinigameElementBase? minigame;

    [ObservableProperty]
    public Sprite? Icon
    {
        get => icon;
        set => icon.Set(this, value, nameof(Icon));
    }

    public override Vector3 Position => Transform.Position;

    public override void Initialize()
    {
        Show(false);
        GameState = MicrogameState.ReadyToSpawn;
    }

    public override void Run()
    {
        if (!Player.Instance.CanInteract || minigame is null || minigamePinCollection is not { } pins)
            return;

        // Hidden and deaf to clicks before the round begins, so a second click cannot start
        // another round over it.
        Show(false);
        GameState = MicrogameState.Running;
        new MinigameRound(minigame)
        {
            StartClip = pins.MinigameStart,
            ResultDelay = pins.EndDelay,
            StreakId = pins.UseScoring ? pins.StreakId : "",
            FeedbackOnFail = pins.FeedbackOnFail,
            WhenFinished = EndMinigame,
            WhenQuit = End,
        }.Play();
    }

    public override void End()
    {
        // A null collection does not match the pattern either, so a pin ended before it was ever
        // spawned waits for a respawn.
        GameState = minigamePinCollection is { CanRespawn: false }
            ? MicrogameState.Finished
            : MicrogameState.WaitForRespawn;
        Show(false);
    }

    public void EndMinigame()
    {
        // Only a finished round announces its end; a quit goes straight to End and publishes
        // nothing.
        if (minigame is not null)
            EventBus.Publish(new MinigameEvent.End(minigame));
        End();
    }

    // A pin that is hidden from the outset starts only when it is first spawned.
    protected override void WhenStarted() => SceneObject.IsActive = GameState == MicrogameState.Spawned;

    protected override void OnSpawn(IMicrogameCollection collection)
    {
        minigamePinCollection = (MinigamePinCollection)collection;
        // Take removes the exercise from the pool, so pins of one collection get different ones
        // until it refills.
        minigame = minigamePinCollection.Minigames is { Count: > 0 } pool ? pool.Take() : null;
        Icon = minigamePinCollection.GetIconForMinigame(minigame);
        Show(minigame is not null);
    }

    private void Show(bool isShown)
    {
        ListenForClicks(isShown);
        SceneObject.IsActive = isShown;
    }
}
