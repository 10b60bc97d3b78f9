/*
 * Runs a shift as a cycle of two phases, told apart by one flag. A wave of guests comes in, and
 * each finished dialog is counted until the number set by the scenario is reached. Then a banner
 * shows, pins appear, and a clock advanced each frame ends the rush and schedules the next wave.
 * Each delayed step goes through one helper that records it, so that leaving the module can cancel
 * what is still due, and steps check the state again when they run.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.Microgames;
using _Zembl.Scripts.Microgames.MinigamePin;
using _Zembl.Scripts.Microgames.Npc;
using _Zembl.Scripts.StoryboardFrames;
using Core.Data.Model;
using Core.DialogModule;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Game.Screens;

namespace Quorvel.Dunmarrow;

/// <summary>The quiet afternoon: a few guests to talk to, then a timed rush of pins, and so on by turns.</summary>
public sealed class SlowCustomers : BehaviourModuleFrame
{
    private const float CUSTOMER_SPAWN_DELAY = 3;
    private const float OpeningSpawnDelay = 0.5f;

    // Far more than the shop holds. The course sets the number, and an absurd one would use up the memory.
    private const int LargestWave = 100;
    private const float BreathSeconds = 1;
    private const float BannerSeconds = 3;
    private const int RushPins = 3;

    [Stored]
    public required NpcSpawnCollection customers;

    [Stored]
    public required MinigamePinCollection minigames;

    /// <summary>Where the guests stand who are there from the start.</summary>
    [Stored]
    public Transform? overrideSpawn;

    /// <summary>
    /// Holds the delayed calls so that Exit can cancel them; a call started without After would
    /// escape that.
    /// </summary>
    private readonly List<IDeferredExecution> pending = [];
    private int dialoguesToComplete;
    private float totalMinigameTime;
    private int dialoguesCompleted;
    private float minigameTime;
    private bool inMinigameMode;

    /// <summary>
    /// Guests and rushes are held back during a fade too, not only once the game has ended.
    /// </summary>
    private bool IsWindingDown => HasGameEnded || Fader.Instance.IsFadeInProgress;

    public override void ConnectScenario()
    {
        base.ConnectScenario();
        if (ConnectedScenario?.OptionalDatas is not { } values)
            return;

        // The cast drops the fraction, so 3.7 asks for 3 dialogues. The same number sizes each
        // wave of single guests.
        dialoguesToComplete = (int)values.GetFloat("DialoguesToComplete");
        totalMinigameTime = values.GetFloat("MinigameTime");
    }

    public override void Enter()
    {
        base.Enter();
        ResetCycle();
    }

    public override void Exit()
    {
        base.Exit();
        // Cancelled before the state is reset, or a late call could spawn guests or open the
        // banner after the module was left.
        pending.ForEach(call => call.Cancel());
        pending.Clear();
        ResetCycle();
        PanelSupervisor.HidePanel(PanelNames.MinigameRush);
    }

    public void StartMinigameRush()
    {
        PanelSupervisor.ShowPanel(PanelNames.MinigameRush);
        After(
            BannerSeconds,
            () =>
            {
                PanelSupervisor.HidePanel(PanelNames.MinigameRush);
                // The game may have ended while the banner stood, so the banner is hidden first in
                // either case and only the pins are skipped.
                if (HasGameEnded)
                    return;

                (inMinigameMode, minigameTime) = (true, 0);
                // These start the rush; OnMinigameEnd then adds one pin for each minigame
                // finished, as long as the rush lasts.
                for (var i = 0; i < RushPins; i++)
                    minigames.SpawnOne();
            }
        );
    }

    public void SpawnCustomers() =>
        ScheduleWave(
            CUSTOMER_SPAWN_DELAY,
            () =>
            {
                // Checked as each guest falls due, not when the wave is planned, so a guest still
                // to come is dropped if a rush has begun meanwhile.
                if (!inMinigameMode && !IsWindingDown)
                    customers.SpawnOne();
            }
        );

    protected override void WhenCreated()
    {
        base.WhenCreated();
        customers.Initialize();
    }

    protected override void EachFrame()
    {
        base.EachFrame();
        if (!IsActive || !inMinigameMode)
            return;

        // Counts only during a rush, from the moment the banner goes, so the banner's 3 seconds
        // are not taken from the player's time.
        minigameTime += Clock.Delta;
        if (minigameTime < totalMinigameTime)
            return;

        // Cleared before the next wave is planned, since guests are not spawned while it is set.
        // It also stops a pin whose breath is still running.
        inMinigameMode = false;
        // An exercise that is open as the rush runs out is the player's to finish, and holds the close back.
        minigames.CleanUpIdle();
        SpawnCustomers();
    }

    protected override void OnFadedOutWhileEntering()
    {
        base.OnFadedOutWhileEntering();
        ScheduleWave(OpeningSpawnDelay, () => customers.Spawn(overrideSpawn));
    }

    protected override void OnDialogEnd(DialogEvent.End e)
    {
        base.OnDialogEnd(e);
        // Counts this dialog before comparing: with 3 to complete, the first two ends stop here
        // and the third goes on to the rush.
        if (++dialoguesCompleted < dialoguesToComplete || HasGameEnded)
            return;

        After(
            BreathSeconds,
            () =>
            {
                if (IsWindingDown)
                    return;

                dialoguesCompleted = 0;
                StartMinigameRush();
            }
        );
    }

    protected override void OnMinigameEnd(MinigameEvent.End e)
    {
        base.OnMinigameEnd(e);
        After(
            BreathSeconds,
            () =>
            {
                // The rush may run out during the breath, and a pin spawned then would stand among
                // the guests.
                if (inMinigameMode && !HasGameEnded)
                    minigames.SpawnOne();
            }
        );
    }

    private void ScheduleWave(float secondsApart, Action spawn)
    {
        // The first call has no delay and the rest follow evenly: 3 guests at 3 seconds apart are
        // due at 0, 3 and 6. Zero or less plans none.
        for (var i = 0; i < int.Min(dialoguesToComplete, LargestWave); i++)
            After(i * secondsApart, spawn);
    }

    private void After(float seconds, Action action) => pending.Add(Execute.Delayed(seconds, action));

    private void ResetCycle() => (dialoguesCompleted, minigameTime, inMinigameMode) = (0, 0, false);
}
