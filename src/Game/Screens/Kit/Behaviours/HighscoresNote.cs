using ScenarioSelection;

namespace Game.Screens.Kit.Behaviours;

/// <summary>
/// Says, in place of a board's rows, why there are none: that it could not be loaded, or, once it has been, that
/// nobody is on it yet. A trainee who is on the board has a row of their own, listed or standing below, which
/// the note's words leave room for.
/// </summary>
internal sealed class HighscoresNote : Component
{
    [Stored]
    public IHighscoreBoard? board;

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
        var isEmpty = ShowsNoRow(list);
        Show(unavailable, isEmpty && board.CouldNotLoad);
        Show(nobody, isEmpty && board is { HasLoaded: true, CouldNotLoad: false });
    }

    // Rows taken away this frame still count until they are gone, which is the next.
    private static bool ShowsNoRow(Transform list)
    {
        var rows = list.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].SceneObject is { IsActive: true })
                return false;
        }
        return true;
    }

    private static void Show(SceneObject? note, bool shown)
    {
        if (note is not null && note.IsActive != shown)
            note.SetActive(shown);
    }
}
