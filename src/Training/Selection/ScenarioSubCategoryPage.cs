/*
 * Builds the page of one category and keeps its totals current. SetCategory clears the previous
 * tabs and listeners, makes a tab per sub-category, follows the scenarios and schedules
 * ShowFirstTab. That call and later tab clicks both end in OnShowCategory, which replaces the
 * tiles and shares out the row's width. connectedScenarios is the basis of the totals:
 * UpdatePlayerData recounts it on each player data event and sets the texts and bars from it.
 */
using System.Linq;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Scenarios.Models;
using Training.Scenarios;
using Training.Selection;

namespace ScenarioSelection.UI;

/// <summary>The page of one category: a tab per sub-category, the tiles of the selected one, and the category's totals.</summary>
public sealed class ScenarioSubCategoryPage : ObservableBehaviour
{
    public const string NoSubcategoriesWarning =
        "No subcategories used, will just utilize the scenarios under this category";

    private const float FirstTabDelay = 0.2f;
    private const float TabBlendTime = 0.5f;
    private const float WideTab = 300;
    private const float NarrowTab = 130;
    private const int MostWideTabs = 9;
    private const float EmptyFill = 0.1f;
    private const float FillRange = 0.8f;

    private readonly List<ScenarioCategoryTab> tabs = [];
    /// <summary>
    /// Holds a scenario once even if two sub-categories list it, so it counts once in the totals.
    /// </summary>
    private readonly List<Scenario> connectedScenarios = [];
    private ScenarioCategoryControl? currentCategory;

    [Stored]
    public required ScenarioCategoryControl categoryTemplate;

    [Stored]
    public required Transform categoriesContainer;

    [Stored]
    public required ScenarioCategoryTab firstArrowTabTemplate;

    [Stored]
    public required ScenarioCategoryTab middleArrowTabTemplate;

    [Stored]
    public required ScenarioCategoryTab lastArrowTabTemplate;

    [Stored]
    public required ScenarioCategoryTab squareTabTemplate;

    [Stored]
    public required Transform tabControl;

    private readonly StringObservable numCertified = new();
    private readonly StringObservable numStars = new();
    /// <summary>
    /// Both fills start at what AdjustPlayerDataValues gives for 0.
    /// </summary>
    private readonly FloatObservable percentCertified = new(EmptyFill);
    private readonly FloatObservable percentStars = new(EmptyFill);
    private readonly FloatObservable shareCertified = new();
    private readonly FloatObservable shareStars = new();

    [ObservableProperty]
    public string? NumCertified
    {
        get => numCertified;
        set => numCertified.Set(this, value, nameof(NumCertified));
    }

    [ObservableProperty]
    public string? NumStars
    {
        get => numStars;
        set => numStars.Set(this, value, nameof(NumStars));
    }

    [ObservableProperty]
    public float PercentCertified
    {
        get => percentCertified;
        set => percentCertified.Set(this, value, nameof(PercentCertified));
    }

    [ObservableProperty]
    public float PercentStars
    {
        get => percentStars;
        set => percentStars.Set(this, value, nameof(PercentStars));
    }

    /// <summary>The share of the scenarios certified, from 0 for none to 1 for all, as a bar shows it.</summary>
    [ObservableProperty]
    public float ShareCertified
    {
        get => shareCertified;
        set => shareCertified.Set(this, value, nameof(ShareCertified));
    }

    /// <summary>The share of the stars earned, from 0 for none to 1 for all, as a bar shows it.</summary>
    [ObservableProperty]
    public float ShareStars
    {
        get => shareStars;
        set => shareStars.Set(this, value, nameof(ShareStars));
    }

    public ScenarioCategory? Category { get; private set; }

    public ScenarioCategoryControl? CurrentCategory => currentCategory;

    public IReadOnlyList<ScenarioCategoryTab> Tabs => tabs;

    internal IReadOnlyList<Scenario> ConnectedScenarios => connectedScenarios;

    /// <summary>
    /// Maps a share of 0 to 0.1, 0.5 to 0.5 and 1 to 0.9. The input is not clamped, so callers pass
    /// 0 to 1.
    /// </summary>
    public static float AdjustPlayerDataValues(float value) => EmptyFill + value * FillRange;

    public void SetCategory(ScenarioCategory category)
    {
        Category = category;
        // Has to come before the new scenarios are followed: it also empties the list, and the old
        // category's scenarios would otherwise count in the new totals.
        ScenarioProgress.Unfollow(connectedScenarios, UpdatePlayerData);

        // The tabs' icons listen to scenarios too, so they let go while the list still holds the
        // tabs.
        tabs.ForEach(tab => tab.CleanUp());
        tabs.Clear();
        // Destroys whatever lies under tabControl, so the tab templates have to be kept elsewhere.
        foreach (var child in tabControl.Children)
            child.SceneObject.Destroy();

        var count = category.SubCategories.Count;
        for (var i = 0; i < count; i++)
        {
            var tab = TabTemplate(i, count).Clone(tabControl);
            tab.SceneObject.SetActive(true);
            tabs.Add(tab);
            tab.SetCategory(category.SubCategories[i]);
            tab.ShowCategory += OnShowCategory;
            tab.SetMinWidth(GetTabWidth());
        }

        // The tabs are read when the call comes, so two quick builds both show the newer one.
        Execute.Delayed(FirstTabDelay, ShowFirstTab);

        // With sub-categories, the totals come from their scenarios alone; the category's own list
        // is used only when there are none.
        if (count > 0)
        {
            foreach (var scenario in category.SubCategories.SelectMany(sub => sub.Scenarios))
                ScenarioProgress.Follow(connectedScenarios, scenario, UpdatePlayerData);
        }
        else
        {
            PlatformLog.Warning(NoSubcategoriesWarning, this);
            foreach (var scenario in category.Scenarios)
                ScenarioProgress.Follow(connectedScenarios, scenario, UpdatePlayerData);
        }
        // The listeners hear later changes only, so the first totals are worked out here.
        UpdatePlayerData();
    }

    /// <summary>
    /// A null category just clears the tiles. A category without sub-categories is passed in
    /// itself: it gets its tiles, matches no tab, and the method ends at the search.
    /// </summary>
    public void OnShowCategory(ScenarioCategory? category)
    {
        foreach (var child in categoriesContainer.Children)
            child.SceneObject.Destroy();
        if (category is not null)
        {
            currentCategory = categoryTemplate.Clone(categoriesContainer);
            currentCategory.SceneObject.SetActive(true);
            currentCategory.SetCategory(category);
        }

        if (tabs.Find(tab => tab.Category == category) is not { } shown)
            return;
        shown.IsSelected = true;
        // Gives the width that the tab is heading for, not the one it has while blending. With
        // three tabs of 300 and a selected one that wants 420, the others get (900 - 420) / 2 =
        // 240. A lone tab makes the divisor 0, which as a float division throws nothing, and the
        // loop then skips that tab without using the result.
        var width = shown.AnimateToPreferredWidth(TabBlendTime);
        // The row keeps its total width: the others share what the selected tab leaves.
        var others = (GetTabWidth() * tabs.Count - width) / (tabs.Count - 1);
        foreach (var tab in tabs)
        {
            if (tab == shown)
                continue;
            tab.SetTabWidth(others, TabBlendTime);
            tab.IsSelected = false;
        }
    }

    /// <summary>
    /// Nine tabs still get 300 each; from ten on it is 130.
    /// </summary>
    public float GetTabWidth() => tabs.Count > MostWideTabs ? NarrowTab : WideTab;

    /// <summary>
    /// Four scenarios with one certified and 7 stars give "1/4" and "7/20", shares of 0.25 and
    /// 0.35, and fills of 0.3 and 0.38. The casts to float matter, since whole-number division
    /// would give 0 for anything short of complete.
    /// </summary>
    public void UpdatePlayerData()
    {
        var n = connectedScenarios.Count;
        var s = ScenarioProgress.Stars(connectedScenarios);
        var c = ScenarioProgress.Certified(connectedScenarios);
        NumCertified = $"{c}/{n}";
        NumStars = $"{s}/{ScenarioProgress.MaxStars * n}";
        // With nothing followed both bars rest at their empty mark.
        ShareCertified = n == 0 ? 0 : (float)c / n;
        ShareStars = n == 0 ? 0 : (float)s / (ScenarioProgress.MaxStars * n);
        // Those of a bar that is drawn inside a frame, which hides its ends.
        PercentCertified = AdjustPlayerDataValues(ShareCertified);
        PercentStars = AdjustPlayerDataValues(ShareStars);
    }

    /// <summary>
    /// Does nothing until the first tiles exist, which SetCategory leaves to the delayed
    /// ShowFirstTab.
    /// </summary>
    public void ShowUpdates() => currentCategory?.ShowUpdates();

    protected override void WhenDestroyed() =>
        ScenarioProgress.Unfollow(connectedScenarios, UpdatePlayerData);

    /// <summary>
    /// Falls back to the category itself when it has no tabs, so its own scenarios are shown.
    /// </summary>
    private void ShowFirstTab() => OnShowCategory(tabs.Count > 0 ? tabs[0].Category : Category);

    private ScenarioCategoryTab TabTemplate(int index, int count)
    {
        // Tested before the index, because a lone tab is both first and last and would otherwise
        // get the first arrow. Of three tabs, index 0 gets the first template, 1 the middle and 2
        // the last. Exists is asked before Instance is touched.
        if (count == 1 || (ScenarioSupervisor.Exists && ScenarioSupervisor.Instance.UseSquareTabs))
            return squareTabTemplate;
        if (index == 0)
            return firstArrowTabTemplate;
        return index == count - 1 ? lastArrowTabTemplate : middleArrowTabTemplate;
    }
}
