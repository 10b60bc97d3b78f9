using Core.Audio;
using Core.Events;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Engine.Audio;
using Scenarios.Models;
using Training.Certification;

namespace ApplicationTraining.UI;

/// <summary>
/// The application-training menus' frame: a page of category cards and a page of one category's modules, and the
/// way from one to the other.
/// </summary>
public sealed class AppTrainingIntroPanel : Component
{
    public const string PanelName = "AppTrainingIntro";
    public const string CategoriesPanelName = "CategoriesPanel";
    public const string ModulesPanelName = "ModulesPanel";

    private const float FadeInSeconds = 1;

    [Stored]
    public AppTrainingCategoriesPanel? categoriesPanel;

    [Stored]
    public AppTrainingModulesPanel? modulesPanel;

    [Stored]
    public FullscreenPanel? supervisedPanel;

    [Stored]
    public AudioClip? pageChangeSound;

    /// <summary>Raised when the trainee asks for the survey.</summary>
    public InterfacedEngineEvent ShowSurvey { get; } = new();

    /// <summary>Shows the cards of the categories; a single category opens its modules at once.</summary>
    public void SetCategories(List<ScenarioCategory> categories)
    {
        PanelSupervisor.ShowPanel(CategoriesPanelName, null);
        categoriesPanel?.SetCategories(categories);
        if (categories.Count == 1)
            SelectCategory(categories[0]);
        if (Fader.Exists && Fader.Instance.IsFadedOut())
            Fader.Instance.FadeIn(FadeInSeconds, "", null, 0, null);
    }

    public void SelectCategory(ScenarioCategory category)
    {
        PanelSupervisor.HidePanel(CategoriesPanelName, null);
        PanelSupervisor.ShowPanel(ModulesPanelName, null);
        PlayPageSound();
        modulesPanel?.SetCategory(category);
    }

    public void OnSelectCategory(ScenarioCategory category) => SelectCategory(category);

    public void GoBackToCategories()
    {
        PanelSupervisor.ShowPanel(CategoriesPanelName, null);
        PanelSupervisor.HidePanel(ModulesPanelName, null);
        PlayPageSound();
    }

    public void GotoSurvey() => ShowSurvey.Invoke();

    /// <summary>Brings the locks and counts up to date; runs whenever the menus start to show.</summary>
    public void UpdateData()
    {
        modulesPanel?.UpdateModules();
        categoriesPanel?.UpdateData();
    }

    public void OnUpdateAppTrainingData() { }

    /// <summary>
    /// Congratulates on the category whose modules are shown once every one is certified, as the scenarios' menu
    /// does for its tabs, and under the same mark, so that either menu congratulates once.
    /// </summary>
    public void CongratulateIfAllCertified()
    {
        if (
            modulesPanel?.Category is { Scenarios: [_, ..] scenarios } category
            && PanelSupervisor.IsPanelShowing(ModulesPanelName)
            && scenarios.TrueForAll(scenario => scenario.PlayerData.IsCertified())
        )
            ScenarioAllCertifiedPanel.ShowOnce(category);
    }

    protected override void WhenCreated()
    {
        supervisedPanel?.Events.OnShowStart.AddListener(UpdateData);
        supervisedPanel?.Events.OnShowComplete.AddListener(CongratulateIfAllCertified);
        if (categoriesPanel is not null)
            categoriesPanel.SelectCategoryAction = OnSelectCategory;
    }

    private void PlayPageSound()
    {
        if (pageChangeSound is not null && AudioManager.Exists)
            AudioManager.Instance.Play(pageChangeSound, 1);
    }
}
