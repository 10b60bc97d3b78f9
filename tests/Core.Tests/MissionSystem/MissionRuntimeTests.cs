/*
 * Runs spawned missions in a stepped host and checks how phases, time limits, counts and mission
 * givers behave. Tests mostly act by publishing on the EventBus, as the game would: Fire for
 * triggers, EndDialogWith for conversations, ReactionTriggered for items. They then step the host
 * and read the status of objectives. Stepping matters, because missions begin and phases change
 * over frames, while a counted event changes its objective at once.
 */
using System.Linq;
using Core.Characters;
using Core.DialogModule;
using Core.Events;
using Core.Interaction;
using Core.MissionSystem;
using static Core.MissionSystem.MissionObjective.ObjectiveStatus;

namespace Core.Tests.MissionSystem;

public sealed class MissionRuntimeTests : IDisposable
{
    private readonly MissionFixture world = new();

    public void Dispose() => world.Dispose();

    private TestHost Host => world.Host;

    [Fact]
    public void PhasesRunInOrderWithASecondBetweenThem()
    {
        List<string> heard = [];
        // Subscribing before the spawn lets the list catch the mission's events from the start.
        // They are noted by type name.
        EventBus.Subscribe<Mission.MissionEvent>(message => heard.Add(message.GetType().Name));
        var mission = world.Spawn(
            """
            Two steps
                must trigger Bell
                may trigger Horn

                must trigger 2 Door
            """
        );
        Host.Step();
        var (bell, horn) = (
            Objective<TriggerObjective>(mission, 0, 0),
            Objective<TriggerObjective>(mission, 0, 1)
        );
        Assert.Equal(InProgress, bell.Status);

        Fire("Bell");
        Host.Step();
        Assert.Equal(InProgress, horn.Status);
        // Success of the required Bell leaves the optional Horn running. Failing Horn then closes
        // the phase without failing the mission, since the Door phase still follows.
        horn.Fail();
        Host.Step(2);
        Assert.Contains(nameof(MissionPhase.MissionPhaseEnded), heard);
        var door = Objective<TriggerObjective>(mission, 1, 0);
        // The next phase waits one second: at 0.9 Door has not begun, and at about 1.1 it has.
        Host.Run(0.9f);
        Assert.Equal(None, door.Status);
        Host.Run(0.2f);
        Assert.Equal(InProgress, door.Status);

        Fire("Door");
        Fire("Door");
        // With no description in the line, the text falls back to the type's full name, followed
        // by the count.
        Assert.Equal("☑ Core.MissionSystem.TriggerObjective (2 / 2)", door.GetObjectiveText());
        Host.Step(2);
        Assert.Empty(world.Agent.Missions);
        Assert.Equal(nameof(Mission.MissionEnded), heard[^1]);
    }

    [Fact]
    public void ATimeLimitFailsAWholeSecondLate()
    {
        var mission = world.Spawn("Timed\n    must trigger Bell within 10 seconds\n    may trigger Horn");
        Host.Step();
        var (bell, horn) = (
            Objective<TriggerObjective>(mission, 0, 0),
            Objective<TriggerObjective>(mission, 0, 1)
        );

        // The limit is 10 seconds, yet at 10.5 the clock reads 00:00 and Bell still runs. It has
        // failed by 11.1, and the optional Horn, which has no limit, is not affected.
        Host.Run(10.5f);
        Assert.Equal(InProgress, bell.Status);
        Assert.EndsWith(" - 00:00", bell.GetObjectiveText());
        Host.Run(0.6f);
        Assert.Equal(Failed, bell.Status);
        Assert.Equal(InProgress, horn.Status);
    }

    [Fact]
    public void TheGiversEntryCountsOnlyTheGiverOnceThereIsOne()
    {
        var (lead, guest) = (Person("Lead"), Person("Guest"));
        var mission = world.Spawn(
            """
            Greetings
                must talkto $Lead

                must talkto [$MissionGiver]
            """
        );
        Host.Step();
        var greet = Objective<TalkToObjective>(mission, 0, 0);
        // The mission does not name its giver explicitly; Lead, whom the first phase asks for,
        // becomes it and is tagged as wanting to talk.
        Assert.Same(lead, mission.MissionGiver);
        Assert.Contains(NpcTags.WantToTalk, lead.Tags);

        EndDialogWith(guest);
        Assert.Equal(InProgress, greet.Status);
        EndDialogWith(lead);
        Assert.Equal(Success, greet.Status);
        Assert.Contains(TalkToObjective.AfterMissionTag, lead.Tags);

        // This covers the one-second pause between phases with a little to spare.
        Host.Run(1.2f);
        var thanks = Objective<TalkToObjective>(mission, 1, 0);
        Assert.Equal(InProgress, thanks.Status);
        // MissionGiver now stands for Lead, so a talk with Guest must not count.
        EndDialogWith(guest);
        Assert.Equal(InProgress, thanks.Status);
        EndDialogWith(lead);
        Assert.Equal(Success, thanks.Status);
    }

    [Fact]
    public void ATalkToWithoutNamesCountsEveryoneButTheExcluded()
    {
        var (anna, bob) = (Person("Anna"), Person("Bob"));
        var mission = world.Spawn("Chat\n    must talkto 2 people not [$Bob]");
        Host.Step();
        var chat = Objective<TalkToObjective>(mission, 0, 0);

        // Bob is excluded and adds nothing. Anna counts on both occasions, so the 2 means
        // conversations and not different people.
        EndDialogWith(bob);
        EndDialogWith(anna);
        Assert.Equal(1, chat.CurrentCount);
        EndDialogWith(anna);
        Assert.Equal(Success, chat.Status);
    }

    [Fact]
    public void InteractWithCountsTheReactionsOfItsItem()
    {
        var mission = world.Spawn("Wipe\n    must interactwith 3 $Table");
        Host.Step();
        var wipe = Objective<InteractWithObjective>(mission, 0, 0);
        var table = Host.Add(new SceneObject("Table"));

        // Only the key is compared: Chair is ignored although it carries the table's transform,
        // which leaves the count at 2 of 3.
        foreach (var key in new[] { "Table", "Chair", "Table" })
            EventBus.Publish(new ReactionTriggered(key, table.Transform));
        Assert.Equal((2, InProgress), (wipe.CurrentCount, wipe.Status));
        EventBus.Publish(new ReactionTriggered("Table", table.Transform));
        Assert.Equal(Success, wipe.Status);
    }

    [Fact]
    public void SpawnsAreCopiesAndRemovingStopsTheNewest()
    {
        world.Manager.Compile("Twice\n    must trigger Bell");
        var (first, second) = (world.Manager.SpawnMission("Twice")!, world.Manager.SpawnMission("Twice")!);
        Host.Step();
        Assert.NotSame(first, second);
        // Running a spawned copy must not touch the compiled mission it came from, or later spawns
        // would start with used objectives.
        Assert.DoesNotContain(
            world.Manager.Missions[0].Phases[0].Live,
            objective => objective.Status != None
        );
        Assert.True(world.Agent.IsInMission());

        // Two missions have this name; the one spawned last is removed and its objective fails,
        // while the first stays with the agent.
        world.Agent.RemoveMission("Twice");
        Assert.Equal([first], world.Agent.Missions);
        Assert.Equal(Failed, Objective<TriggerObjective>(second, 0, 0).Status);
        Assert.Null(world.Manager.SpawnMission("Thrice"));
    }

    [Fact]
    public void AddedObjectivesBeginOnlyThroughTheAgent()
    {
        var mission = world.Spawn("Growing\n    must trigger Bell");
        Host.Step();

        // Through the manager the objective is added to the running mission but stays at None.
        // Through the agent it begins straight away.
        world.Manager.AddObjectiveToMission("Growing", 0, "  may trigger Horn  ");
        world.Agent.AddMissionObjective(mission, "\"HIDE\" may trigger Drum");

        Assert.Equal(
            [InProgress, None, InProgress],
            mission.Phases[0].Live.Select(objective => objective.Status)
        );
        Assert.True(mission.IsVisible);
        // With Bell and Horn done, only Drum is still running, and recomputing the visibility
        // keeps the mission visible.
        Objective<TriggerObjective>(mission, 0, 0).Succeed();
        Objective<TriggerObjective>(mission, 0, 1).Succeed();
        mission.UpdateVisibility();
        Assert.True(mission.IsVisible);
    }

    /// <summary>
    /// The type must match exactly; a subclass would fail the assertion.
    /// </summary>
    private static T Objective<T>(Mission mission, int phase, int index)
        where T : MissionObjective => Assert.IsType<T>(mission.Phases[phase].Objectives[index]);

    /// <summary>
    /// The archetype is the name that a mission line refers to after the dollar sign.
    /// </summary>
    private Character Person(string archetype) =>
        Host.Add(
                new SceneObject(archetype).With(
                    new SceneObject("Head"),
                    new Character { Archetype = archetype }
                )
            )
            .Require<Character>();

    private static void Fire(string trigger) =>
        EventBus.Publish(new Mission.ObjectiveTriggeredEvent(trigger));

    private static void EndDialogWith(Character npc) =>
        EventBus.Publish(new DialogEvent.End(null, npc, [npc]));
}
