using System.Linq;
using Scenarios.Models;

namespace ApplicationTraining.UI;

/// <summary>The page of the application-training menus with one card for each category.</summary>
public sealed class AppTrainingCategoriesPanel : Component
{
    [Stored]
    public SceneObject? categoryTemplate;

    [Stored]
    public SceneObject? categoryContainer;

    private readonly List<AppTrainingCategoryControl> categoryControls = [];

    /// <summary>What a card does when it is clicked; set by the intro panel.</summary>
    public Action<ScenarioCategory>? SelectCategoryAction { get; set; }

    public IReadOnlyList<AppTrainingCategoryControl> CategoryControls => categoryControls;

    /// <summary>Makes one card for each category, in order, in place of the cards before.</summary>
    public void SetCategories(List<ScenarioCategory> categories)
    {
        if (categoryContainer is null || categoryTemplate is null)
            return;
        foreach (var child in categoryContainer.Transform.Children.ToList())
            child.SceneObject.Destroy();
        categoryControls.Clear();
        foreach (var category in categories)
        {
            var card = categoryTemplate.Clone(categoryContainer.Transform);
            card.SetActive(true);
            var control = card.Require<AppTrainingCategoryControl>();
            categoryControls.Add(control);
            control.SetCategory(category);
            control.SelectedAction = SelectCategoryAction;
        }
    }

    public void UpdateData()
    {
        foreach (var card in categoryControls)
            card.UpdateData();
    }
}
