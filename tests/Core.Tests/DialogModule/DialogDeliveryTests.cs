/*
 * Plays a served dialog from its first spoken line to the choice report the server receives. The
 * host serves a course with one dialog and a five-second voice file, then signs in, starts a
 * playthrough and adds the speaker. Delivery and answer both travel over the event bus.
 */
using Core.Backend;
using Core.DialogModule;
using Core.Events;
using static Rig.DialogScript;

namespace Core.Tests.DialogModule;

public class DialogDeliveryTests
{
    [Fact]
    public void AServedDialogWaitsForItsVoiceAndItsChoiceReachesTheServer()
    {
        var dialog = Dialog(1, "Talk", "Regular", Npc("A long story", Player("Go on", Earns("dialog-best"))));
        using var host = TestHost.Online(
            practice: new()
            {
                Course = { ["Dialogs.xml"] = $"<Dialogs>\r\n{dialog}</Dialogs>" },
                BeforeStart = server => server.WriteCourseBytes("D1F1.wav", Voices.Babble(seconds: 5)),
            }
        );
        host.SignIn();
        host.Await(Playthrough.Start("morning_rush"));
        var walter = host.AddSpeaker("Regular");
        // Both promises are made before the dialog is selected, so an event raised during
        // selection is not missed.
        var talking = EventBus.Promise<DialogEvent.NpcBeganTalking>();
        var choice = EventBus.Promise<DialogEvent.NodeSelectionRequired>();

        Assert.True(DialogManager.Instance.Selector.SelectDialogFor(walter));
        Assert.Same(walter, host.Await(talking).CurrentNpc);
        // At 4.5 of the 5 seconds the voice is still playing, so the choice must still be pending.
        host.Run(4.5f);
        Assert.True(choice.IsPending);

        EventBus.Publish(new DialogEvent.NodeSelected(Assert.Single(host.Await(choice).Alternatives), 0));
        host.RunUntil(() => !DialogManager.Instance.IsInDialog);
        var report = Assert.Single(host.Server.Events);
        Assert.Equal("DialogNodeSelection", (string?)report["EventName"]);
        // The player's line is the second node of dialog 1, hence D1N2.
        Assert.Equal("D1N2", (string?)report["EventData"]?["NodeId"]);
    }
}
