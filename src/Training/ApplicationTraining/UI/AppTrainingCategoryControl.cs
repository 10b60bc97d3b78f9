using Core.PropertyBindingSystem;
using Scenarios.Models;

namespace ApplicationTraining.UI;

/// <summary>A category's card: its name and how many of its modules are certified.</summary>
public sealed class AppTrainingCategoryControl : ObservableBehaviour
{
    private readonly StringObservable _certifiedText = new();
    private readonly StringObservable _name = new();
    private readonly BoolObservable _categoryApproved = new();

    /// <summary>What a click on the card does.</summary>
    public Action<ScenarioCategory>? SelectedAction { get; set; }

    public ScenarioCategory? Category { get; private set; }

    /// <summary>Certified modules, a slash, and all modules.</summary>
    [ObservableProperty]
    public string? CertifiedText
    {
        get => _certifiedText;
        private set => _certifiedText.Set(this, value, nameof(CertifiedText));
    }

    [ObservableProperty]
    public string? Name
    {
        get => _name;
        private set => _name.Set(this, value, nameof(Name));
    }

    /// <summary>Every module of the category is certified.</summary>
    [ObservableProperty]
    public bool CategoryApproved
    {
        get => _categoryApproved;
        private set => _categoryApproved.Set(this, value, nameof(CategoryApproved));
    }

    public void SetCategory(ScenarioCategory category)
    {
        Category = category;
        Name = category.Name.Value.ToUpperInvariant();
        UpdateData();
    }

    public void UpdateData()
    {
        if (Category is not { } category)
            return;
        var certified = category.GetNumCertified();
        var count = category.GetNumScenarios();
        CategoryApproved = certified == count;
        CertifiedText = $"{certified}/{count}";
    }

    public void OnClicked()
    {
        if (Category is { } category)
            SelectedAction?.Invoke(category);
    }
}
