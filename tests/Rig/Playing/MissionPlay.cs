using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.MissionSystem;
using Core.PlayerSystem;
using Core.Tutorial;
using Engine.Rendering.Renderers;
using Game.Missions;

namespace Rig;

/// <summary>Plays the first day in free roam as a trainee would: to each thing, looking at it, and a click on it.</summary>
public static class MissionPlay
{
    /// <summary>How far from a thing the trainee stops to click it.</summary>
    private const float ArmsLength = 2.5f;

    /// <summary>The markers that float over something now.</summary>
    public static List<ObjectiveWorldMarker> ShownMarkers =>
        [.. ObjectiveWorldMarkerFactory.Instance.Pool.Where(marker => marker.SceneObject.IsActive)];

    public static MissionItem ItemNamed(string name) =>
        MissionManager.Instance.GetMissionItem(name)
        ?? throw new InvalidOperationException($"No item {name}.");

    /// <summary>The middle of what is drawn of the thing, where a player would click it.</summary>
    public static Vector3 Middle(SceneObject thing) =>
        thing.GetInChildren<Renderer>()?.Bounds.Center ?? thing.Transform.Position;

    extension(TestHost host)
    {
        /// <summary>
        /// From the main menu into free roam, through the tutorial if it is the trainee's first visit, up to where
        /// the board hands out missions; returns what hands them out.
        /// </summary>
        public FirstDayHost EnterFreeRoam()
        {
            host.OpenShiftList();
            host.ClickWhenReady("menu.free_roam");
            host.WaitForFrame<FreeRoamFrame>();
            host.Run(1);
            if (TutorialCoordinator.Instance.IsRunning)
                host.LearnTheControls();
            return Stage.Find<FirstDayHost>() ?? throw host.Failure("Free roam has no first day.");
        }

        /// <summary>Puts the player a little way in front of the thing, looking at it.</summary>
        public void StandBefore(SceneObject thing)
        {
            var target = thing.Transform.Position;
            var toRoom = Vector3.Normalize((new Vector3(0, 0, 0.5f) - target) with { Y = 0 });
            var place = (target + toRoom * ArmsLength) with { Y = 0 };
            var mark = new SceneObject("Stand").Transform;
            mark.Position = place;
            mark.Rotation = Quaternion.Looking((target - place) with { Y = 0 });
            Player.Instance.Teleport(mark);
            // The camera follows the eyes at the end of the frame.
            host.Step(2);
        }

        /// <summary>Clicks the rota board and waits for the first step of the mission that it starts.</summary>
        public Mission StartMissionAtTheBoard(FirstDayHost firstDay)
        {
            var board = firstDay.rotaBoard.SceneObject;
            host.StandBefore(board);
            host.Click(Middle(board));
            host.Run(1.5f);
            return firstDay.Running ?? throw host.Failure("The rota board started no mission.");
        }

        public void UseItem(string itemName, int times = 1)
        {
            var item = ItemNamed(itemName);
            host.StandBefore(item.SceneObject);
            for (var time = 0; time < times; time++)
            {
                host.Click(Middle(item.SceneObject));
                host.Step();
            }
        }

        /// <summary>Does every task of the running mission, step by step, until the mission is over.</summary>
        public void PlayMission(FirstDayHost firstDay)
        {
            for (var step = 0; step < 20 && firstDay.Running is { } mission; step++)
            {
                foreach (var objective in mission.CurrentPhase?.Live.ToList() ?? [])
                {
                    if (objective.Status != MissionObjective.ObjectiveStatus.InProgress)
                        continue;
                    if (objective is InteractWithObjective { Item: { } item } use)
                        host.UseItem(item, int.Max(use.Count - use.CurrentCount, 1));
                    else if (objective is TalkToObjective)
                        host.GreetShiftLead(firstDay);
                }
                // The next step begins a second after the last task of this one.
                host.Run(1.2f);
            }
        }

        /// <summary>
        /// Walks up to Grace, clicks her and answers until the dialog is over; with an answer, waits for it to be
        /// offered, checks that the other is not, and clicks it.
        /// </summary>
        public void GreetShiftLead(FirstDayHost firstDay, string? answer = null, string? notOffered = null)
        {
            var grace = firstDay.ShiftLead?.SceneObject ?? throw host.Failure("Grace is not in the shop.");
            host.StandBefore(grace);
            host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
            host.RunUntil(() => DialogManager.Instance.IsInDialog);
            if (answer is not null)
            {
                host.RunUntil(() => host.TextsOnScreen().Exists(text => text.Contains(answer)), what: answer);
                if (
                    notOffered is not null
                    && host.TextsOnScreen().Find(text => text.Contains(notOffered)) is { } wrong
                )
                    throw host.Failure($"The talk offers \"{wrong}\" too.");
                host.ClickWhenReady(host.TextsOnScreen().Find(text => text.Contains(answer))!);
            }
            for (var turn = 0; turn < 600 && DialogManager.Instance.IsInDialog; turn++)
                host.ChooseLine();
        }
    }
}
