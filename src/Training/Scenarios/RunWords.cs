using Scenarios.Models;

namespace Training.Scenarios;

/// <summary>
/// The words of a run's prompts and summary: a till lesson is a "lesson" to the trainee, as on its menus, so the
/// texts that name the run have a lesson's own under "lesson." and the same name.
/// </summary>
public static class RunWords
{
    public const string LessonPrefix = "lesson.";

    public static string For(string token, Scenario? scenario) =>
        scenario is { IsLesson: true } ? LessonPrefix + token : token;

    /// <summary>Worded for the scenario that runs now.</summary>
    public static string ForRunning(string token) =>
        For(token, ScenarioDriver.Exists ? ScenarioDriver.Instance.CurrentScenario : null);
}
