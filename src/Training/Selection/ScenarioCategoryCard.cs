/*
 * Shows one top-level category as a card and refreshes its totals when the player data of its
 * scenarios changes. SetCategory stores the category, registers UpdatePlayerData with the
 * scenarios that count, clones one icon per sub-category and then computes the totals.
 * UpdatePlayerData turns those scenarios into texts and colours by writing the observable
 * properties. A click passes the stored category on through OnCategorySelected. CleanUp, which
 * also runs on destruction, ends the following and cleans up the icons.
 */
using System.Linq;
using Core.Gui.Theme;
using Core.PropertyBindingSystem;
using Engine.UI;
using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>The card of one top-level category: its name, description, stars and certifications, and an icon per sub-category.</summary>
public sealed class ScenarioCategoryCard : ObservableBehaviour
{
    /// <summary>
    /// Passed to Follow in SetCategory and to Unfollow in CleanUp, so both work on the same record
    /// of followed scenarios.
    /// </summary>
    private readonly List<Scenario> connectedScenarios = [];
    private readonly List<ScenarioCategoryIcon> icons = [];

    [Stored]
    public required ScenarioCategoryIcon scenarioCategoryIconTemplate;

    [Stored]
    public required LayoutRect scenarioCategoryIconParent;

    [Stored]
    public ScenarioCategoryEngineEvent OnCategorySelected = new();

    private readonly StringObservable categoryName = new();
    private readonly StringObservable categoryDescription = new();
    private readonly StringObservable completedStars = new();
    private readonly StringObservable completedCertifications = new();
    private readonly ColorObservable completedStarsColor = new(ScenarioProgress.Grey);
    private readonly ColorObservable completedCertificationsColor = new(ScenarioProgress.Grey);

    [ObservableProperty]
    public string? CategoryName
    {
        get => categoryName;
        set => categoryName.Set(this, value, nameof(CategoryName));
    }

    [ObservableProperty]
    public string? CategoryDescription
    {
        get => categoryDescription;
        set => categoryDescription.Set(this, value, nameof(CategoryDescription));
    }

    [ObservableProperty]
    public string? CompletedStars
    {
        get => completedStars;
        set => completedStars.Set(this, value, nameof(CompletedStars));
    }

    [ObservableProperty]
    public string? CompletedCertifications
    {
        get => completedCertifications;
        set => completedCertifications.Set(this, value, nameof(CompletedCertifications));
    }

    [ObservableProperty]
    public Color CompletedStarsColor
    {
        get => completedStarsColor;
        set => completedStarsColor.Set(this, value, nameof(CompletedStarsColor));
    }

    [ObservableProperty]
    public Color CompletedCertificationsColor
    {
        get => completedCertificationsColor;
        set => completedCertificationsColor.Set(this, value, nameof(CompletedCertificationsColor));
    }

    public ScenarioCategory? Category { get; private set; }

    internal IReadOnlyList<Scenario> ConnectedScenarios => connectedScenarios;

    internal IReadOnlyList<ScenarioCategoryIcon> Icons => icons;

    public void SetCategory(ScenarioCategory category)
    {
        Category = category;
        CategoryName = category.Name.Value;
        CategoryDescription = category.Description.Value;

        // A category without sub-categories counts its own scenarios, so it follows those.
        foreach (var scenario in CountedScenarios(category))
            ScenarioProgress.Follow(connectedScenarios, scenario, UpdatePlayerData);

        // Clears the parent before cloning, so icons placed there earlier do not stay beside the
        // new ones.
        foreach (var child in scenarioCategoryIconParent.Children)
            child.SceneObject.Destroy();
        foreach (var sub in category.SubCategories)
        {
            var icon = scenarioCategoryIconTemplate.Clone(scenarioCategoryIconParent);
            // The clone is activated explicitly, so the template itself can stay inactive in the
            // scene.
            icon.SceneObject.SetActive(true);
            icon.SetCategory(sub);
            icons.Add(icon);
        }
        // Computes the first totals right away instead of waiting for a scenario to report a
        // change.
        UpdatePlayerData();
    }

    public void UpdatePlayerData()
    {
        // A call before SetCategory leaves the texts and colours at their initial values.
        if (Category is null)
            return;

        var counted = CountedScenarios(Category);
        var (n, s, c) = (counted.Count, ScenarioProgress.Stars(counted), ScenarioProgress.Certified(counted));
        CompletedStars = $"{s}/{ScenarioProgress.MaxStars * n}";
        CompletedCertifications = $"{c}/{n}";

        // An empty category has nothing to collect: it stays grey rather than dividing by zero.
        var starColor = ScenarioProgress.ThemeColor(ThemeElementType.StarColor, Color.Yellow);
        // Integer division gives 0 until the full total is reached: with 12 stars to be had, 11 /
        // 12 is 0 and 12 / 12 is 1. The same holds for the certifications below, with n as the
        // total.
        var allStars = n > 0 && s / (ScenarioProgress.MaxStars * n) == 1;
        var allCertified = n > 0 && c / n == 1;
        CompletedStarsColor = allStars ? starColor : ScenarioProgress.Grey;
        // Certifications use scaled tones of the two star colours: 1.1 times the star colour when
        // complete, 1.5 times the grey otherwise.
        CompletedCertificationsColor = allCertified ? starColor * 1.1f : ScenarioProgress.Grey * 1.5f;
    }

    /// <summary>
    /// Detaches the same UpdatePlayerData handler that SetCategory registered, then lets each icon
    /// do its own cleanup. An owner may call it early; WhenDestroyed still calls it afterwards.
    /// </summary>
    public void CleanUp()
    {
        ScenarioProgress.Unfollow(connectedScenarios, UpdatePlayerData);
        icons.ForEach(icon => icon.CleanUp());
    }

    /// <summary>
    /// Clicks are ignored until a category is set, so listeners get a non-null category.
    /// </summary>
    public void OnOpenClicked()
    {
        if (Category is not null)
            OnCategorySelected.Invoke(Category);
    }

    protected override void WhenDestroyed() => CleanUp();

    // A scenario listed in two sub-categories counts twice.
    private static List<Scenario> CountedScenarios(ScenarioCategory category) =>
        category.SubCategories.Count > 0
            ? [.. category.SubCategories.SelectMany(sub => sub.Scenarios)]
            : category.Scenarios;
}
