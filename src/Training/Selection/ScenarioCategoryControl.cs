/*
 * Builds one tile per scenario of a sub-category, totals their stars and folds the block open and
 * shut. SetCategory clones the tiles and subscribes UpdatePlayerData to the scenarios, and
 * WhenDestroyed removes those subscriptions through the stored Category. SetCollapsed animates the
 * minimum height of a LayoutElement on the tiles' container. The collapsed flag flips as the
 * animation starts, while the completion callback puts container, grid and mask into their resting
 * state. ShowUpdates is separate from both and relies on the tiles having been built.
 */
using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;
using Engine.UI.Masks;
using Scenarios.Models;
using Training.Certification;

namespace ScenarioSelection.UI;

/// <summary>The collapsible block of one sub-category's tiles, with its star total.</summary>
public sealed class ScenarioCategoryControl : ObservableBehaviour
{
    private const float CollapseTime = 0.5f;
    private const float CollapsedAngle = 90;

    private readonly List<ScenarioControl> scenarios = [];

    [Stored]
    public Transform? collapseButton;

    [Stored]
    public required LayoutRect scenariosContainer;

    [Stored]
    public required ScenarioControl scenarioTemplate;

    [Stored]
    public CanvasGroup? contentCanvasGroup;

    [Stored]
    public Mask? mask;

    private bool collapsed;
    private LayoutElement? animateModulesElement;
    /// <summary>
    /// Container height measured when collapsing and used as the target when expanding. The block
    /// starts expanded, so a collapse sets this before an expansion reads it.
    /// </summary>
    private float lastMinHeight;

    private readonly StringObservable categoryName = new();
    private readonly FloatObservable percentComplete = new();
    private readonly ColorObservable percentCompleteColor = new(ScenarioProgress.Grey);
    private readonly StringObservable certifiedScenarios = new();
    private readonly StringObservable categoryDescription = new();

    [ObservableProperty]
    public string? CategoryName
    {
        get => categoryName;
        set => categoryName.Set(this, value, nameof(CategoryName));
    }

    [ObservableProperty]
    public float PercentComplete
    {
        get => percentComplete;
        set => percentComplete.Set(this, value, nameof(PercentComplete));
    }

    [ObservableProperty]
    public Color PercentCompleteColor
    {
        get => percentCompleteColor;
        set => percentCompleteColor.Set(this, value, nameof(PercentCompleteColor));
    }

    /// <summary>The stars collected out of those to be had.</summary>
    [ObservableProperty]
    public string? CertifiedScenarios
    {
        get => certifiedScenarios;
        set => certifiedScenarios.Set(this, value, nameof(CertifiedScenarios));
    }

    [ObservableProperty]
    public string? CategoryDescription
    {
        get => categoryDescription;
        set => categoryDescription.Set(this, value, nameof(CategoryDescription));
    }

    public ScenarioCategory? Category { get; private set; }

    public IReadOnlyList<ScenarioControl> Scenarios => scenarios;

    public bool IsCollapsed => collapsed;

    internal static Color CompleteColor => new(0.95f, 0.68f, 0, 1);

    public void SetCategory(ScenarioCategory category)
    {
        Category = category;
        CategoryName = category.Name.Value;
        CategoryDescription = category.Description.Value;
        scenarios.Clear();
        foreach (var scenario in category.Scenarios)
        {
            var tile = scenarioTemplate.Clone(scenariosContainer);
            tile.SceneObject.SetActive(true);
            scenarios.Add(tile);
            // Each subscription here is matched by a removal in WhenDestroyed, which walks the
            // same Category.Scenarios list.
            scenario.PlayerDataUpdated += UpdatePlayerData;
            tile.SetScenario(scenario);
        }
        UpdatePlayerData();
    }

    public void UpdatePlayerData()
    {
        if (Category is null)
            return;
        var n = Category.Scenarios.Count;
        var s = ScenarioProgress.Stars(Category.Scenarios);
        CertifiedScenarios = $"{s}/{ScenarioProgress.MaxStars * n}";
        // A sub-category without scenarios has nothing to complete.
        PercentComplete = n == 0 ? 0 : (float)s / (ScenarioProgress.MaxStars * n);
        // The exact comparison works because equal operands divide to exactly 1: 12 of 12 stars
        // gives 1, while 6 of 12 gives 0.5 and stays grey. The value is a fraction, not a number
        // out of 100.
        PercentCompleteColor = PercentComplete == 1 ? CompleteColor : ScenarioProgress.Grey;
    }

    /// <summary>
    /// Plays the unlocks of the tiles, and congratulates when every one of at least one tile is certified, once: a
    /// group already congratulated is not again, so the menu that the trainee comes back to takes their next click.
    /// </summary>
    public void ShowUpdates()
    {
        scenarios.ForEach(tile => tile.ShowUpdates());
        // TrueForAll is true for an empty list, hence the count test. A tile without a scenario
        // yields null, which is not equal to true, so it counts as not certified.
        if (
            Category is { } category
            && scenarios.Count > 0
            && scenarios.TrueForAll(tile => tile.Scenario?.PlayerData.IsCertified() == true)
        )
            ScenarioAllCertifiedPanel.ShowOnce(category, scenarios);
    }

    /// <summary>
    /// Opens the panel directly, without the certification test and the once-only rule of
    /// ShowUpdates.
    /// </summary>
    public void TestCertifiedInAllNow() => ScenarioAllCertifiedPanel.Show(scenarios, CategoryName);

    public void OnToggleCollapse() => SetCollapsed(!collapsed, false);

    public void SetCollapsed(bool coll, bool snap)
    {
        // Asking for the current state does nothing. Otherwise a second collapse would measure the
        // container again and overwrite lastMinHeight.
        if (coll == collapsed)
            return;
        var duration = snap ? 0 : CollapseTime;
        collapsed = coll;
        collapseButton?.TweenLocalEuler(new Vector3(0, 0, coll ? CollapsedAngle : 0), duration);

        var grid = scenariosContainer.Get<GridGroup>();
        var element = Element;
        if (coll)
        {
            // The grid is switched off before the height changes, so it does not rearrange the
            // tiles while the container shrinks.
            grid?.IsEnabled = false;
            // Pins the minimum to the height on screen, so the tween starts without a jump: a
            // container 400 high goes from 400 to 0, and back to 400 when expanded.
            element.MinHeight = lastMinHeight = scenariosContainer.Size.Y;
        }
        else
            scenariosContainer.SceneObject.SetActive(true);

        // Clips the tiles that reach beyond the container while its height is moving; the
        // completion callback switches it off again.
        mask?.IsEnabled = true;
        // The fade keeps its time when snapping, so that the tiles never blink away.
        contentCanvasGroup?.TweenAlpha(coll ? 0 : 1, CollapseTime);
        element
            .TweenMinHeight(coll ? 0 : lastMinHeight, duration)
            .WhenCompleted(() =>
            {
                // Reads the field and not the coll argument, so the resting state follows the
                // latest request if the block was toggled during the tween. The container is
                // deactivated only here, after the height has run down.
                if (collapsed)
                    scenariosContainer.SceneObject.SetActive(false);
                else
                    grid?.IsEnabled = true;
                mask?.IsEnabled = false;
            });
    }

    protected override void WhenCreated()
    {
        animateModulesElement = Element;
        mask?.IsEnabled = false;
    }

    protected override void WhenDestroyed()
    {
        // Category is null when SetCategory was never called, and then there is nothing to
        // unsubscribe.
        if (Category is not null)
            foreach (var scenario in Category.Scenarios)
                scenario.PlayerDataUpdated -= UpdatePlayerData;
    }

    /// <summary>
    /// Found or added on first use and then cached, so SetCollapsed also works before WhenCreated
    /// has run.
    /// </summary>
    private LayoutElement Element =>
        animateModulesElement ??= scenariosContainer.SceneObject.GetOrAdd<LayoutElement>();
}
