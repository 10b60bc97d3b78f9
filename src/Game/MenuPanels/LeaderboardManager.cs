/*
 * Clones the first Leaderboard below it once for each configured scope and keeps the clones in a
 * static list. UpdateAllHighScoreLists refreshes them in parallel and, when all have finished,
 * copies the player's entry from one board into a separate control. OnAwake has to fill the list
 * before a refresh is requested.
 */
using Core.Backend.Api.Model;
using Core.Utilities;
using Engine.Promises;
using ScenarioSelection;

namespace _Zembl.Scripts.UI.Leaderboards;

/// <summary>Makes a leaderboard for each scope from the first one below it, and refreshes them together.</summary>
public sealed class LeaderboardManager : Lowlander<LeaderboardManager>
{
    private static readonly List<Leaderboard> panels = [];

    [Stored]
    public List<LeaderboardScope> leaderboards = [];

    [Stored]
    public int maxScoresToDisplay = 10;

    [Stored]
    public ScenarioHighscoreEntryControl? localPlayerHighScore;

    static LeaderboardManager() => ProcessState.OnReset(panels.Clear);

    public static Promise UpdateAllHighScoreLists()
    {
        var manager = Self;
        return Promise
            .All(panels.ConvertAll(panel => panel.GetHighScores()))
            .Then(manager.UpdateLocalPlayerScore);
    }

    public void UpdateLocalPlayerScore()
    {
        if (!localPlayerHighScore.IsAlive())
            return;

        // Prefers the Company board and otherwise takes the first one made, so at least one panel
        // must exist here. A null MyEntry leaves the control as it was.
        var board = panels.Find(panel => panel.Scope == LeaderboardScope.Company) ?? panels[0];
        if (board.MyEntry is { } entry)
            localPlayerHighScore.SetData(entry);
    }

    protected override void OnAwake()
    {
        if (GetInChildren<Leaderboard>(includeInactive: true) is not { } template)
            return;

        foreach (var scope in leaderboards)
        {
            var panel = template.Clone(template.Transform.Parent);
            panel.Initialize(scope, maxScoresToDisplay);
            panel.SceneObject.Name = $"Leaderboard - {scope}";
            panel.SceneObject.SetActive(true);
            panels.Add(panel);
        }
        // Hidden only after cloning, and not added to panels, so it is never refreshed itself.
        template.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The list is static and outlives this object, so it is emptied here to keep destroyed panels
    /// out of later refreshes.
    /// </summary>
    protected override void OnOnDestroy() => panels.Clear();
}
