namespace Engine.UI.Controls.Scrolling;

/// <summary>What a <see cref="RecyclingListView"/> shows: how many rows there are, and each row on screen.</summary>
public interface IRecyclingListSource
{
    int RowCount { get; }

    /// <summary>Rows of one kind share their objects; a list of one kind of row answers 0 throughout.</summary>
    int RowKind(int index);

    /// <summary>
    /// Fills a row object with the row at the index and returns it. The list hands in an object of the same kind
    /// that has gone off screen, or null when there is none to reuse; then the source makes one.
    /// </summary>
    SceneObject ShowRow(int index, int kind, SceneObject? reused);
}
