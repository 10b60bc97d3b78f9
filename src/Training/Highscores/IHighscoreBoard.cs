namespace ScenarioSelection;

/// <summary>A high-score list that asks the backend for its rows, as a note beside it needs to tell why none show.</summary>
public interface IHighscoreBoard
{
    /// <summary>The last request failed: the rows shown, if any, are those of an answer before.</summary>
    bool CouldNotLoad { get; }

    /// <summary>Rows have been shown since the list was made, even if there were none to show.</summary>
    bool HasLoaded { get; }
}
