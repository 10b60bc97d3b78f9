using _Zembl.Scripts;
using _Zembl.Scripts.UI.Scenarios;
using Engine.Platform;
using Engine.UI;
using Quorvel.Dunmarrow;
using Rig;

namespace Playtest.Soaking;

/// <summary>Alternates spells of random play with proofs that the game is still whole. The host catches logged errors.</summary>
internal sealed class Soak(TestHost host, Random random, Journal journal, Tally tally)
{
    private const float LongestSpell = 600;
    private const int GlanceFrames = 30;
    private const int FewestStarsForCare = 4;

    private readonly Monkey monkey = new(host, random, journal);
    private readonly WayHome wayHome = new(host, journal);
    private readonly Watchdog watchdog = new(host, journal);
    private float end;

    public void Play(float seconds)
    {
        end = seconds;
        PlayPatiently();
        while (journal.Seconds < end)
        {
            switch (random.Next(10))
            {
                case < 3:
                    PlayPatiently();
                    break;
                case < 8:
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
        GoHome();
    }

    private void PlayPatiently()
    {
        var finished = tally.Modules;
        monkey.MayQuit = false;
        PlayFor(LongestSpell, until: () => tally.Modules > finished);
    }

    private void PlayRestlessly()
    {
        monkey.MayQuit = true;
        PlayFor(random.Next(5, 90), until: () => false);
    }

    private void PlayFor(float seconds, Func<bool> until)
    {
        for (var stop = float.Min(end, journal.Seconds + seconds); journal.Seconds < stop && !until(); )
        {
            if (NeedsAHand())
                wayHome.TakeStep();
            else
                monkey.Act();

            Observe();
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
        var cards = Stage.FindAll<ScenarioCardView>().FindAll(card => card.playButton.AcceptsInput);
        var card = cards[random.Next(cards.Count)];
        var module = card.ConnectedScenarioFrame?.SceneObject.Name;
        journal.Note($"play {module} with care");
        Display.Resize(1280, 720);
        host.ClickWhenReady(card.playButton);
        new ShiftBot(host) { Watcher = NoteCarefulStep }.Play();
        if (ScoreEventReceiver.CurrentStars < FewestStarsForCare)
            throw host.Failure(
                $"Careful play of {module} earned only {ScoreEventReceiver.CurrentScore} points."
            );
        Observe();
    }

    private void NoteCarefulStep(string step)
    {
        journal.Note(step);
        tally.Look();
    }

    private void GoHome()
    {
        wayHome.Walk(Observe);
        tally.WaysHome++;
        Observe();
    }

    private void Restart(string reason)
    {
        journal.Note(reason);
        journal.CloseRun();
        host.Restart();
        tally.Restarts++;
    }

    private void Observe()
    {
        if (Application.IsQuitRequested)
            Restart("quit the game");
        tally.Look();
        watchdog.Look();
    }
}
