using Core.Gui.Theme;
using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>The sums that the menu's summaries show, and the colours that they take from the theme.</summary>
internal static class ScenarioProgress
{
    public const int MaxStars = 5;

    public static Color Grey => new(0.5f, 0.5f, 0.5f, 1);

    public static int Stars(IEnumerable<Scenario> scenarios)
    {
        var stars = 0;
        foreach (var scenario in scenarios)
            stars += scenario.PlayerData.GetNumStars();
        return stars;
    }

    public static int Certified(IEnumerable<Scenario> scenarios)
    {
        var certified = 0;
        foreach (var scenario in scenarios)
            certified += scenario.PlayerData.IsCertified() ? 1 : 0;
        return certified;
    }

    /// <summary>The colour of that entry of the theme, or <paramref name="fallback"/> where there is no theme or entry.</summary>
    public static Color ThemeColor(ThemeElementType type, Color fallback) =>
        Theme.Exists && Theme.Instance.GetElement(type) is { } entry ? entry.Color : fallback;

    /// <summary>Adds the listener to each scenario that the list does not hold yet, and adds the scenario to it.</summary>
    public static void Follow(List<Scenario> followed, Scenario scenario, Action listener)
    {
        if (followed.Contains(scenario))
            return;
        followed.Add(scenario);
        scenario.PlayerDataUpdated += listener;
    }

    public static void Unfollow(List<Scenario> followed, Action listener)
    {
        foreach (var scenario in followed)
            scenario.PlayerDataUpdated -= listener;
        followed.Clear();
    }
}
