using Game;
using Game.Missions;
using Rig;

namespace Playtest.Chapters;

/// <summary>The first day in free roam: the rota board, a mission's tasks, the markers over its items, Grace's hello and the end.</summary>
internal static class MissionsChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        var firstDay = host.EnterFreeRoam();
        host.StandBefore(firstDay.rotaBoard.SceneObject);
        tour.Capture("rota-board");

        host.StartMissionAtTheBoard(firstDay);
        tour.CaptureAtEverySize("tasks");
        host.StandBefore(MissionPlay.ItemNamed(FirstDay.FirstAidKit).SceneObject);
        host.Run(1);
        tour.CaptureAtEverySize("marker");
        // Once the news has gone, the hint at the foot says what is next, beside the map.
        host.Run(MissionLog.AnnouncementSeconds);
        tour.CaptureAtEverySize("hint");

        host.UseItem(FirstDay.FirstAidKit);
        host.StandBefore(MissionPlay.ItemNamed(FirstDay.FireExit).SceneObject);
        host.Run(1);
        tour.Capture("fire-exit");
        host.UseItem(FirstDay.FireExit);
        host.Run(1.3f);
        tour.Capture("next-step");
        host.StandBefore(firstDay.ShiftLead!.SceneObject);
        tour.Capture("grace-waits");
        host.GreetShiftLead(firstDay);
        host.Run(1.5f);
        tour.Capture("mission-complete");

        host.StartMissionAtTheBoard(firstDay);
        host.UseItem(FirstDay.Apron);
        host.Run(1.5f);
        host.StandBefore(MissionPlay.ItemNamed(FirstDay.Cups).SceneObject);
        host.Run(1);
        tour.CaptureAtEverySize("cups");
        host.UseItem(FirstDay.Cups, times: 3);
        host.StandBefore(MissionPlay.ItemNamed(FirstDay.Table).SceneObject);
        tour.Capture("table");
        host.UseItem(FirstDay.Table);
        host.Run(1.5f);
        tour.Capture("second-complete");
    }
}
