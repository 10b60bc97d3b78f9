/*
 * Brings the trainee's progress from the backend into the loaded catalogue. GetPlayerData requests
 * the scorecards and passes them to MergeProgress, which writes them to the scenarios, removes
 * those without a scorecard unless the settings forbid it, rechecks the locks and then tells the
 * listeners. The catalogue must be parsed before the response arrives, since the merge works on
 * Loaded.
 */
using System.Linq;
using System.Xml.Serialization;
using Core;
using Core.Backend;
using Core.Backend.Api;
using Core.Backend.Api.Model;
using Engine.Promises;

namespace Scenarios.Models;

public partial class ScenarioData
{
    private const int StatusTimeoutSeconds = 15;

    /// <summary>Whether the backend's progress has been merged, for those who subscribe too late to hear of it.</summary>
    public static bool DataHasBeenUpdatedBefore { get; private set; }

    /// <summary>Whether scenarios were removed because the trainee has no access to them.</summary>
    [XmlIgnore]
    public bool HasNonAccessibleScenarios { get; private set; }

    /// <summary>Fetches the trainee's progress and merges it. Resolves also when that fails, so that start-up goes on.</summary>
    public static Promise GetPlayerData()
    {
        var done = new Promise();
        API.Request(new UserStateRequest(), StatusTimeoutSeconds)
            .Done(
                response =>
                {
                    try
                    {
                        // Loaded throws while there is no catalogue. Inside the try, that is
                        // logged like a failed merge and the promise still resolves.
                        Loaded.MergeProgress(response.Response.Scenarios);
                    }
                    catch (Exception error)
                    {
                        PlatformLog.Message($"Failed updating player data {error.Message}");
                    }
                    done.Resolve();
                },
                error =>
                {
                    PlatformLog.Message($"Could not find player data: {error.Message}");
                    PlatformLog.Exception(error);
                    done.Resolve();
                }
            );
        return done;
    }

    public int GetTotalHighscore() => Scenarios.Sum(scenario => scenario.PlayerData.Highscore);

    /// <summary>Applies scorecards by scenario token, removes the scenarios that have none, and sets the locks.</summary>
    public void MergeProgress(IReadOnlyDictionary<string, ScenarioScorecard> scorecards)
    {
        // Scorecards come first and locks last, because a lock can depend on the percentage
        // reached in another scenario.
        foreach (var (token, scorecard) in scorecards)
            Apply(token, scorecard);

        // FindAll returns a list of its own, so Remove can shrink Scenarios during the walk. A
        // scenario without a token is removed as well.
        if (!Settings.Get<ScenariosSettings>().IgnoreScenarioAccess)
            Scenarios
                .FindAll(scenario =>
                    scenario.ScenarioToken is not { } token || !scorecards.ContainsKey(token)
                )
                .ForEach(Remove);

        Scenarios.ForEach(scenario => scenario.PlayerData.CheckScenarioLock());
        // Set before the listeners run, so that one of them reading the flag already sees true.
        DataHasBeenUpdatedBefore = true;
        NotifyScenariosUpdated();
    }

    private void Apply(string token, ScenarioScorecard scorecard)
    {
        if (GetScenario(token) is not { } scenario)
        {
            PlatformLog.Warning($"No data found for scenario {token}");
            return;
        }

        try
        {
            // The backend's values replace the local ones, even when lower: a local high score of
            // 900 becomes 700 if the scorecard says 700. UpdatePlayerData, in contrast, keeps the
            // larger.
            scenario.PlayerData.Highscore = scorecard.HighScore;
            scenario.PlayerData.TotalScore = scorecard.TotalScore;
            scenario.PlayerData.MaxPercentCorrect = scorecard.Percentage;
            scenario.PlayerData.PlayCount = scorecard.PlayCount;
            // Runs listeners inside the try, so that a failing one does not stop the remaining
            // scorecards.
            scenario.NotifyPlayerDataUpdated();
        }
        catch (Exception error)
        {
            PlatformLog.Message(
                $"Failed to invoke PlayerDataUpdated on scenarioData {scenario.Id} (scenarioDictEntry: {token})\n -> {error}"
            );
        }
    }

    private void Remove(Scenario scenario)
    {
        // Once true, the flag stays true for this catalogue. Removing a scenario without a token
        // does not set it.
        HasNonAccessibleScenarios |= !string.IsNullOrEmpty(scenario.ScenarioToken);
        Scenarios.Remove(scenario);

        // A flat copy of the visible tree, so categories can be taken out of the tree during the
        // loop.
        var categories = GetAllCategories();
        foreach (var category in categories)
        {
            // The ids are trimmed along with the scenarios, so that both lists of the category
            // keep agreeing.
            if (category.Scenarios.RemoveAll(listed => listed == scenario) > 0)
                category.ScenarioIds.RemoveAll(id => id == scenario.Id);
            // Tests each visible category, so one that was empty before this removal goes too.
            if (category is { Scenarios: [], SubCategories: [] })
            {
                // A category without a parent stands at the top level and is removed from
                // Categories instead.
                var parent = categories.Find(other => other.SubCategories.Contains(category));
                (parent?.SubCategories ?? Categories).Remove(category);
            }
        }
    }
}
