/*
 * Shows one scope's ranked highscores in a fixed pool of row controls. Initialize has to run
 * first, since it stores the scope and limit and clones that many rows from the template under
 * content. GetHighScores then requests the entries, and Show ranks them together with a row built
 * from the device's own scenario totals and writes the result into the pool in order. The player's
 * row also stays in MyEntry, which LeaderboardManager reads once its refresh completes.
 */
using System.Linq;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.PropertyBindingSystem;
using Engine.Promises;
using Scenarios.Models;
using ScenarioSelection;
using Training.Scenarios.Offline;

namespace _Zembl.Scripts.UI.Leaderboards;

/// <summary>The best players of one scope. The player's own total comes from the device, which is never behind the backend.</summary>
public sealed class Leaderboard : ObservableBehaviour
{
    public const int Unranked = HighscoreRows.Unranked;

    private const int NameLength = 30;
    private const int StoreLength = 20;

    /// <summary>Holds the row template.</summary>
    [Stored]
    public required Transform content;

    [Stored]
    public ScenarioHighscoreEntryControl? localPlayerScore;

    private readonly StringObservable title = new("leaderboard");
    private readonly List<ScenarioHighscoreEntryControl> entries = [];
    private int maxScoresToDisplay;

    [ObservableProperty]
    public string? Title
    {
        get => title;
        set => title.Set(this, value, nameof(Title));
    }

    public LeaderboardScope Scope { get; set; }

    /// <summary>Null until a refresh has succeeded.</summary>
    public HighscoreData? MyEntry { get; set; }

    /// <summary>
    /// Built from the current Scope, so Initialize sets Scope before it looks up the title: Company
    /// gives "leaderboard_company_title".
    /// </summary>
    public string TitleToken => $"leaderboard_{Scope.ToString().ToLowerInvariant()}_title";

    public void Initialize(LeaderboardScope scope, int maxScores)
    {
        (Scope, maxScoresToDisplay) = (scope, maxScores);
        var entryTemplate =
            content.GetInChildren<ScenarioHighscoreEntryControl>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{ObjectName}' has no template row.");
        Title = Texts.Get(TitleToken);
        SpawnEntries(entryTemplate, content, maxScoresToDisplay);
    }

    /// <summary>
    /// Appends to the pool without clearing it, so a second call adds another numEntries rows. The
    /// template itself is hidden and stays out of entries.
    /// </summary>
    public void SpawnEntries(ScenarioHighscoreEntryControl template, Transform parent, int numEntries)
    {
        template.SceneObject.SetActive(false);
        for (int i = 0; i < numEntries; i++)
            entries.Add(template.Clone(parent));
    }

    public void HideEntries() => entries.ForEach(entry => entry.SceneObject.SetActive(false));

    /// <summary>Never rejects: a failure is logged and leaves the rows as they are.</summary>
    public Promise GetHighScores() =>
        API.Request(new RequestLeaderboardsHighscore { Limit = maxScoresToDisplay, Scope = Scope })
            .Then(answer => Show(answer.Response))
            .Catch(failure =>
            {
                // Returning a resolved promise lets the Promise.All in LeaderboardManager complete
                // even when one scope fails.
                PlatformLog.Error("Failed leaderboard request!");
                PlatformLog.Exception(failure);
                return Promise.Resolved();
            });

    private static HighscoreData RowOf(int userId, IUserInfo? user, int score) =>
        new()
        {
            UserId = userId,
            Name = Cut($"{user?.FirstName} {user?.LastName}", NameLength),
            Store = Cut(user?.Department ?? "", StoreLength),
            Score = score,
        };

    /// <summary>
    /// With a length of 30, a name of 34 characters keeps its first 30, and shorter text passes
    /// unchanged.
    /// </summary>
    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    private void Show(HighscoreLeaderboard board)
    {
        // The answer arrives later, and the scene may have taken this panel down by then.
        if (IsDestroyed)
            return;

        // A refresh can bring fewer rows than the last: after ten and then seven, the last three
        // stay hidden instead of showing old scores.
        HideEntries();
        var mine = MyEntry = RowOf(
            User.Id,
            User.Info,
            ScenarioData.Loaded.Scenarios.Sum(scenario => scenario.PlayerData.Highscore)
        );
        // The total is the device's, which may hold a best that the backend has not taken yet.
        mine.IsUnsent = PlaythroughCache.Instance.HasUnsentResult(ScenarioData.Loaded.Scenarios);
        // The pool has maxScoresToDisplay rows and the loop below indexes it by position, so the
        // ranked list must not exceed the limit passed here.
        var rows = HighscoreRows.Rank(
            board.Entries,
            maxScoresToDisplay,
            user => RowOf(user.Id, user, 0),
            mine
        );
        // Needs the ranked rows, and comes before the SetData calls so that the player's own row
        // is displayed with its rank.
        mine.Rank = HighscoreRows.OwnRank(rows, mine, board.MyEntry);
        foreach (var (index, row) in rows.Index())
        {
            entries[index].SetData(row);
            entries[index].SceneObject.SetActive(true);
        }
        localPlayerScore?.SetData(mine);
    }
}
