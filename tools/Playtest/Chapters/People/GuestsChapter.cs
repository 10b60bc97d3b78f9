/*
 * Runs a morning at the till with real course dialogs and checks what the talks lead to. Four
 * guests are admitted, the first two are served through their dialogs, and the score and the node
 * selections that reached the server are compared with fixed values. Only then do four more guests
 * come in, and everyone still waiting is called for a close-up in order of admission. Each talk
 * starts through Address and ends when the guest's object becomes inactive, so the next guest can
 * move up.
 */
using System.Linq;
using Core.Backend;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Scoring;
using Game;
using Game.Art.People;
using Game.Scenes.People;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Game.Screens.Conversation;
using Rig;

namespace Playtest.Chapters.People;

/// <summary>
/// Guests driven by the course's kernel walk in and queue. One is served well and one badly, by the course's
/// dialogs, and the choices arrive at the server. Then the rest of the cast have their close-ups.
/// </summary>
internal static class GuestsChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(GameStartUp.WithFramework(new GamePackage()), practice: new());
        host.SignIn();
        host.Await(Playthrough.Start("morning_rush"));
        var score = 0;
        // Subscribed before the first talk, so that no score is missed; the lambda adds to the
        // local total that is checked below.
        EventBus.Subscribe<ScoreEventMessage>(message => score += message.Score);

        var usher = new Usher(host);
        var priya = Admit(Cast.Priya);
        var amara = Admit(Cast.Amara);
        List<Character> others = [Admit(Cast.Walter), Admit(Cast.Mei)];
        tour.Capture("walking-in");
        host.Run(10);
        tour.Capture("queue");

        ServeWell(tour, host, usher, priya);
        ServeBadly(tour, host, usher, amara);
        var reported = host
            .Server.Events.Where(report => (string?)report["EventName"] == "DialogNodeSelection")
            .Select(report => (string?)report["EventData"]?["NodeId"])
            .ToList();
        // The score must match exactly. The list of nodes must begin with these three in this
        // order, but more may follow.
        if (score != 150 || reported is not ["D101N2", "D101N5", "D107N15", ..])
            throw host.Failure(
                $"The talks earned {score} points, and the server heard of: {string.Join(' ', reported)}"
            );

        foreach (var persona in new[] { Cast.Dario, Cast.Ingrid, Cast.Desmond, Cast.Finn })
            others.Add(Admit(persona));
        // Walter and Mei come first, as they were admitted before the others. One close-up has to
        // finish before the next begins.
        others.ForEach(guest => TakeCloseUp(tour, host, usher, guest));

        Character Admit(Persona persona)
        {
            var guest = usher.Admit(persona, "TillGuest");
            // Fixes the choice of dialog for this guest to the "Till" category before anyone
            // clicks on them.
            DialogManager.Instance.Selector.OverrideByCategory(guest, "Till");
            return guest;
        }
    }

    private static void ServeWell(Tour tour, TestHost host, Usher usher, Character priya)
    {
        Address(host, usher, priya);
        host.Run(1.2f);
        tour.Capture("in-a-hurry");
        host.WaitToSee("Morning! That's two minutes.");
        host.Run(0.5f);
        tour.CaptureAtEverySize("choices");

        host.Click("Morning! That's two minutes. You'll make it.");
        host.Run(1);
        // Six pictures 0.12 seconds apart cover 0.6 seconds of speech, enough to compare mouth
        // shapes from frame to frame.
        for (var frame = 1; frame <= 6; frame++)
        {
            tour.Capture($"speaking-{frame}");
            host.Run(0.12f);
        }

        host.WaitToSee("A croissant travels well.");
        host.Run(3);
        tour.Capture("timed-choice");
        host.Click("A croissant travels well. Shall I bag one?");
        host.Run(1.2f);
        tour.Capture("delighted");

        // The dialog ends before the guest is gone, so there are two waits: the first allows a
        // picture of the guest leaving, the second one of the queue after it.
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
        host.Run(2.8f);
        tour.Capture("leaving");
        host.RunUntil(() => !priya.SceneObject.IsActive);
        tour.Capture("moved-up");
    }

    private static void ServeBadly(Tour tour, TestHost host, Usher usher, Character amara)
    {
        Address(host, usher, amara);
        host.ClickWhenReady("It's only berries, so it should be fine.");
        host.Run(1.2f);
        tour.Capture("angry");

        // No answer is clicked after the first one; the script waits for the feedback that comes
        // when the time is up.
        host.WaitToSee("May contain\" is a real warning.");
        host.Run(1);
        tour.Capture("time-up");
        host.WaitToSee("Amara has to trust a stranger");
        host.Run(1.5f);
        tour.Capture("reflection");
        host.Click("Continue");
        host.RunUntil(() => !amara.SceneObject.IsActive);
    }

    private static void TakeCloseUp(Tour tour, TestHost host, Usher usher, Character guest)
    {
        Address(host, usher, guest);
        host.Run(1.4f);
        tour.Capture($"close-up-{guest.Archetype.ToLowerInvariant()}");
        // Cuts the dialog short instead of playing it through, then waits for the guest to leave
        // as after a full talk.
        DialogManager.Instance.Parser.EndDialog();
        host.RunUntil(() => !guest.SceneObject.IsActive);
    }

    /// <summary>
    /// Opens a talk in three steps: wait until the guest is tagged as ready, click, and wait until
    /// the voice is heard. Callers time their pictures from that moment, so they start with the
    /// guest speaking.
    /// </summary>
    private static void Address(TestHost host, Usher usher, Character guest)
    {
        host.RunUntil(() => guest.Tags.Contains("ReadyToTalk"));
        usher.Click(guest);
        host.RunUntil(() => guest.Require<LipSync>().IsAudioPlaying);
    }
}
