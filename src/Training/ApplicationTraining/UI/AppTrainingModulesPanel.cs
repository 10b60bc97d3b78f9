/*
 * Builds the strip of tiles for one category and keeps names, points, stars, page dot and scroll
 * buttons in step with the one selected tile. SetCategory leads to ShowModules, which clones the
 * tiles and dots, works out the locks and selects the first tile. Hover, click, dots and scrolling
 * all meet in SelectModule, which ends in UpdateData, where most of the bound texts and flags are
 * derived. The place on the board comes separately, through the callback OnUpdateModulePlacement.
 * The selected scenario's PlayerDataUpdated event holds a subscription to UpdateStars, which has
 * to move whenever the selection does.
 */
using System.Linq;
using Core;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.UI;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;
using Scenarios.Models;
using Training.Scenarios.Offline;

namespace ApplicationTraining.UI;

/// <summary>
/// The page of one category's modules: a strip of tiles with page dots, the description of the selected module
/// with its best result, stars and place on the board, and its highscores.
/// </summary>
public sealed partial class AppTrainingModulesPanel : ObservableBehaviour
{
    public const string CategoriesToken = "categories";
    public const string LockedToken = "module_locked";
    public const string PointsToken = "points";
    public const string NoPlacementToken = "no_placement";
    /// <summary>
    /// The text behind this token is a format string: {0} takes the place and {1} the highscore.
    /// </summary>
    public const string PlacementToken = "application_training_module_placement";

    private const float DimmedButtonAlpha = 0.38f;
    private const float ClickPauseSeconds = 1;
    private const int StarCount = 5;

    [Stored]
    public LayoutRect? modulesPanel;

    [Stored]
    public LayoutRect? navigationPanel;

    [Stored]
    public List<Image> stars = [];

    [Stored]
    public SceneObject? moduleTemplate;

    [Stored]
    public SceneObject? navigationCircleTemplate;

    [Stored]
    public ScrollView? modulesScroll;

    [Stored]
    public Color approvedStarColor = new(1, 0.8f, 0.02f, 1);

    [Stored]
    public Color notApprovedStarColor = new(0.8f, 0, 0, 1);

    /// <summary>
    /// When set, the order of the tiles decides the locks and the scenarios' own IsLocked is not
    /// consulted.
    /// </summary>
    [Stored]
    public bool forcePlayOrder;

    [Stored]
    public SceneObject? descriptionPanel;

    [Stored]
    public AppTrainingHighscoresPanel? highscorePanel;

    private readonly StringObservable _selectedModuleName = new();
    private readonly StringObservable _selectedModulePlacement = new();
    private readonly StringObservable _selectedModuleDescription = new();
    private readonly StringObservable _selectedModulePercentage = new();
    private readonly BoolObservable _selectedModuleApproved = new();
    private readonly StringObservable _selectedModulePoints = new();
    private readonly StringObservable _currentPath = new();
    private readonly StringObservable _currentModule = new();
    private readonly BoolObservable _canScrollLeft = new();
    private readonly BoolObservable _canScrollRight = new();
    private readonly FloatObservable _leftButtonAlpha = new();
    private readonly FloatObservable _rightButtonAlpha = new();
    private AppTrainingModuleControl? selectedModuleControl;
    private NavigationCircle? selectedNavigationCircle;
    /// <summary>
    /// True for ClickPauseSeconds after an accepted click; OnClickModule turns further clicks away
    /// meanwhile.
    /// </summary>
    private bool hasStartedModule;
    private readonly List<AppTrainingModuleControl> moduleControls = [];
    /// <summary>
    /// Runs parallel to moduleControls, so a dot and its tile share an index; stays empty when the
    /// dot template or its panel is not set.
    /// </summary>
    private readonly List<NavigationCircle> navigationCircles = [];

    /// <summary>Starts a module: by default its scenario, which plays its process and records its score.</summary>
    public Action<Scenario>? PlayModule { get; set; }

    public ScenarioCategory? Category { get; private set; }

    public AppTrainingModuleControl? SelectedModule => selectedModuleControl;

    public IReadOnlyList<AppTrainingModuleControl> ModuleControls => moduleControls;

    [ObservableProperty]
    public string? SelectedModuleName
    {
        get => _selectedModuleName;
        private set => _selectedModuleName.Set(this, value, nameof(SelectedModuleName));
    }

    [ObservableProperty]
    public string? SelectedModuleDescription
    {
        get => _selectedModuleDescription;
        private set => _selectedModuleDescription.Set(this, value, nameof(SelectedModuleDescription));
    }

    [ObservableProperty]
    public string? SelectedModulePercentage
    {
        get => _selectedModulePercentage;
        private set => _selectedModulePercentage.Set(this, value, nameof(SelectedModulePercentage));
    }

    [ObservableProperty]
    public string? SelectedModulePoints
    {
        get => _selectedModulePoints;
        private set => _selectedModulePoints.Set(this, value, nameof(SelectedModulePoints));
    }

    [ObservableProperty]
    public string? SelectedModulePlacement
    {
        get => _selectedModulePlacement;
        private set => _selectedModulePlacement.Set(this, value, nameof(SelectedModulePlacement));
    }

    [ObservableProperty]
    public bool SelectedModuleApproved
    {
        get => _selectedModuleApproved;
        private set => _selectedModuleApproved.Set(this, value, nameof(SelectedModuleApproved));
    }

    [ObservableProperty]
    public string? CurrentPath
    {
        get => _currentPath;
        private set => _currentPath.Set(this, value, nameof(CurrentPath));
    }

    [ObservableProperty]
    public string? CurrentModule
    {
        get => _currentModule;
        private set => _currentModule.Set(this, value, nameof(CurrentModule));
    }

    /// <summary>
    /// UpdateData sets this from the selected module's position. The setter also dims the button to
    /// 0.38 when there is nothing further that way, and ScrollToPrevious refuses to start while it
    /// is false.
    /// </summary>
    [ObservableProperty]
    public bool CanScrollLeft
    {
        get => _canScrollLeft;
        private set
        {
            LeftButtonAlpha = value ? 1 : DimmedButtonAlpha;
            _canScrollLeft.Set(this, value, nameof(CanScrollLeft));
        }
    }

    [ObservableProperty]
    public bool CanScrollRight
    {
        get => _canScrollRight;
        private set
        {
            RightButtonAlpha = value ? 1 : DimmedButtonAlpha;
            _canScrollRight.Set(this, value, nameof(CanScrollRight));
        }
    }

    [ObservableProperty]
    public float LeftButtonAlpha
    {
        get => _leftButtonAlpha;
        private set => _leftButtonAlpha.Set(this, value, nameof(LeftButtonAlpha));
    }

    [ObservableProperty]
    public float RightButtonAlpha
    {
        get => _rightButtonAlpha;
        private set => _rightButtonAlpha.Set(this, value, nameof(RightButtonAlpha));
    }

    public void SetCategory(ScenarioCategory category)
    {
        Category = category;
        var name = category.Name.Value;
        // The category's name may be a text token or plain text: it is looked up when Texts knows
        // it and otherwise shown as it stands.
        CurrentPath = Texts.Get(CategoriesToken) + "/" + (Texts.Contains(name) ? Texts.Get(name) : name);
        // The first tile is about to be selected, so the strip goes back to its left end.
        if (modulesScroll is not null)
            modulesScroll.HorizontalPosition = 0;
        ShowModules();
    }

    /// <summary>Builds one tile and one page dot for each module of the category, and selects the first.</summary>
    public void ShowModules()
    {
        if (Category is not { } category || moduleTemplate is null || modulesPanel is null)
            return;
        // Walks a copy of the list, since destroying a child may change Children during the loop.
        foreach (var child in modulesPanel.Children.ToList())
            child.SceneObject.Destroy();
        if (navigationPanel is not null)
        {
            foreach (var child in navigationPanel.Children.ToList())
                child.SceneObject.Destroy();
        }
        // Has to come before the selection is cleared: SelectModule only unsubscribes from the
        // tile it finds selected, so the old scenario would go on calling UpdateStars.
        if (selectedModuleControl?.Scenario is { } previous)
            previous.PlayerDataUpdated -= UpdateStars;
        selectedModuleControl = null;
        selectedNavigationCircle = null;
        moduleControls.Clear();
        navigationCircles.Clear();
        foreach (var scenario in category.Scenarios)
        {
            var tile = moduleTemplate.Clone(modulesPanel).Require<AppTrainingModuleControl>();
            // Switched on explicitly, so that the template itself can stay inactive.
            tile.SceneObject.SetActive(true);
            tile.SetScenario(scenario);
            tile.SelectedAction = OnSelectModule;
            tile.ClickedAction = OnClickModule;
            moduleControls.Add(tile);
            if (navigationCircleTemplate is not null && navigationPanel is not null)
            {
                // The dot may sit inside a larger button, which the template's root is.
                var copy = navigationCircleTemplate.Clone(navigationPanel);
                copy.SetActive(true);
                var dot =
                    copy.GetInChildren<NavigationCircle>()
                    ?? throw new InvalidOperationException(
                        "The page dot's template has no NavigationCircle."
                    );
                // Taken before the dot is added, so the first dot gets 0, the index of the first
                // tile, which ScrollToModule expects.
                dot.Index = navigationCircles.Count;
                dot.ClickedAction = ScrollToModule;
                navigationCircles.Add(dot);
            }
        }
        // The locks come before the selection, because selecting reads them: Apply holds back a
        // locked tile's highlight and UpdateData swaps its description for the locked text. The
        // UpdateData call inside returns at once here, as nothing is selected yet.
        UpdateModules();
        if (moduleControls.Count > 0)
            SelectModule(moduleControls[0]);
    }

    /// <summary>Works out each tile's lock: the scenario's own, or in play order the one before it uncertified.</summary>
    public void UpdateModules()
    {
        PlatformLog.Message("UPDATE MODULES");
        for (var index = 0; index < moduleControls.Count; index++)
        {
            var tile = moduleControls[index];
            if (tile.Scenario is not { } scenario)
                continue;
            // In play order the first tile is open. With the first module certified and the second
            // not, the second is open and the third locked. A neighbour without a scenario counts
            // as uncertified.
            tile.IsLocked = forcePlayOrder
                ? index > 0 && moduleControls[index - 1].Scenario?.PlayerData.IsCertified() != true
                : scenario.IsLocked;
        }
        // A changed lock also changes the description shown for the selected tile.
        UpdateData();
    }

    /// <summary>
    /// Moves the selection, the grow animation and the UpdateStars subscription from the old tile
    /// to the new one, then refreshes the texts. Null only deselects the current tile.
    /// </summary>
    public void SelectModule(AppTrainingModuleControl? tile)
    {
        // Hovering over the selected tile again ends here, so its animation does not restart and
        // its placement is not requested again.
        if (tile == selectedModuleControl)
            return;
        if (selectedModuleControl is { } previous)
        {
            previous.Select(false);
            if (previous.Scenario is { } old)
                old.PlayerDataUpdated -= UpdateStars;
        }
        selectedModuleControl = tile;
        if (tile?.Scenario is { } scenario)
        {
            tile.Select(true);
            scenario.PlayerDataUpdated += UpdateStars;
            // The list is loaded only while the board is visible; ShowHighscores loads it when the
            // board is opened.
            if (highscorePanel is { SceneObject.IsActive: true })
                highscorePanel.ShowHighscoresFor(scenario.ScenarioToken ?? "");
            // The answer comes through OnUpdateModulePlacement, so UpdateData below does not touch
            // the placement text.
            ApplicationTrainingManager.Instance.GetModulePlacement(
                scenario.ScenarioToken ?? "",
                scenario.PlayerData.Highscore,
                OnUpdateModulePlacement
            );
        }
        UpdateData();
    }

    /// <summary>Shows what the trainee has reached in the selected module.</summary>
    public void UpdateData()
    {
        if (selectedModuleControl?.Scenario is not { } scenario || Category is not { } category)
            return;
        var data = scenario.PlayerData;
        SelectedModuleName = scenario.GetName();
        SelectedModuleDescription = selectedModuleControl.IsLocked
            ? Texts.Get(LockedToken)
            : scenario.Description.Value;
        SelectedModulePercentage = data.MaxPercentCorrect + "%";
        SelectedModulePoints = data.Highscore + " " + Texts.Get(PointsToken);
        SelectedModuleApproved = data.IsCertified();
        // Counted from 1 for display: the third of five modules gives "3/5" with both directions
        // open, the first gives "1/5" with only the right one open.
        var position = category.Scenarios.IndexOf(scenario) + 1;
        var count = category.Scenarios.Count;
        CurrentModule = string.Format("{0}/{1}", position, count);
        CanScrollLeft = position > 1;
        CanScrollRight = position < count;
        // With the first or last module selected, a scroll under way loses its count, so
        // PassedTile does not stop it early and the strip runs on to its edge, where EndAtEdge
        // finishes it. Going from module 4 to 5 of 5, ScrollToNext raises the count to 1 and its
        // selection zeroes it here. The scroll methods therefore change the count before they
        // select.
        if (!CanScrollLeft || !CanScrollRight)
            numToScroll = 0;
        // The old dot is released before the new one is looked up; without dots the lookup gives
        // null and both calls are skipped.
        selectedNavigationCircle?.Select(false);
        var index = moduleControls.IndexOf(selectedModuleControl);
        selectedNavigationCircle =
            index >= 0 && index < navigationCircles.Count ? navigationCircles[index] : null;
        selectedNavigationCircle?.Select(true);
        UpdateStars();
    }

    /// <summary>
    /// Swaps the description for the board and loads its list, which SelectModule skips while the
    /// board is hidden. Without a selected scenario or a board, the description stays.
    /// </summary>
    public void ShowHighscores()
    {
        if (selectedModuleControl?.Scenario is not { } scenario || highscorePanel is null)
            return;
        descriptionPanel?.SetActive(false);
        highscorePanel.SceneObject.SetActive(true);
        highscorePanel.ShowHighscoresFor(scenario.ScenarioToken ?? "");
    }

    public void HideHigscores()
    {
        descriptionPanel?.SetActive(true);
        highscorePanel?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Serves the tiles' hover: it moves the selection but does not scroll the strip, unlike
    /// ScrollToModule behind the dots.
    /// </summary>
    public void OnSelectModule(AppTrainingModuleControl tile) => SelectModule(tile);

    /// <summary>Accepts a click on an open tile, then no other for a second, and starts its module.</summary>
    public void OnClickModule(AppTrainingModuleControl tile)
    {
        // A click on a locked tile is dropped before the pause begins, so it does not hold up a
        // click on an open one.
        if (hasStartedModule || tile.IsLocked)
            return;
        hasStartedModule = true;
        Execute.Delayed(ClickPauseSeconds, () => hasStartedModule = false);
        // Selected before the start, so that the page describes the module being played.
        SelectModule(tile);
        if (tile.Scenario is { } scenario)
            PlayModule?.Invoke(scenario);
    }

    /// <summary>Plays the process of that id on the player, without a scenario around it.</summary>
    public void OnPlayProcess(string name)
    {
        AppTrainingPlayPanel.Find()?.StartProcess(name, "");
        PanelSupervisor.ShowPanel(AppTrainingPlayPanel.PanelName, null);
        PanelSupervisor.HidePanel(AppTrainingIntroPanel.PanelName, null);
    }

    public void OnUpdateModulePlacement(int place, int count)
    {
        if (selectedModuleControl?.Scenario is not { } scenario)
            return;
        // A place is shown only with a highscore of at least 1 and a place below NoPlacement;
        // place 3 with a highscore of 420 fills the text with 3 and 420.
        SelectedModulePlacement =
            scenario.PlayerData.Highscore < 1 || place >= ApplicationTrainingManager.NoPlacement
                ? Texts.Get(NoPlacementToken)
                : string.Format(Texts.Get(PlacementToken), place, scenario.PlayerData.Highscore);
    }

    protected override void WhenStarted()
    {
        if (SceneObject.Get<FullscreenPanel>() is { } panel)
        {
            // A module may have been certified since the page was last shown, which can open the
            // next tile, so the locks are worked out afresh on each showing.
            panel.Events.OnShowStart.AddListener(UpdateModules);
            panel.Events.OnShowStart.AddListener(RefreshBoard);
        }
        PlaythroughCache.ResultTaken += RefreshBoard;
    }

    protected override void WhenDestroyed()
    {
        // The cache's event and the scenario can outlive this panel and would otherwise keep
        // calling into it after its destruction.
        PlaythroughCache.ResultTaken -= RefreshBoard;
        if (selectedModuleControl?.Scenario is { } scenario)
            scenario.PlayerDataUpdated -= UpdateStars;
    }

    /// <summary>
    /// Asks again for the selected module's place and list: a run just played is on the board once the backend has
    /// taken its result, and the menus then show it without being left and opened again.
    /// </summary>
    private void RefreshBoard()
    {
        if (IsDestroyed || selectedModuleControl?.Scenario is not { } scenario)
            return;
        if (highscorePanel is { SceneObject.IsActive: true })
            highscorePanel.ShowHighscoresFor(scenario.ScenarioToken ?? "");
        // Sends the highscore as it stands now, which a run just played may have raised since the
        // tile was selected.
        ApplicationTrainingManager.Instance.GetModulePlacement(
            scenario.ScenarioToken ?? "",
            scenario.PlayerData.Highscore,
            OnUpdateModulePlacement
        );
    }

    /// <summary>
    /// Runs from UpdateData and whenever the selected scenario's player data changes. Three earned
    /// stars give indexes 0 to 2 the approved colour and the rest the other one; with no selection
    /// none count as earned. At most StarCount images are coloured, fewer when the list is shorter.
    /// </summary>
    private void UpdateStars()
    {
        var earned = selectedModuleControl?.Scenario?.PlayerData.GetNumStars() ?? 0;
        for (var index = 0; index < Math.Min(StarCount, stars.Count); index++)
            stars[index].Color = index < earned ? approvedStarColor : notApprovedStarColor;
    }
}
