using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.Gui.PanelSupervision;
using Game.Screens;

namespace Rig;

/// <summary>The whole game by pointer and keys: from the splash through every module and back to the menu.</summary>
public static class WorkingDay
{
    public static IReadOnlyList<string> Shifts { get; } = ["morning_rush", "hand_off", "quiet_afternoon"];

    /// <param name="look">Told the name of each sight on the way, the first time that it is on screen.</param>
    /// <returns>The score of each shift.</returns>
    public static List<int> Play(TestHost host, Action<string> look)
    {
        host.PlayToMainScene();
        host.WaitForPanel(PanelNames.Disclaimer);
        look("disclaimer");
        host.ClickWhenReady("disclaimer.accept");
        host.WaitForFrame<MainMenuFrame>();
        look("tutorial");

        List<int> scores = [];
        foreach (var shift in Shifts)
            scores.Add(PlayShift(host, shift, sight => look($"{shift}-{sight}")));

        host.Run(1);
        look("menu");
        host.ClickWhenReady("leaderboards");
        host.Run(1);
        look("leaderboards");
        return scores;
    }

    /// <summary>From the menu through one module and its scoreboard.</summary>
    /// <returns>The score.</returns>
    public static int PlayShift(TestHost host, string shift, Action<string> look, bool isCareful = true)
    {
        HashSet<string> seen = [];
        host.OpenBriefing(shift);
        new ShiftBot(host, isCareful)
        {
            Watcher = sight =>
            {
                if (seen.Add(sight))
                    look(sight);
            },
        }.Play();

        host.Run(1.5f);
        if (!PanelSupervisor.IsPanelShowing(PanelNames.ScoreScreen))
            look("badge");
        host.WaitForPanel(PanelNames.ScoreScreen);
        host.Run(2);
        look("scoreboard");
        var score = ScoreEventReceiver.CurrentScore;
        host.LeaveScoreboard();
        return score;
    }
}
