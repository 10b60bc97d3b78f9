/*
 * Plays the game at random until the journal's clock reaches the requested length, with rounds of
 * careful play between. Play draws each round; its spells run through PlayFor, where the monkey or
 * the way home acts and Observe follows each action. Observe feeds the tally and the watchdog, and
 * restarts a game that was asked to quit. Careful rounds start from the list of shifts, so GoHome
 * has to come before them. A failure is thrown and ends the soak.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.UI.Scenarios;
using Core.MissionSystem;
using Engine.Platform;
using Engine.UI;
using Engine.UI.Controls;
using Game.Screens.Menu;
using Game.Screens.Selection;
using Quorvel.Dunmarrow;
using Rig;
using ScenarioSelection.UI;
using Training.Scenarios;
using Training.Selection;
using static Game.Screens.Selection.TileView;

namespace Playtest.Soaking;

/// <summary>Alternates spells of random play with proofs that the game is still whole. The host catches logged errors.</summary>
internal sealed class Soak(TestHost host, Random random, Journal journal, Tally tally, SoakSignIn signIn)
{
    private const float LongestSpell = 600;
    private const int GlanceFrames = 30;
    private const int FewestStarsForCare = 4;
    private const int FewestPercentForCare = 90;
    private const float MenuTransition = 1;
    private const string SelectionOpen = "selection.open";

    /// <summary>
    /// The monkey draws from the same random numbers as the soak, so one more draw anywhere changes
    /// everything that follows for a given seed.
    /// </summary>
    private readonly Monkey monkey = new(host, random, journal);
    private readonly WayHome wayHome = new(host, journal, signIn);
    private readonly Watchdog watchdog = new(host, journal);
    /// <summary>
    /// A reading of the journal's clock, not a length; PlayFor cuts each spell off at it.
    /// </summary>
    private float end;

    public void Play(float seconds)
    {
        end = seconds;
        PlayPatiently();
        while (journal.Seconds < end)
        {
            // Of ten draws, 0 to 2 play patiently, 3 to 5 restlessly, 6 and 7 open a topic, 8
            // restarts and 9 plays with care.
            switch (random.Next(10))
            {
                case < 3:
                    PlayPatiently();
                    break;
                case < 6:
                    PlayRestlessly();
                    GoHome();
                    break;
                case < 8:
                    // The monkey seldom finds the step scenarios by itself, so it is shown a topic of them.
                    GoHome();
                    OpenTopic();
                    PlayRestlessly();
                    GoHome();
                    break;
                case < 9:
                    PlayRestlessly();
                    Restart("close the window");
                    break;
                default:
                    PlayRestlessly();
                    GoHome();
                    PlayCarefully();
                    break;
            }
        }
        // Runs after the time is up, so the soak passes only if the menu can still be reached.
        GoHome();
    }

    private void PlayPatiently()
    {
        // The count rises only when Observe lets the tally look, so the spell ends after the first
        // module finished from here on, or after LongestSpell.
        var finished = tally.Modules;
        monkey.MayQuit = false;
        PlayFor(LongestSpell, until: () => tally.Modules > finished);
    }

    private void PlayRestlessly()
    {
        // The upper bound is exclusive, so a spell lasts 5 to 89 seconds.
        monkey.MayQuit = true;
        PlayFor(random.Next(5, 90), until: () => false);
    }

    private void PlayFor(float seconds, Func<bool> until)
    {
        // With the end at 3600, a spell of 80 seconds begun at 3550 stops at 3600. The clock is
        // read only between actions, so the last action and its pause may run over.
        for (var stop = float.Min(end, journal.Seconds + seconds); journal.Seconds < stop && !until(); )
        {
            // Before the main scene one action in eight goes to the way home, on the disclaimer
            // three in four, and elsewhere none.
            if (NeedsAHand())
                wayHome.TakeStep();
            else
                monkey.Act();

            Observe();
            // A pause of 70 frames is stepped as 30, 30 and 10 with a look after each, so that
            // short-lived states are not slept through.
            for (var left = monkey.DrawPauseFrames(); left > 0; left -= GlanceFrames)
            {
                host.Step(int.Min(left, GlanceFrames));
                Observe();
            }
        }
    }

    /// <summary>No monkey guesses a password, and left alone it would refuse the disclaimer every other time.</summary>
    private bool NeedsAHand() =>
        Whereabouts.Frame switch
        {
            null => random.Next(8) == 0,
            Disclaimer => random.Next(4) > 0,
            _ => false,
        };

    /// <summary>Damage that logs nothing, such as a queue that no longer moves, shows as a poor result for good play.</summary>
    private void PlayCarefully()
    {
        switch (random.Next(3))
        {
            case 0:
                PlayStepsCarefully();
                break;
            case 1:
                PlayShiftCarefully();
                break;
            default:
                PlayMissionCarefully();
                break;
        }
    }

    /// <summary>Into free roam, a mission from the rota board, and every task of it done in time.</summary>
    private void PlayMissionCarefully()
    {
        Display.Resize(1280, 720);
        var firstDay = host.EnterFreeRoam();
        var mission = host.StartMissionAtTheBoard(firstDay);
        journal.Note($"play the mission {mission.Name} with care");
        host.PlayMission(firstDay);
        if (firstDay.Running is not null || !mission.IsDone)
            throw host.Failure($"Careful play of the mission {mission.Name} did not finish it.");
        if (
            mission.Phases.Exists(phase =>
                phase.Live.Any(task => task.Status != MissionObjective.ObjectiveStatus.Success)
            )
        )
            throw host.Failure($"Careful play of the mission {mission.Name} missed a task.");
        // The tally's own look does not see missions, so one is counted here, once both checks
        // have passed.
        tally.Missions++;
        Observe();
    }

    private void PlayShiftCarefully()
    {
        // Relies on the GoHome before it, which arrives only once a shift's card is ready to play.
        var cards = Stage.FindAll<ScenarioCardView>().FindAll(card => card.playButton.AcceptsInput);
        var card = cards[random.Next(cards.Count)];
        var module = card.ConnectedScenarioFrame?.SceneObject.Name;
        journal.Note($"play {module} with care");
        Display.Resize(1280, 720);
        host.ClickWhenReady(card.playButton);
        // The bot plays without PlayFor's looks, so its watcher keeps the journal and the tally up
        // to date; the watchdog looks again only afterwards.
        new ShiftBot(host) { Watcher = NoteCarefulStep }.Play();
        if (ScoreEventReceiver.CurrentStars < FewestStarsForCare)
            throw host.Failure(
                $"Careful play of {module} earned only {ScoreEventReceiver.CurrentScore} points."
            );
        Observe();
    }

    /// <summary>Through the step scenarios' menu as a trainee goes: a topic, maybe a tab, an open tile, with help or not.</summary>
    private void PlayStepsCarefully()
    {
        Display.Resize(1280, 720);
        OpenTopic();
        if (Ready<ScenarioCategoryTab>() is [_, ..] tabs)
        {
            host.Click(Pick(tabs));
            host.Run(MenuTransition);
        }
        // The filter drops tiles without a scenario, which is why the next line may take it as not
        // null.
        var tile = Pick(
            Ready<ScenarioControl>().FindAll(each => !each.IsLocked && each.Scenario is not null)
        );
        var scenario = tile.Scenario!;
        var help = scenario.CanPlayWithHelp && random.Next(2) == 0;
        journal.Note($"play {scenario.ResourceId} with care{(help ? " and help" : "")}");
        host.Hover(tile);
        host.ClickWhenReady(tile.playButton);
        host.Run(MenuTransition);
        // If no such button is ready, nothing is clicked and the wait below goes on for the
        // scenario to start.
        if (
            Ready<Button>().Find(button => button.SceneObject.Name == (help ? WithHelp : WithoutHelp)) is
            { } how
        )
            host.Click(how);
        host.RunUntil(() => ScenarioDriver.Instance.IsActive, 10, "the step scenario");
        host.PlayStepScenario();
        if (ScenarioSupervisor.Instance.CorrectPercentage < FewestPercentForCare)
            throw host.Failure(
                $"Careful play of {scenario.ResourceId} earned only {ScenarioSupervisor.Instance.CorrectPercentage} %."
            );
        Observe();
    }

    /// <summary>From the main menu into the step scenarios' menu, and into one of its topics if it has several.</summary>
    private void OpenTopic()
    {
        journal.Note("open a topic of step scenarios");
        host.OpenShiftList();
        host.ClickWhenReady(ScenariosPage.StepScenarios);
        host.WaitForPanel(SelectionScreen.PanelName);
        host.Run(MenuTransition);
        if (Ready<Button>().FindAll(button => button.SceneObject.Name == SelectionOpen) is [_, ..] topics)
        {
            host.Click(Pick(topics));
            host.Run(MenuTransition);
        }
    }

    /// <summary>
    /// Lists what can be clicked at this moment, so callers let a menu's transition run first. The
    /// list may be empty.
    /// </summary>
    private static List<T> Ready<T>()
        where T : Component => Stage.FindAll<T>().FindAll(each => ((Target)each).ReadyPoint() is not null);

    private T Pick<T>(List<T> choices) =>
        choices.Count > 0
            ? choices[random.Next(choices.Count)]
            : throw host.Failure($"The menu offers no {typeof(T).Name} to pick.");

    private void NoteCarefulStep(string step)
    {
        journal.Note(step);
        tally.Look();
    }

    /// <summary>
    /// Observe also runs after each step of the walk, so a quit on the way restarts the game and
    /// the walk goes on from there. A walk that fails is not counted.
    /// </summary>
    private void GoHome()
    {
        wayHome.Walk(Observe);
        tally.WaysHome++;
        Observe();
    }

    /// <summary>
    /// Prepare must follow the host's restart, which forgets the command line and the browser that
    /// the sign-in needs.
    /// </summary>
    private void Restart(string reason)
    {
        journal.Note(reason);
        journal.CloseRun();
        host.Restart();
        signIn.Prepare(host);
        tally.Restarts++;
    }

    private void Observe()
    {
        // Comes first, so that the tally and the watchdog look at the new game. A shift that the
        // restart cut off is then counted as quit.
        if (Application.IsQuitRequested)
            Restart("quit the game");
        tally.Look();
        watchdog.Look();
    }
}
