/*
 * Keeps a list of microgames and spawns them by a clock that EachFrame advances while the
 * collection is active and the game timer runs. When CanSpawn agrees, Spawn draws a ready item at
 * random and hands it this collection, from which the item takes its reach and navigation style.
 * Items change their own state as they are played and ended, and DrawReady puts the waiting ones
 * back into the round. Initialize must come before the first spawn, since it rewinds the clock and
 * resets the items.
 */
using _Zembl.Scripts.UI;
using Core.Attributes;
using Core.Events;
using Core.Extension;
using Core.PropertyBindingSystem;
using Core.Scoring;

namespace _Zembl.Scripts.Microgames;

/// <summary>Spawns its microgames over time, and publishes the score and streak step of a finished one.</summary>
public class MicrogameCollection : ObservableBehaviour, IMicrogameCollection
{
    [Stored]
    public NavigationStyle navigationStyle = NavigationStyle.Normal;

    [Stored]
    public float interactionRange = 10;

    [Stored]
    public bool useScoring;

    [Stored]
    public string scoreDefinition = "";

    [Stored]
    public string streakId = "";

    [Stored]
    public bool spawnAllOnStart;

    [Stored]
    public bool canRespawn = true;

    /// <summary>
    /// Bounds timed spawns and SpawnAll, both of which spawn nothing at 0. SpawnOne does not look
    /// at it.
    /// </summary>
    [Stored]
    public int maxActive;

    [Stored]
    public MicrogameSpawnStyle spawnStyle;

    [Stored]
    public float spawnCooldown = 1;

    [Stored]
    public float firstSpawn;

    [Stored]
    public FloatRange spawnInterval;

    private readonly List<Microgame> microgames = [];
    /// <summary>
    /// A length of time to be reached by currentTime, not a moment on the game clock; both start
    /// over after each spawn.
    /// </summary>
    private float nextSpawnTime;
    private float currentTime;

    public bool IsActive { get; set; }

    public Action? OverrideBehaviour { get; set; }

    public NavigationStyle NavigationStyle => navigationStyle;

    public float InteractionRange => interactionRange;

    public bool UseScoring => useScoring;

    public string StreakId => streakId;

    public bool CanRespawn => canRespawn;

    public bool AnyRunning => Microgames.Exists(static game => game.GameState == MicrogameState.Running);

    public int NumActive
    {
        get
        {
            var count = 0;
            foreach (var game in Microgames)
                count += game.IsActive ? 1 : 0;
            return count;
        }
    }

    public virtual List<Microgame> Microgames
    {
        get
        {
            // Collected on first use and shuffled, so that SpawnAll, which goes in list order,
            // brings up a random choice when maxActive is below the count. An empty result is
            // searched for again at the next access.
            if (microgames.Count == 0)
                microgames.AddRange(GetAllInChildren<Microgame>(includeInactive: true).Randomized());
            return microgames;
        }
    }

    protected virtual bool CanSpawn => currentTime >= nextSpawnTime && NumActive < maxActive;

    public virtual void Initialize()
    {
        RewindClock();
        // Items are reset before SpawnAll, because an Initialize after it would undo the spawns.
        Microgames.ForEach(game => game.Initialize());
        if (spawnAllOnStart)
            SpawnAll();
    }

    public void CleanUp()
    {
        RewindClock();
        Microgames.ForEach(game => game.End());
    }

    /// <summary>Ends every microgame but one that is being played, which ends when its player is done with it.</summary>
    public void CleanUpIdle()
    {
        RewindClock();
        // FindAll returns a list of its own, so the choice is settled before the first End changes
        // a state.
        foreach (var game in Microgames.FindAll(static game => game.GameState != MicrogameState.Running))
            game.End();
    }

    [MethodButton]
    public void SpawnOne() => Spawn();

    /// <param name="scoreDef">Takes the place of the collection's own definition.</param>
    public void PublishScore(EventLocation location, bool progressStreak, ScoringDefinition? scoreDef = null)
    {
        // A definition that is passed in is published even with useScoring off; the collection's
        // own needs both the switch and a known name. The streak below moves in either case.
        if (scoreDef is not null || (useScoring && ScoringDefinition.TryGet(scoreDefinition, out scoreDef)))
            EventBus.Publish(scoreDef.CreateEvent(location));
        StepStreak(streakId, progressStreak);
    }

    /// <summary>Advances or rewinds a streak row; an empty name stands for none.</summary>
    internal static void StepStreak(string streakId, bool advances)
    {
        if (streakId == "")
            return;

        if (advances)
            StreakBonus.ProgressFor(streakId);
        else
            StreakBonus.RewindFor(streakId);
    }

    /// <summary>
    /// Does not ask CanSpawn; EachFrame does so beforehand, while SpawnOne spawns regardless.
    /// Returns null when nothing is ready.
    /// </summary>
    protected Microgame? Spawn()
    {
        var game = DrawReady();
        game?.Spawn(this);
        return game;
    }

    [MethodButton]
    protected void SpawnAll()
    {
        foreach (var game in Microgames)
        {
            // NumActive is counted afresh for each item, so the loop takes in the spawns it has
            // just made and stops at the maximum.
            if (!game.IsActive && NumActive < maxActive)
                game.Spawn(this);
        }
    }

    /// <summary>Those that are done get their next turn only when every other has had one.</summary>
    protected Microgame? DrawReady()
    {
        if (canRespawn && !Microgames.Exists(game => game.IsReadyToSpawn))
        {
            foreach (var game in Microgames.FindAll(game => game.GameState == MicrogameState.WaitForRespawn))
                game.GameState = MicrogameState.ReadyToSpawn;
        }

        // Asks IsReadyToSpawn again after the reset, since a subclass may add conditions to it: a
        // guest whose character is active stays out even with its state set back.
        var ready = Microgames.FindAll(game => game.IsReadyToSpawn);
        return ready.Count > 0 ? ready.RandomElement() : null;
    }

    protected override void WhenStarted()
    {
        if (useScoring && scoreDefinition == "")
            PlatformLog.Warning($"Scoring Definition not set for {ObjectName}", this);
        if (Microgames.Count == 0)
            PlatformLog.Warning($"No MicroGames added for {ObjectName}", this);
    }

    protected override void EachFrame()
    {
        if (!IsActive || GameTimer.IsPaused || spawnStyle == MicrogameSpawnStyle.Manual)
            return;

        // The clock stands still while the maximum is reached. With a cooldown of 1, the full
        // second is counted from when a place comes free, not from the last spawn.
        if (NumActive < maxActive)
            currentTime += Clock.Delta;
        // A subclass may refuse for longer than the clock does. The time is kept meanwhile, so the
        // spawn follows as soon as it agrees.
        if (!CanSpawn)
            return;

        Spawn();
        // The next wait is set even if nothing was ready to draw, so an empty draw is tried again
        // after a full wait and not at each frame.
        nextSpawnTime =
            spawnStyle == MicrogameSpawnStyle.AlwaysMax ? spawnCooldown : spawnInterval.RandomWithin;
        currentTime = 0;
    }

    /// <summary>
    /// The wait before the first spawn is firstSpawn; later waits come from the cooldown or the
    /// interval.
    /// </summary>
    private void RewindClock() => (nextSpawnTime, currentTime) = (firstSpawn, 0);
}
