using _Zembl.Scripts.StoryboardFrames;
using Engine.Inputs;
using Playtest.Soaking;
using Rig;

namespace Playtest.Chapters;

/// <summary>
/// The soak's way home from a prompt that lies over the way out beneath it: free roam's leave prompt, which Escape
/// opens while the tutorial runs.
/// </summary>
internal static class WayHomeChapter
{
    public static void Play(Tour tour)
    {
        var host = tour.Open(Game.DunmarrowGame.Package(), practice: new());
        host.PlayToMenu();
        host.OpenShiftList();
        host.ClickWhenReady("menu.free_roam");
        host.WaitForFrame<FreeRoamFrame>();
        host.Run(1);
        host.Press(Key.Escape);
        host.RunUntil(() => ((Target)"free_roam.leave").ReadyPoint() is not null, 5, "the leave prompt");
        tour.Capture("leave-prompt");

        new WayHome(host, new Journal(), new SoakSignIn(SoakSignIn.Password)).Walk(() => { });
        tour.Capture("home");
    }
}
