using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using Core.Interaction;
using Core.MissionSystem;
using Core.PlayerSystem;
using Engine.Inputs;
using Game.Missions;
using static Core.MissionSystem.MissionObjective.ObjectiveStatus;

namespace Game.Tests.Missions;

public sealed class FirstDayTests : IDisposable
{
    private readonly TestHost host = new(DunmarrowGame.Package(), practice: new());

    public void Dispose() => host.Dispose();

    [Fact]
    public void BothMissionsOfTheFirstDayPlayToTheirEndWithEveryTaskShownAndMarked()
    {
        var firstDay = EnterFreeRoam();

        StartAtTheBoard(firstDay);
        Assert.Equal(FirstDay.Safety, firstDay.Running?.Name);
        Use(FirstDay.FirstAidKit);
        Use(FirstDay.FireExit);
        host.Run(1.5f);
        Assert.True(host.Sees("Say hello to Grace, the shift lead"));
        GreetGrace(firstDay);
        host.Run(1.5f);
        Assert.Null(firstDay.Running);
        Assert.True(host.Sees("Mission complete!"));

        StartAtTheBoard(firstDay);
        Assert.Equal(FirstDay.Floor, firstDay.Running?.Name);
        Use(FirstDay.Apron);
        host.Run(1.5f);
        Assert.True(host.Sees("Restock the paper cups (0 / 3) - 01:59"));
        Use(FirstDay.Cups, times: 3);
        Use(FirstDay.Table);
        host.Run(1.5f);
        Assert.Null(firstDay.Running);
    }

    [Fact]
    public void LeavingMidMissionLeavesNothingBehind()
    {
        var firstDay = EnterFreeRoam();
        StartAtTheBoard(firstDay);
        Assert.NotEmpty(Markers());
        Assert.NotEmpty(Core.Gui.MiniMap.Instance.Icons);
        Stand(Item(FirstDay.FirstAidKit).SceneObject);
        host.Hover(Middle(Item(FirstDay.FirstAidKit).SceneObject));
        Assert.NotNull(SystemPointer.Image);

        host.Press(Key.Escape);
        host.WaitForFrame<MainMenuFrame>();

        Assert.Empty(Markers());
        Assert.Empty(Core.Gui.MiniMap.Instance.Icons);
        Assert.Empty(MissionManager.Instance.MissionAgent!.Missions);
        Assert.Null(firstDay.ShiftLead);
        Assert.DoesNotContain(Stage.FindAll<Reaction>(), reaction => reaction.Listen);
        Assert.Null(SystemPointer.Image);
    }

    private FirstDayHost EnterFreeRoam()
    {
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
        host.Run(1);
        return Stage.Find<FirstDayHost>()!;
    }

    private void StartAtTheBoard(FirstDayHost firstDay)
    {
        var board = firstDay.rotaBoard.SceneObject;
        Stand(board);
        host.Click(Middle(board));
        host.Run(1.5f);
        Assert.NotNull(firstDay.Running);
    }

    private void Use(string itemName, int times = 1)
    {
        var item = Item(itemName);
        Assert.Contains(Markers(), marker => marker.Objective == itemName);
        Stand(item.SceneObject);
        for (var time = 0; time < times; time++)
        {
            host.Click(Middle(item.SceneObject));
            host.Step();
        }
        Assert.DoesNotContain(Markers(), marker => marker.Objective == itemName);
    }

    private void GreetGrace(FirstDayHost firstDay)
    {
        var grace = firstDay.ShiftLead!.SceneObject;
        Stand(grace);
        host.Click(grace.Transform.Position + Vector3.Up * 1.2f);
        host.RunUntil(() => Core.DialogModule.DialogManager.Instance.IsInDialog);
        for (var turn = 0; turn < 600 && Core.DialogModule.DialogManager.Instance.IsInDialog; turn++)
            host.ChooseLine();
        Assert.False(Core.DialogModule.DialogManager.Instance.IsInDialog);
    }

    /// <summary>The middle of what is drawn of the thing, where a player would click it.</summary>
    private static Vector3 Middle(SceneObject thing) =>
        thing.GetInChildren<Engine.Rendering.Renderer>()?.Bounds.Center ?? thing.Transform.Position;

    private static MissionItem Item(string name) => MissionManager.Instance.GetMissionItem(name)!;

    /// <summary>Puts the player two metres in front of the thing, looking at it.</summary>
    private void Stand(SceneObject thing)
    {
        var target = thing.Transform.Position;
        var toRoom = Vector3.Normalize((new Vector3(0, 0, 0.5f) - target) with { Y = 0 });
        var place = (target + toRoom * 2.5f) with { Y = 0 };
        var look = (target - place) with { Y = 0 };
        var mark = new SceneObject("Stand").Transform;
        mark.Position = place;
        mark.Rotation = Quaternion.Looking(look);
        Player.Instance.Teleport(mark);
        // The camera follows the eyes at the end of the frame.
        host.Step(2);
    }

    private static List<ObjectiveWorldMarker> Markers() =>
        [.. ObjectiveWorldMarkerFactory.Instance.Pool.Where(marker => marker.SceneObject.IsActive)];
}
