using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.Minigames;
using Core.StoryboardModule;
using Rig;

namespace Playtest.Soaking;

/// <summary>What a soak got through. Whatever a quit cut short does not count as finished.</summary>
internal sealed class Tally
{
    private StoryboardFrame? frame;
    private MinigameElementBase? exercise;
    private bool wasInDialog;
    private int dialogs;
    private int minigames;
    private int modulesQuit;

    public int Modules { get; private set; }

    public int Restarts { get; set; }

    public int WaysHome { get; set; }

    /// <summary>Counts what has ended since the last look.</summary>
    public void Look()
    {
        var frameNow = Whereabouts.Frame;
        var isInShift = frameNow is ScenarioFrame && !GameManager.IsQuittingScenario;
        var isInDialog = isInShift && DialogManager.Instance.IsInDialog;
        var exerciseNow = isInShift ? ShiftBot.OpenExercise : null;

        if (isInShift || frameNow is ScoreboardFrame)
        {
            dialogs += wasInDialog && !isInDialog ? 1 : 0;
            minigames += exercise is not null && exercise != exerciseNow ? 1 : 0;
        }
        if (frame is ScenarioFrame && frameNow != frame)
        {
            if (frameNow is ScoreboardFrame)
                Modules++;
            else
                modulesQuit++;
        }
        (frame, exercise, wasInDialog) = (frameNow, exerciseNow, isInDialog);
    }

    public override string ToString() =>
        $"""
            modules {Modules}
            dialogs {dialogs}
            minigames {minigames}
            modules_quit {modulesQuit}
            restarts {Restarts}
            ways_home {WaysHome}
            """;
}
