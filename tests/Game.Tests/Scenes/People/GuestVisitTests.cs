/*
 * Plays whole guest visits in the shop and checks them by position, mouth shape, recorded
 * callbacks and departure. The constructor signs in and loads dialog 9000 for Priya's archetype
 * before it makes the usher, which admits and clicks guests and gathers callbacks in one growing
 * list. The shared host advances simulated time, for a fixed span or until a condition holds, so
 * each step relies on the state the previous one left. xUnit builds a new instance for each test,
 * so no queue or callback list carries over.
 */
using System.Linq;
using Core.AI;
using Core.Characters;
using Core.Events;
using Core.Scoring;
using Engine.Promises;
using Game.Art.People;
using Game.Art.People.Faces;
using Game.Scenes.People;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Game.Screens.Conversation;

namespace Game.Tests.Scenes.People;

/// <summary>The course's kernels, played by complete characters in the shop.</summary>
public sealed class GuestVisitTests : IDisposable
{
    /// <summary>
    /// The voice file is written before the server starts, and the queue test waits for Priya's
    /// audio to play.
    /// </summary>
    private readonly TestHost host = TestHost.Online(
        practice: new() { BeforeStart = server => server.WriteCourseBytes("D9000F1.wav", Voices.Babble(2)) }
    );
    private readonly Usher usher;

    public GuestVisitTests()
    {
        host.SignIn();
        var complaint = DialogScript.Npc(
            "This is cold.",
            // A misspelt gesture must not keep her from turning to leave.
            DialogScript.Timeline(
                "<TimelineItemPlayNPCAnimation><AnimationName>Shrugg</AnimationName></TimelineItemPlayNPCAnimation>"
            ),
            DialogScript.Player("Tough.", DialogScript.Tags("addtag:upset", "mood_down"))
        );
        DialogScript.Load(DialogScript.Dialog(9000, "Complaint", Cast.Priya.Archetype, complaint)).Done();
        usher = new Usher(host);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AGuestQueuesIsClickedSpeaksAndLeavesAndTheNextMovesUp()
    {
        var (priya, walter, mei) = (
            usher.Admit(Cast.Priya, "TillGuest"),
            usher.Admit(Cast.Walter, "TillGuest"),
            usher.Admit(Cast.Mei, "TillGuest")
        );
        host.Run(15);
        Assert.Equal([true, true, false], new[] { priya, walter, mei }.Select(IsReady));
        // Two guests are already ready, so Mei, admitted third, must stand within 0.4 of queue
        // position 1.
        var queue = Assert.IsType<QueueNavigationNode>(mei.Require<AIAgent>().CurrentNavigationNode);
        Assert.InRange(Vector3.Distance(mei.Transform.Position, queue.GetQueuePositionFor(1)), 0, 0.4f);

        usher.Click(priya);
        host.RunUntil(() => priya.Require<LipSync>().IsAudioPlaying);
        var resting = MouthOpening(walter);
        List<float> openings = [];
        // Samples once per frame until the audio stops, so the peak and the gaps between sounds
        // can both be checked.
        for (; priya.Require<LipSync>().IsAudioPlaying; host.Step())
            openings.Add(MouthOpening(priya));
        Assert.InRange(openings.Max(), 25, 120);
        // Skipping 30 frames keeps a mouth still closed at the start from passing as a gap in
        // speech. Min throws on an empty sequence, so the audio must last longer than that.
        Assert.True(openings.Skip(30).Min() < 8);
        Assert.Equal(0, MouthOpening(priya), 0.01f);
        Assert.Equal(resting, MouthOpening(walter), 0.01f);

        host.ClickWhenReady("Tough.");
        host.RunUntil(() => !priya.SceneObject.IsActive);
        // Passes over three entries, as many as there were admissions, then compares the rest
        // exactly, so an extra or reordered callback fails.
        Assert.Equal(
            ["ShowContext", "StartDialogue", "Expression:Displeased", "SetExitNode"],
            usher.Callbacks.Skip(3)
        );
        Assert.True(priya.Mindsets?.IsMindset(Mindset.MOOD, MindsetClassifier.Neutral));

        // Walter has no dialog, which ends his visit rather than blocking the queue.
        usher.Click(walter);
        host.RunUntil(() => IsReady(mei) && !walter.SceneObject.IsActive);
        // Readmits the same Character that just went inactive, so a visit must leave it fit for
        // another.
        usher.Admit(priya, "TillGuest");
        host.RunUntil(() => IsReady(priya));
    }

    [Fact]
    public void AGuestWalksInSmoothlyAndForwards()
    {
        var guest = host.Add(Person.Build(Cast.Dario)).Require<Character>();
        usher.Admit(guest, "BrowsingGuest");
        var (body, velocity) = (guest.Transform, Vector3.Zero);
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            var (position, rotation, before) = (body.Position, body.Rotation, velocity);
            host.Step();
            // Velocity comes from the distance actually moved in one frame, which also exposes
            // jumps the navigation code would not report.
            velocity = (body.Position - position) / TestHost.FrameSeconds;
            Assert.InRange(velocity.Length(), 0, 1.5f);
            // Starting from zero, speed may change by 0.5 a frame at most, so reaching 1.5 takes
            // at least three frames.
            Assert.InRange((velocity - before).Length(), 0, 0.5f);
            Assert.InRange(Quaternion.Angle(rotation, body.Rotation), 0, 8);
            // Below 0.7 the heading is not checked, which leaves room for turning on the spot or
            // small shifts.
            Assert.True(velocity.Length() < 0.7f || Vector3.Angle(velocity, body.Forward) < 45);
        }

        Assert.True(IsReady(guest));
        Assert.InRange(
            Vector3.Angle(body.Forward, guest.Require<AIAgent>().CurrentNavigationTransform!.Forward),
            0,
            5
        );
    }

    [Fact]
    public void ACoffeeGuestWaitsForTheCallThenCollectsAndScores()
    {
        // Created before the guest is admitted, so a score raised at any point in the visit
        // settles it.
        var score = EventBus.Promise<ScoreEventMessage>();
        var guest = usher.Admit(Cast.Mei, "CoffeeGuest");
        host.Run(20);
        // After 20 seconds the list still holds just the arrival steps, which shows that nothing
        // is collected before the event is fired.
        Assert.Equal(["SetEntranceNode", "SpawnCoffee"], usher.Callbacks);

        guest.Require<AIAgent>().FireEvent("CoffeeClicked");
        host.RunUntil(() => !guest.SceneObject.IsActive);
        Assert.Equal(
            [
                "TeleportCoffee",
                "Expression:Pleased",
                "CollectCoffee",
                "Streak:Handoff",
                "ActivateCups",
                "SetExitNode",
            ],
            usher.Callbacks.Skip(2)
        );
        Assert.False(score.IsPending);
    }

    private static bool IsReady(Character guest) => guest.Tags.Contains(NpcTags.ReadyToTalk);

    /// <summary>
    /// Returns the largest of three shape weights, so weights of 10, 40 and 0 give 40, and a result
    /// of 0 means that none of them opens the mouth.
    /// </summary>
    private static float MouthOpening(Character guest)
    {
        var skin = guest.Require<Expressions>().meshes[0];
        return new[] { FaceShapes.MouthOpen, FaceShapes.MouthRound, FaceShapes.MouthTeeth }.Max(shape =>
            skin.GetBlendShapeWeight(skin.BlendShapeIndex(shape))
        );
    }
}
