/*
 * Shows one module as a tile and animates it between its resting and its selected size.
 * SetScenario must run first: it binds the scenario, clears the highlight and asks for the
 * picture, which arrives later through UpdateSprite. Select then runs a tween whose steps all pass
 * through Apply, the one place that turns progress into scale, width and alpha. Hover and click
 * are only handed on to the two actions, so the owner decides what gets selected or started.
 */
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.Tweens;
using Engine.UI.Layouts;
using Scenarios.Models;

namespace ApplicationTraining.UI;

/// <summary>A module's tile on the modules page: its picture, its lock, and the grow of the selected tile.</summary>
public sealed class AppTrainingModuleControl : ObservableBehaviour
{
    /// <summary>How much taller and wider the selected tile grows.</summary>
    public const float SelectedGrowth = 0.2f;

    /// <summary>A tile's width before it grows.</summary>
    public const float TileWidth = 250;

    private const float SelectSeconds = 0.2f;

    [Stored]
    public Transform? buttonTransform;

    [Stored]
    public Transform? lockTransform;

    private readonly SpriteObservable _picture = new();
    private readonly BoolObservable _isLocked = new();
    private readonly FloatObservable _selectedAlpha = new();
    private readonly FloatObservable _backgroundAlpha = new();
    private Tween? scaleTween;
    /// <summary>
    /// Progress of the grow, from 0 at rest to 1 fully grown; the tween reads it and writes it back
    /// at each step.
    /// </summary>
    private float currentTime;
    private LayoutElement? layoutElement;
    private bool currentlySelected;

    public Action<AppTrainingModuleControl>? SelectedAction { get; set; }

    public Action<AppTrainingModuleControl>? ClickedAction { get; set; }

    public Scenario? Scenario { get; private set; }

    public bool IsSelected => currentlySelected;

    /// <summary>The module's picture, once it has arrived.</summary>
    [ObservableProperty]
    public Sprite? Picture
    {
        get => _picture;
        private set => _picture.Set(this, value, nameof(Picture));
    }

    [ObservableProperty]
    public bool IsLocked
    {
        get => _isLocked;
        set => _isLocked.Set(this, value, nameof(IsLocked));
    }

    [ObservableProperty]
    public float SelectedAlpha
    {
        get => _selectedAlpha;
        private set => _selectedAlpha.Set(this, value, nameof(SelectedAlpha));
    }

    [ObservableProperty]
    public float BackgroundAlpha
    {
        get => _backgroundAlpha;
        private set => _backgroundAlpha.Set(this, value, nameof(BackgroundAlpha));
    }

    public void SetScenario(Scenario scenario)
    {
        Scenario = scenario;
        SelectedAlpha = 0;
        BackgroundAlpha = 0;
        if (string.IsNullOrEmpty(scenario.Image))
            PlatformLog.Warning($"Missing image in module: {scenario.Id}: {scenario.Name.Value}");
        else
            ApplicationTrainingManager.Instance.GetModuleImage(scenario.Image, UpdateSprite);
        // Until this is found, Apply scales the tile but leaves its layout width alone.
        layoutElement = SceneObject.Get<LayoutElement>();
    }

    public void OnHover() => SelectedAction?.Invoke(this);

    public void OnClick() => ClickedAction?.Invoke(this);

    /// <summary>Grows the tile when it is selected and shrinks it back when it is not.</summary>
    public void Select(bool selected)
    {
        // A repeated call with the same state must not restart the animation.
        if (selected == currentlySelected)
            return;
        currentlySelected = selected;
        scaleTween?.Kill();
        var start = selected ? 0f : 1f;
        currentTime = start;
        Apply(start);
        scaleTween = Tween
            .To(() => currentTime, value => Apply(currentTime = value), selected ? 1 : 0, SelectSeconds)
            .Eased(EaseCurve.OutCubic);
    }

    /// <summary>
    /// Stops a tween still under way from calling Apply on a destroyed tile.
    /// </summary>
    protected override void WhenDestroyed() => scaleTween?.Pause();

    private void UpdateSprite(Sprite? sprite)
    {
        // The picture may arrive after the strip was rebuilt and this tile destroyed.
        if (!IsDestroyed)
            Picture = sprite;
    }

    private void Apply(float x)
    {
        // At x = 1 growth is 1.2: the height scales by 1.2 and the preferred width goes from 250
        // to 300, while the children are scaled by 1 / 1.2, about 0.83, in height.
        var growth = 1 + SelectedGrowth * x;
        Transform.LocalScale = new Vector3(1, growth, 1);
        if (layoutElement is not null)
            layoutElement.PreferredWidth = growth * TileWidth;
        // The button and the lock keep their shape inside the stretched tile.
        var keep = new Vector3(1, 1 / growth, 1);
        if (buttonTransform is not null)
            buttonTransform.LocalScale = keep;
        if (lockTransform is not null)
            lockTransform.LocalScale = keep;
        // A locked tile still grows, but its highlight alphas stay as they were.
        if (!IsLocked)
        {
            SelectedAlpha = x;
            BackgroundAlpha = 0.5f * x;
        }
    }
}
