namespace Game.Screens.Kit;

/// <summary>Shows a note in place of a list that has no row showing, such as a board that nobody is on yet.</summary>
internal sealed class EmptyListNote : Component
{
    /// <summary>Holds the rows, which others add and take away.</summary>
    [Stored]
    public Transform? list;

    [Stored]
    public SceneObject? note;

    // Rows taken away this frame still count until they are gone, which is the next.
    protected override void EachLateFrame()
    {
        if (list is null || note is null)
            return;
        var rows = list.Children;
        var isEmpty = true;
        for (var i = 0; i < rows.Count && isEmpty; i++)
            isEmpty = rows[i].SceneObject is not { IsActive: true };
        if (note.IsActive != isEmpty)
            note.SetActive(isEmpty);
    }
}
