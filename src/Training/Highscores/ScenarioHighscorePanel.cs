using System.Linq;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Core.Extension;
using Scenarios.Models;
using ScenarioSelection.UI;
using Training.Scenarios;
using Training.Scenarios.Offline;
using Scenario = Scenarios.Models.Scenario;

namespace ScenarioSelection;

/// <summary>The highscores of the selected category's scenarios in one scope, with a row for the trainee.</summary>
public sealed class ScenarioHighscorePanel : Component, IHighscoreBoard
{
    public const int Length = 10;
    public const int Unranked = HighscoreRows.Unranked;
    private const int TimeoutSeconds = 15;

    /// <summary>Holds the rows.</summary>
    [Stored]
    public Transform? highscoreList;

    [Stored]
    public ScenarioHighscoreEntryControl? highscoreEntryTemplate;

    [Stored]
    public ScenarioHighscoreEntryControl? playerHighscoreContol;

    [Stored]
    public LeaderboardScope leaderboardScope;

    /// <summary>Its selected category names the scenarios.</summary>
    [Stored]
    public ScenarioSelectionControl? scenarioSelectionControl;

    /// <summary>
    /// Set on a run's summary: a run played apart from the selected category, as a lesson started from the
    /// recorded screens' own menus, shows its own board and not that of a category it is no part of.
    /// </summary>
    [Stored]
    public bool followsPlayedScenario;

    private bool fetchingHighscoresNow;
    private bool scenarioDataIsReady;

    public bool IsFetching => fetchingHighscoresNow;

    /// <summary>
    /// The last request failed: the rows are those of the answer before, or none, and do not say that nobody is on
    /// the board.
    /// </summary>
    public bool CouldNotLoad { get; private set; }

    /// <summary>Rows have been shown since the panel was made: an answer of the backend's, or the samples.</summary>
    public bool HasLoaded { get; private set; }

    // A list built apart from the menu takes the scene's, which rests hidden between visits.
    private ScenarioCategory? SelectedCategory =>
        (
            scenarioSelectionControl ??= Stage
                .AllRoots.Select(root => root.GetInChildren<ScenarioSelectionControl>(includeInactive: true))
                .FirstOrDefault(found => found is not null)
        )?.SelectedCategory;

    private List<Scenario>? ScenariosOnBoard()
    {
        var category = SelectedCategory;
        if (
            !followsPlayedScenario
            || !ScenarioSupervisor.Exists
            || ScenarioSupervisor.Instance.Scenario is not { } played
            || category?.Scenarios.Contains(played) == true
        )
            return category?.Scenarios;
        // The board of a run is that of the category the scenario is in, whichever page it was started from.
        var own = ScenarioData.Data?.GetAllCategories().Find(each => each.Scenarios.Contains(played));
        return own?.Scenarios ?? [played];
    }

    public void GetHighscores()
    {
        if (!scenarioDataIsReady || fetchingHighscoresNow)
            return;
        fetchingHighscoresNow = true;

        if (!User.IsLoggedIn)
        {
            ShowSamples();
            fetchingHighscoresNow = false;
            return;
        }
        // The list follows a category; before one is opened there is nothing to ask for.
        if (ScenariosOnBoard() is not { } scenarios)
        {
            fetchingHighscoresNow = false;
            return;
        }

        var request = new RequestLeaderboardsHighscore { Limit = Length, Scope = leaderboardScope };
        var ids = IdsOf(scenarios);
        if (ids.Length > 0)
            request.ScenarioIds = string.Join(",", ids);
        API.Request(request, TimeoutSeconds)
            .Then(answer => Show(answer.Response, scenarios))
            .Done(
                () => (fetchingHighscoresNow, CouldNotLoad) = (false, false),
                failure =>
                {
                    PlatformLog.Exception(failure, this);
                    (fetchingHighscoresNow, CouldNotLoad) = (false, true);
                }
            );
    }

    /// <summary>First and last name, each with one capital; an empty one is left out.</summary>
    public static string NameOf(string? firstName, string? lastName) =>
        string.Join(
            " ",
            new[] { firstName, lastName }
                .Where(name => !string.IsNullOrWhiteSpace(name))
                .Select(name => name!.ToLowerInvariant().FirstCharToUpper())
        );

    protected override void WhenStarted()
    {
        base.WhenStarted();
        if (ScenarioData.DataHasBeenUpdatedBefore)
            MarkReady();
        ScenarioData.ScenariosUpdated += MarkReady;
        // A run whose stop was on its way is on the backend's board now, and its row is no longer marked as unsent.
        PlaythroughCache.ResultTaken += GetHighscores;
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        GetHighscores();
    }

    protected override void WhenDestroyed()
    {
        ScenarioData.ScenariosUpdated -= MarkReady;
        PlaythroughCache.ResultTaken -= GetHighscores;
        base.WhenDestroyed();
    }

    private void MarkReady()
    {
        scenarioDataIsReady = true;
        GetHighscores();
    }

    private static int[] IdsOf(List<Scenario> scenarios)
    {
        var stubs = App.Info.Product?.Scenarios ?? [];
        var idByToken = new Dictionary<string, int>();
        foreach (var stub in stubs)
            idByToken.TryAdd(stub.Token, stub.Id);
        return
        [
            .. scenarios
                .Select(scenario =>
                    scenario.ScenarioToken is { } token && idByToken.TryGetValue(token, out int id) ? id : -1
                )
                .Where(id => id >= 0),
        ];
    }

    private void Show(HighscoreLeaderboard board, List<Scenario> scenarios)
    {
        if (IsDestroyed)
            return;
        HasLoaded = true;
        ClearRows();
        var own = new HighscoreData
        {
            UserId = User.Id,
            Name = NameOf(User.Info?.FirstName, User.Info?.LastName),
            Store = User.Info?.Department ?? "",
            Score = scenarios.Sum(scenario => scenario.PlayerData.Highscore),
            IsUnsent = PlaythroughCache.Instance.HasUnsentResult(scenarios),
        };
        var rows = HighscoreRows.Rank(
            board.Entries,
            Length,
            user => new HighscoreData
            {
                Name = NameOf(user.FirstName, user.LastName),
                Store = user.Department,
            },
            own
        );
        own.Rank = HighscoreRows.OwnRank(rows, own, board.MyEntry);
        playerHighscoreContol?.SetData(own);
        // A trainee among the listed rows is shown there; the own row below would show them twice.
        playerHighscoreContol?.SceneObject.IsActive = !rows.Exists(row => row.UserId == User.Id);
        AddRows(rows);
    }

    private void ShowSamples()
    {
        HasLoaded = true;
        ClearRows();
        PlatformLog.Error(
            "Nobody is signed in: the highscores show sample data instead of the server's.",
            this
        );
        (string Name, int Score, int Level)[] samples =
        [
            ("Robin Ashdown", 9999, 15),
            ("Mira Coldwell", 7840, 10),
            ("Tobias Fenn", 6420, 9),
            ("Ada Quill", 6230, 8),
            ("Jonah Perrow", 4560, 5),
            ("Lena Harrowgate", 4200, 3),
        ];
        playerHighscoreContol?.SceneObject.IsActive = true;
        playerHighscoreContol?.SetData(
            new HighscoreData
            {
                UserId = 1,
                Name = "Sam Sample",
                Rank = 1,
                Store = "Department",
                Score = 9999,
            }
        );
        AddRows(
            samples.Select(
                (sample, index) =>
                    new HighscoreData
                    {
                        UserId = 1,
                        Name = sample.Name,
                        Rank = index + 1,
                        Store = "Department",
                        Score = sample.Score,
                        Level = sample.Level,
                    }
            )
        );
    }

    private void ClearRows()
    {
        if (highscoreList is null)
            return;
        foreach (var row in highscoreList.Children)
            row.SceneObject.Destroy();
    }

    private void AddRows(IEnumerable<HighscoreData> rows)
    {
        if (highscoreList is null || highscoreEntryTemplate is null)
            return;
        foreach (var data in rows)
        {
            var row = highscoreEntryTemplate.Clone(highscoreList);
            row.SceneObject.SetActive(true);
            row.SetData(data);
        }
    }
}
