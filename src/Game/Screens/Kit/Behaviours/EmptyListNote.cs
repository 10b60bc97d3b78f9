namespace Game.Screens.Kit;

/// <summary>Shows a note in place of a list that has no row showing, such as a board that nobody is on yet.</summary>
internal sealed class EmptyListNote : Component
{
    /// <summary>Holds the rows, which others add and take away.</summary>
    [Stored]
    public Transform? list;

    [Stored]
    public SceneObject? note;

    /// <summary>Whether none of the list's rows shows. Rows taken away this frame still count until they are gone, which is the next.</summary>
    public static bool ShowsNoRow(Transform list)
    {
        var rows = list.Children;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].SceneObject is { IsActive: true })
                return false;
        }
        return true;
    }

    protected override void EachLateFrame()
    {
        if (list is null || note is null)
            return;
        var isEmpty = ShowsNoRow(list);
        if (note.IsActive != isEmpty)
            note.SetActive(isEmpty);
    }
}
