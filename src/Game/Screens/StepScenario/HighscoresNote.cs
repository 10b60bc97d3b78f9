using Game.Screens.Kit;
using ScenarioSelection;

namespace Game.Screens.StepScenario;

/// <summary>
/// Says, in place of a board's rows, why there are none: that it could not be loaded, or, once it has been, that
/// nobody but the trainee, whose own row stands below, is on it yet.
/// </summary>
internal sealed class HighscoresNote : Component
{
    [Stored]
    public ScenarioHighscorePanel? board;

    /// <summary>Holds the rows, which the board adds and takes away.</summary>
    [Stored]
    public Transform? list;

    [Stored]
    public SceneObject? nobody;

    [Stored]
    public SceneObject? unavailable;

    protected override void EachLateFrame()
    {
        if (board is null || list is null)
            return;
        var isEmpty = EmptyListNote.ShowsNoRow(list);
        Show(unavailable, isEmpty && board.CouldNotLoad);
        Show(nobody, isEmpty && board is { HasLoaded: true, CouldNotLoad: false });
    }

    private static void Show(SceneObject? note, bool shown)
    {
        if (note is not null && note.IsActive != shown)
            note.SetActive(shown);
    }
}
