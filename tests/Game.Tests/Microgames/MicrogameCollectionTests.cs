/*
 * Covers microgame spawning, the time bonus, a sequence that nobody plays and an overridden card
 * collection. The tests add the component to a host, advance simulated time and compare counters
 * with the expected totals. Spawning depends on the static GameTimer, which the spawn test pauses
 * and restarts, and the nested Chore stands in for a real microgame there.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using Core.Events;
using Core.Minigames;
using Core.Scoring;

namespace Game.Tests.Microgames;

public sealed class MicrogameCollectionTests
{
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void SpawningCountsOnlyUnpausedTimeWithAFreeSlot(bool canRespawn, int activeInTheEnd)
    {
        using var host = TestHost.WithFramework();
        host.Add(new GameTimer());
        var chores = new MicrogameCollection
        {
            maxActive = 2,
            firstSpawn = 2,
            spawnInterval = new(5, 5),
            canRespawn = canRespawn,
            IsActive = true,
        };
        host.Add(new SceneObject("Chores").With(chores, new Chore(), new Chore()));
        chores.Initialize();

        // The checks straddle each due time: nothing at 1.9 s, one at 2.1 s after a first spawn of
        // 2. Twenty paused seconds add nothing, and 20 running ones stop at maxActive. After both
        // end, 4.8 s still gives 0, so no time was saved up while the slots were full; 10.8 s has
        // room for two spawns of 5 s each, if respawning is allowed.
        Expect(after: 1.9f, 0);
        Expect(after: 0.2f, 1);
        GameTimer.PauseTimer();
        Expect(after: 20, 1);
        GameTimer.StartTimer();
        Expect(after: 4.8f, 1);
        Expect(after: 20, 2);
        chores.Microgames.ForEach(chore => chore.End());
        Expect(after: 4.8f, 0);
        Expect(after: 6, activeInTheEnd);

        void Expect(float after, int active)
        {
            host.Run(after);
            Assert.Equal(active, chores.NumActive);
        }
    }

    /// <summary>
    /// The cases fit a loss of 5 points for each second past the 5-second grace time: 12 s gives 50
    /// - 7 × 5 = 15, and from 15 s on nothing is left.
    /// </summary>
    [Theory]
    [InlineData(3, 50)]
    [InlineData(12, 15)]
    [InlineData(15.1f, 0)]
    public void TheTimeBonusShrinksAfterTheGraceTime(float seconds, int expected)
    {
        using var host = TestHost.Online();
        host.SignIn();
        host.Add(new MinigameTimeBonusAwarder { scoreDefinition = "Bonus.Time", graceTime = 5 });
        host.Step();
        var awarded = 0;
        EventBus.Subscribe<ScoreEventMessage>(message => awarded += message.Score);
        var exercise = new TrueFalseMinigameElement();

        EventBus.Publish(new MinigameEvent.Start(exercise));
        host.Run(seconds);
        EventBus.Publish(new MinigameEvent.BonusEnd(exercise));

        Assert.Equal(expected, awarded);
    }

    [Fact]
    public void ALoopingSequenceThatNoPanelTakesStopsAfterOneRound()
    {
        using var host = TestHost.Online();
        host.SignIn();
        var (started, completed) = (0, 0);
        var drill = host.Add(
            new MinigameSequencer
            {
                minigameContainer = "RecipeDrill",
                OnMinigameStarted = _ => started++,
                OnCompleted = () => completed++,
            }
        );
        host.ExpectError("No listeners");
        host.ExpectError("Could not play the minigame");

        drill.StartSpawning();
        host.Run(1);

        Assert.Equal((3, 1, false), (started, completed, drill.IsPlaying));
    }

    [Fact]
    public void AnOverriddenCardCollectionRunsTheOverrideAtEveryPressEvenWithNoCards()
    {
        using var host = TestHost.WithFramework();
        var cards = new _Zembl.Scripts.Microgames.Minigames.MinigameCollection();
        host.Add(new SceneObject("Cards").With(cards));
        cards.Initialize();
        var refusals = 0;
        (cards.OverrideBehaviour, cards.IsActive) = (() => refusals++, true);
        host.Step();

        cards.Spawn();
        cards.Spawn();

        // The null-conditional makes a missing pool fail here too, since null does not equal 0:
        // the pool must exist and be empty.
        Assert.Equal(0, cards.MinigamePool?.Count);
        Assert.Equal(2, refusals);
        Assert.False(cards.AnyRunning);
    }

    /// <summary>
    /// Ready as soon as it is initialised, so only the collection's timing decides when it spawns.
    /// End retires it to the collection on the same object, which frees its slot.
    /// </summary>
    private sealed class Chore : Microgame
    {
        public override Vector3 Position => Vector3.Zero;

        public override void Initialize() => GameState = MicrogameState.ReadyToSpawn;

        public override void Run() => End();

        public override void End() => Retire(Require<MicrogameCollection>());

        protected override void OnSpawn(IMicrogameCollection collection) { }
    }
}
