using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Layouts;
using Scenarios.Models;
using ScenarioSelection.UI;

namespace Training.Selection;

/// <summary>The tab of one sub-category: its name and icon, a selected colour, and a width that makes room for it.</summary>
public sealed class ScenarioCategoryTab : ObservableBehaviour
{
    public const float DefaultMinWidth = 300;

    [Stored]
    public ScenarioCategoryIcon? icon;

    [Stored]
    public LayoutRect? contentLayoutElement;

    [Stored]
    public Color defaultColor = new(0.925f, 0.925f, 0.925f, 1);

    [Stored]
    public Color selectedColor = new(0.733f, 0.733f, 0.733f, 1);

    private float minWidth;

    private readonly StringObservable categoryName = new();
    private readonly BoolObservable isSelected = new();
    private readonly FloatObservable tabWidth = new();
    private readonly ColorObservable backgroundColor = new();

    /// <summary>Invoked with the tab's category when an unselected tab is clicked.</summary>
    public event Action<ScenarioCategory>? ShowCategory;

    [ObservableProperty]
    public string? CategoryName
    {
        get => categoryName;
        set => categoryName.Set(this, value, nameof(CategoryName));
    }

    [ObservableProperty]
    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected.Set(this, value, nameof(IsSelected));
            BackgroundColor = value ? selectedColor : defaultColor;
        }
    }

    [ObservableProperty]
    public float TabWidth
    {
        get => tabWidth;
        set => tabWidth.Set(this, value, nameof(TabWidth));
    }

    [ObservableProperty]
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor.Set(this, value, nameof(BackgroundColor));
    }

    public ScenarioCategory? Category { get; private set; }

    public float MinWidth => minWidth;

    public void SetMinWidth(float w)
    {
        minWidth = w;
        TabWidth = w;
    }

    public void SetTabWidth(float w, float blendTime)
    {
        this.KillTweens();
        if (blendTime <= 0)
            TabWidth = w;
        else
            Tween.To(() => TabWidth, value => TabWidth = value, w, blendTime).For(this);
    }

    /// <summary>Widens the tab to what its content wants, keeping at least its minimum; gives the width it goes to.</summary>
    public float AnimateToPreferredWidth(float blendTime)
    {
        var preferred = contentLayoutElement is null
            ? 0
            : Layout.Measure(contentLayoutElement, Axis.Horizontal).Preferred;
        if (preferred > minWidth)
        {
            SetTabWidth(preferred, blendTime);
            return preferred;
        }
        if (TabWidth < minWidth)
        {
            SetTabWidth(minWidth, blendTime);
            return minWidth;
        }
        return TabWidth;
    }

    public void SetCategory(ScenarioCategory category)
    {
        icon?.SetCategory(category);
        Category = category;
        CategoryName = category.Name.Value;
    }

    public void OnTabClicked()
    {
        if (!IsSelected && Category is not null)
            ShowCategory?.Invoke(Category);
    }

    public void CleanUp() => icon?.CleanUp();

    protected override void WhenCreated()
    {
        // A tab made under a hidden page is created only when the page shows, after its width was given.
        if (minWidth == 0)
            SetMinWidth(DefaultMinWidth);
        if (BackgroundColor == default)
            BackgroundColor = defaultColor;
    }
}
