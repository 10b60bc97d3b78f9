/*
 * Keeps a trainee's results for one scenario and works out its stars, certification and lock.
 * Stars come from the best percentage, and certification compares them with a threshold.
 * CheckScenarioLock evaluates the scenario's dependency containers, which in turn call
 * CheckScenarioDependency on other scenarios' progress. While locked, it subscribes itself to one
 * blocking scenario, so a change there runs the check again.
 */
using System.Linq;
using Core.Scoring;
using Newtonsoft.Json;

namespace Scenarios.Models;

/// <summary>The trainee's progress in one scenario, and whether it is locked.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class ScenarioPlayerData(Scenario scenario)
{
    /// <summary>The runs recorded on this device since the catalogue was loaded.</summary>
    [JsonProperty("tries")]
    public int Tries { get; set; }

    [JsonProperty("highscore")]
    public int Highscore { get; set; }

    [JsonProperty("total_score")]
    public int TotalScore { get; set; }

    [JsonProperty("total_correct_answers")]
    public int TotalCorrectAnswers { get; set; }

    /// <summary>From 0 to 100. Stars, certification and locks all follow from it.</summary>
    [JsonProperty("max_percent_correct")]
    public int MaxPercentCorrect { get; set; }

    [JsonProperty("total_answers")]
    public int TotalAnswers { get; set; }

    public int CurrentPlacement { get; set; }

    public int PlayCount { get; set; }

    public bool IsLocked { get; private set; }

    public Scenario Scenario => scenario;

    /// <summary>The scenario on whose next change the lock is checked again.</summary>
    public Scenario? LockedDependency { get; private set; }

    public static bool CheckScenarioDependency(Scenario scenario, DependencyType dependencyType) =>
        dependencyType switch
        {
            DependencyType.Played => scenario.PlayerData.GetNumStars() > 0,
            DependencyType.Certified => scenario.PlayerData.IsCertified(),
            DependencyType.Perfected => scenario.PlayerData.MaxPercentCorrect == 100,
            _ => true,
        };

    public int GetNumStars() => ScoreUtility.StarsFromPercentage(MaxPercentCorrect);

    public bool IsCertified() => IsCertified(GetNumStars());

    /// <summary>
    /// Without a loaded catalogue or config, the default threshold applies.
    /// </summary>
    public bool IsCertified(int numStars) =>
        numStars
        >= (ScenarioData.Data?.ScenarioConfig?.NumStarsToCertify ?? ScenarioConfig.DefaultStarsToCertify);

    public bool HasPlayed() => PlayCount > 0;

    /// <summary>
    /// Containers are alternatives: with two of them and one met, the scenario is open. An empty
    /// list also leaves it open.
    /// </summary>
    public void CheckScenarioLock()
    {
        // Drops the old subscription first, so a repeated check neither attaches the handler twice
        // nor keeps listening to a former blocker.
        WaitFor(null);
        var isLocked =
            Scenario.Dependencies.Count > 0 && !Scenario.Dependencies.Exists(container => container.IsMet);
        if (isLocked != IsLocked)
        {
            IsLocked = isLocked;
            Scenario.NotifyPlayerDataUpdated();
        }
        if (IsLocked)
            WaitFor(Scenario.GetLockedDependencies().FirstOrDefault());
    }

    /// <summary>
    /// Detaching must come before the assignment, because it needs the old reference. Null on
    /// either side is skipped.
    /// </summary>
    private void WaitFor(Scenario? dependency)
    {
        LockedDependency?.PlayerDataUpdated -= CheckScenarioLock;
        LockedDependency = dependency;
        LockedDependency?.PlayerDataUpdated += CheckScenarioLock;
    }
}
