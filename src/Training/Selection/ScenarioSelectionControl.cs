/*
 * Switches the menu between the category cards and the page of one category. New catalogue data
 * reaches OnGetScenarioData, which picks the first page by the number of categories; a clicked
 * card arrives through categoryPage at SelectCategory, and OnBackClicked leads back.
 * selectedCategory is the state they share: null while the cards show, it keeps the same category
 * from being built twice in a row and decides whether OnShowComplete passes updates on to the open
 * page.
 */
using Core;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>
/// The root of the scenario menu: shows the category page or one category's page, and gives the menu its back and
/// quit buttons and the trainee's name. It builds only when the catalogue reports new data, so it must be
/// active before that first happens.
/// </summary>
public sealed class ScenarioSelectionControl : ObservableBehaviour
{
    private ScenarioCategory? selectedCategory;

    [Stored]
    public required ScenarioSubCategoryPage subCategoryPage;

    [Stored]
    public required ScenarioCategoryPage categoryPage;

    [Stored]
    public required FullscreenPanel scenarioSelectionPanel;

    private readonly BoolObservable showQuitButton = new();
    private readonly BoolObservable showBackButton = new();
    private readonly StringObservable fullName = new("");
    private readonly StringObservable store = new("");

    [ObservableProperty]
    public bool ShowQuitButton
    {
        get => showQuitButton;
        set => showQuitButton.Set(this, value, nameof(ShowQuitButton));
    }

    [ObservableProperty]
    public bool ShowBackButton
    {
        get => showBackButton;
        set => showBackButton.Set(this, value, nameof(ShowBackButton));
    }

    [ObservableProperty]
    public string? FullName
    {
        get => fullName;
        set => fullName.Set(this, value, nameof(FullName));
    }

    [ObservableProperty]
    public string? Store
    {
        get => store;
        set => store.Set(this, value, nameof(Store));
    }

    public ScenarioCategory? SelectedCategory => selectedCategory;

    public void OnGetScenarioData()
    {
        // Two or more categories get cards. A single one is opened directly, as there is nothing
        // to choose; with none the menu stays as it is.
        var categories = ScenarioData.Data?.Categories ?? [];
        if (categories.Count >= 2)
        {
            categoryPage.Initialize();
            // The rebuilt cards are new, so the one opened last must open again.
            selectedCategory = null;
            ShowCategoryPage();
        }
        else if (categories.Count == 1)
            SelectCategory(categories[0]);
    }

    public void SelectCategory(ScenarioCategory cat)
    {
        if (cat == selectedCategory)
            return;
        selectedCategory = cat;
        subCategoryPage.SetCategory(cat);
        ShowSubcategoryPage();
    }

    public void ShowCategoryPage()
    {
        subCategoryPage.Get<TwoStatePanel>()?.Hide();
        categoryPage.Get<TwoStatePanel>()?.Show();
        ShowQuitButton = true;
        ShowBackButton = false;
    }

    public void ShowSubcategoryPage()
    {
        subCategoryPage.Get<TwoStatePanel>()?.Show();
        categoryPage.Get<TwoStatePanel>()?.Hide();
        // One category gives the quit button and no back button, three give back and no quit, and
        // none gives neither.
        var count = ScenarioData.Data?.Categories.Count ?? 0;
        ShowQuitButton = count == 1;
        ShowBackButton = count > 1;
    }

    public void OnBackClicked()
    {
        // Without this reset, a click on the same card would return early in SelectCategory and
        // its page would not open again.
        selectedCategory = null;
        ShowCategoryPage();
    }

    public void OnShowComplete()
    {
        if (selectedCategory is not null)
            subCategoryPage.ShowUpdates();
    }

    protected override void WhenCreated()
    {
        ScenarioData.ScenariosUpdated += OnGetScenarioData;
        scenarioSelectionPanel.Events.OnShowComplete.AddListener(OnShowComplete);
        ShowQuitButton = true;
        ShowBackButton = false;
        categoryPage.OnCategorySelected.AddListener(SelectCategory);
        // Read once, at creation; without a login at that moment both texts keep their empty start
        // value.
        if (User.IsLoggedIn && User.Info is { } info)
        {
            FullName = $"{info.FirstName} {info.LastName}";
            Store = info.Department;
        }
    }

    protected override void WhenDestroyed()
    {
        // The event belongs to ScenarioData, not to this object, so a listener left behind would
        // still be called after the menu is gone.
        ScenarioData.ScenariosUpdated -= OnGetScenarioData;
        scenarioSelectionPanel.Events.OnShowComplete.RemoveListener(OnShowComplete);
        categoryPage.OnCategorySelected.RemoveListener(SelectCategory);
    }
}
