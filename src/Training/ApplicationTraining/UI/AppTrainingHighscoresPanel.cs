using System.Linq;
using ScenarioSelection;

namespace ApplicationTraining.UI;

/// <summary>Fills itself with the rows of a module's high-score list.</summary>
public sealed class AppTrainingHighscoresPanel : Component, IHighscoreBoard
{
    /// <summary>A detached row that carries an <see cref="ApplicationTrainingHighscoreEntry"/>; each row is a copy.</summary>
    [Stored]
    public required SceneObject rowTemplate;

    [Stored]
    public required SceneObject container;

    public bool CouldNotLoad { get; private set; }

    public bool HasLoaded { get; private set; }

    // The module whose rows are shown, so that a failed list of another module does not leave them standing as its own.
    private string? shownToken;

    // Counts the lists asked for: only the answer to the last one is shown, as an earlier answer that comes late
    // would put another module's rows, or an older list, under the module now selected.
    private int lastAsked;

    /// <summary>
    /// Asks for the module's list and shows it when it arrives, in place of the rows shown; when it cannot be had,
    /// the rows of the same module stay, those of another go, and the panel says so. An answer to a list asked for
    /// before the last one is passed over.
    /// </summary>
    public void ShowHighscoresFor(string scenarioToken)
    {
        var asked = ++lastAsked;
        ApplicationTrainingManager.Instance.GetHighscores(
            scenarioToken,
            rows =>
            {
                if (asked == lastAsked)
                    Rebuild(scenarioToken, rows);
            },
            failed: () =>
            {
                if (asked == lastAsked)
                    Fail(scenarioToken);
            }
        );
    }

    private void Fail(string scenarioToken)
    {
        if (IsDestroyed)
            return;
        if (scenarioToken != shownToken)
        {
            ClearRows();
            (shownToken, HasLoaded) = (null, false);
        }
        CouldNotLoad = true;
    }

    /// <summary>How many of the best rows are shown, so that a board keeps the room it is given.</summary>
    [Stored]
    public int maxRows = int.MaxValue;

    private void Rebuild(string scenarioToken, List<HighscoreData> rows)
    {
        if (IsDestroyed)
            return;
        (HasLoaded, CouldNotLoad, shownToken) = (true, false, scenarioToken);
        ClearRows();
        foreach (var row in rows.Take(maxRows))
        {
            var copy = rowTemplate.Clone(container.Transform);
            // The template is kept hidden, so that it never shows as a row of its own.
            copy.SetActive(true);
            copy.Require<ApplicationTrainingHighscoreEntry>().SetData(row);
        }
    }

    private void ClearRows()
    {
        foreach (var child in container.Transform.Children.ToArray())
            child.SceneObject.Destroy();
    }
}
