/*
 * Colours a category's icon and raises its lock flag, and does so again when a followed scenario
 * reports new player data. SetCategory subscribes UpdatePlayerData through ScenarioProgress.Follow
 * and then runs it once; after that the events drive it. The followed scenarios are kept in
 * connectedScenarios, which CleanUp needs to take the listeners off again. SetCategory only adds
 * to that list, so CleanUp comes first when an icon is given another category.
 */
using System.Linq;
using Core.Gui.Theme;
using Core.PropertyBindingSystem;
using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>The icon of one sub-category, on a card and on a tab, coloured by its lock and certification.</summary>
public sealed class ScenarioCategoryIcon : ObservableBehaviour
{
    private readonly List<Scenario> connectedScenarios = [];

    [Stored]
    public Color normalColor = Color.White;

    [Stored]
    public Color certifiedColor = Color.Yellow;

    [Stored]
    public Color lockColor = ScenarioProgress.Grey;

    /// <summary>
    /// When this is off, a locked category still takes lockColor, but IsLocked stays false.
    /// </summary>
    [Stored]
    public bool useLockSprite = true;

    private readonly ColorObservable color = new();
    private readonly BoolObservable isLocked = new();

    [ObservableProperty]
    public Color Color
    {
        get => color;
        set => color.Set(this, value, nameof(Color));
    }

    [ObservableProperty]
    public bool IsLocked
    {
        get => isLocked;
        set => isLocked.Set(this, value, nameof(IsLocked));
    }

    public ScenarioCategory? Category { get; private set; }

    internal IReadOnlyList<Scenario> ConnectedScenarios => connectedScenarios;

    /// <summary>Follows the category's scenarios and those that they wait for, so that an unlock shows at once.</summary>
    public void SetCategory(ScenarioCategory category)
    {
        Category = category;
        IsLocked = false;
        foreach (var scenario in category.Scenarios)
        {
            ScenarioProgress.Follow(connectedScenarios, scenario, UpdatePlayerData);
            // The awaited scenarios may lie outside this category. An id that the catalogue does
            // not know gives null, which OfType drops.
            var awaited = scenario
                .Dependencies.SelectMany(container => container.Dependencies)
                .Select(dependency => ScenarioData.Data?.GetScenarioByResourceId(dependency.ScenarioId))
                .OfType<Scenario>();
            foreach (var dependency in awaited)
                ScenarioProgress.Follow(connectedScenarios, dependency, UpdatePlayerData);
        }
        UpdatePlayerData();
    }

    /// <summary>
    /// Tests for locked first, then for certified, and otherwise takes normalColor. Of three
    /// scenarios, one open is enough to lose the lock, while the accent colour needs all three
    /// certified.
    /// </summary>
    public void UpdatePlayerData()
    {
        IsLocked = false;
        if (Category is null)
            return;

        // An empty list passes both tests, so a category without scenarios shows as locked.
        var groups =
            Category.SubCategories.Count > 0
                ? Category.SubCategories.ConvertAll(sub => sub.Scenarios)
                : [Category.Scenarios];
        if (groups.TrueForAll(scenarios => scenarios.TrueForAll(scenario => scenario.IsLocked)))
        {
            Color = lockColor;
            IsLocked = useLockSprite;
            return;
        }

        var allCertified = groups.TrueForAll(scenarios =>
            scenarios.TrueForAll(scenario => scenario.PlayerData.IsCertified())
        );
        Color = allCertified
            ? ScenarioProgress.ThemeColor(ThemeElementType.AccentColor, certifiedColor)
            : normalColor;
    }

    public void CleanUp() => ScenarioProgress.Unfollow(connectedScenarios, UpdatePlayerData);

    protected override void WhenDestroyed() => CleanUp();
}
