using Engine.UI;
using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>The grid of category cards, one for each top-level category of the catalogue.</summary>
public sealed class ScenarioCategoryPage : Component
{
    private readonly List<ScenarioCategoryCard> cards = [];

    [Stored]
    public required ScenarioCategoryCard scenarioCategoryCardTemplate;

    [Stored]
    public required LayoutRect scenarioCategoryGrid;

    [Stored]
    public ScenarioCategoryEngineEvent OnCategorySelected = new();

    public IReadOnlyList<ScenarioCategoryCard> Cards => cards;

    /// <summary>Builds the cards afresh; whatever else lay in the grid goes too.</summary>
    public void Initialize()
    {
        cards.ForEach(card => card.CleanUp());
        cards.Clear();
        foreach (var child in scenarioCategoryGrid.Children)
            child.SceneObject.Destroy();

        foreach (var category in ScenarioData.Data?.Categories ?? [])
        {
            var card = scenarioCategoryCardTemplate.Clone(scenarioCategoryGrid);
            card.SceneObject.SetActive(true);
            card.SetCategory(category);
            card.OnCategorySelected.AddListener(CategorySelected);
            cards.Add(card);
        }
    }

    public void CategorySelected(ScenarioCategory cat) => OnCategorySelected.Invoke(cat);
}
