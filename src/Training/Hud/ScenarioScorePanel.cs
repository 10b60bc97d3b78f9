using Core;
using Core.Effects;
using Core.Events;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Inputs;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Training.Scenarios;

namespace Training.Hud;

/// <summary>
/// The strip of step tiles over a running step scenario: one tile per answer that can score, painted when its step
/// ends, flashed when the trainee answers again within a step whose result is fixed, and the score counted up.
/// </summary>
public sealed class ScenarioScorePanel : ObservableBehaviour
{
    public const string CinematicTopPanel = "CinematicModeTop";
    public const string TileStem = "Step";

    private const int StarParticles = 5;
    private const float StarFlightSeconds = 1;
    private const float TileSeconds = 0.5f;
    private const float FlashSeconds = 0.25f;
    private static readonly Color EvenTile = new(0.85f, 0.85f, 0.85f);
    private static readonly Color FlashRight = new(0, 1, 0);
    private static readonly Color FlashWrong = new(1, 0, 0);

    [Stored]
    public Image? starsBackgroundImage;

    [Stored]
    public LayoutRect? starsContainer;

    /// <summary>Holds the tiles, side by side.</summary>
    [Stored]
    public LayoutRect? stepsContainer;

    [Stored]
    public Color incorrectColor;

    [Stored]
    public SceneObject? starParticle;

    /// <summary>Their fill amount shows a star.</summary>
    [Stored]
    public List<Image> stars = [];

    [Stored]
    public List<Image> backgroundStars = [];

    [Stored]
    public LayoutRect? stepIndicator;

    private readonly ColorObservable emptyColor = new();
    private readonly ColorObservable fillColor = new();
    private readonly StringObservable numStepsCorrect = new();
    private readonly FloatObservable panelWidth = new();
    private readonly IntObservable score = new();
    private readonly BoolObservable hasSteps = new();
    private readonly List<Image> stepImages = [];
    private int realScore;
    private int currentStep;
    private bool hasReachedAnswers;
    private ScenarioSupervisor? supervisor;

    [ObservableProperty]
    public Color EmptyColor
    {
        get => emptyColor;
        set => emptyColor.Set(this, value, nameof(EmptyColor));
    }

    [ObservableProperty]
    public Color FillColor
    {
        get => fillColor;
        set => fillColor.Set(this, value, nameof(FillColor));
    }

    /// <summary>Correct steps, a slash, completed steps.</summary>
    [ObservableProperty]
    public string? NumStepsCorrect
    {
        get => numStepsCorrect;
        set => numStepsCorrect.Set(this, value, nameof(NumStepsCorrect));
    }

    [ObservableProperty]
    public float PanelWidth
    {
        get => panelWidth;
        set => panelWidth.Set(this, value, nameof(PanelWidth));
    }

    /// <summary>Trails the run's score by a short count; a run that has lost more than it won shows its debt.</summary>
    [ObservableProperty]
    public int Score
    {
        get => score;
        set => score.Set(this, value, nameof(Score));
    }

    /// <summary>
    /// The run has answers that score and has come to the first of them, so the strip has tiles to show: until the
    /// till's first screen, "0/0 right so far" would say nothing true of the talk and the exercises before it.
    /// </summary>
    [ObservableProperty]
    public bool HasSteps
    {
        get => hasSteps;
        set => hasSteps.Set(this, value, nameof(HasSteps));
    }

    public IReadOnlyList<Image> StepImages => stepImages;

    public int CurrentStep => currentStep;

    private ScenarioSupervisor Supervisor => supervisor ??= ScenarioSupervisor.Instance;

    public void Reset()
    {
        ResetSteps();
        ResetStars();
        UpdateCounter();
        Execute.Delayed(0.1f, ResetIndicator);
    }

    public void ResetStars()
    {
        stars.ForEach(star => star.FillAmount = 0);
        backgroundStars.ForEach(star => star.FillAmount = 1);
    }

    /// <summary>Star numbers count from 1. Gives the seconds the fill takes, 0 when it is there already.</summary>
    public float FillStar(int starIndex, float fill, float delay) => Fill(stars, starIndex, fill, delay);

    public float FillBackground(int starIndex, float fill, float delay) =>
        Fill(backgroundStars, starIndex, fill, delay);

    public void OnScore(ScoreEventMessage message)
    {
        realScore += message.Score;
        this.KillTweens();
        Tween
            // Below 0 too, so that every loss and gain that floats by adds up on the strip; the summary says what a
            // run that ends below 0 records.
            .To(() => Score, value => Score = value, realScore, 0.4f)
            .Eased(EaseCurve.Linear)
            .Delayed(0.5f)
            .For(this);
    }

    /// <summary>
    /// A step that is no till screen begins. Once every screen of the strip has been answered, the run has gone on
    /// past its till, and a strip of the till's screens would only lie dimmed beneath the exercises that follow.
    /// </summary>
    public void HideStepsWhenAllAnswered()
    {
        if (hasReachedAnswers && stepImages.Count > 0 && Supervisor.CompletedSteps >= stepImages.Count)
            HasSteps = false;
    }

    /// <summary>The first screen that the strip counts is up: from now on until its screens are all answered, it shows.</summary>
    public void ShowSteps()
    {
        if (hasReachedAnswers)
            return;
        hasReachedAnswers = true;
        HasSteps = stepImages.Count > 0;
        // The indicator was placed while the strip was hidden, and so not laid out.
        Layout.Flush();
        GoToTile(currentStep);
    }

    public void OnScenarioStarted()
    {
        hasReachedAnswers = false;
        realScore = 0;
        this.KillTweens();
        Score = 0;
        Reset();
    }

    public void OnCorrectStep()
    {
        if (starParticle is not null && UIParticleEffectController.Exists)
        {
            var pointer = Input.MousePosition;
            UIParticleEffectController.Instance.SpawnFromTo(
                pointer,
                pointer,
                starParticle,
                StarParticles,
                StarFlightSeconds
            );
        }
        Paint(ScenarioOverlay.Instance.CorrectStepColor);
    }

    public void OnIncorrectStep() => Paint(ScenarioOverlay.Instance.IncorrectStepColor);

    public void OnHintStep() => Paint(ScenarioOverlay.Instance.HintStepColor);

    public void OnCorrectClicked()
    {
        MoveIndicator();
        if (!Supervisor.HasClickedThisStep)
            return;
        Log("You clicked correct, but you have already clicked something else this step");
        Flash(FlashRight);
    }

    public void OnIncorrectClicked()
    {
        if (!Supervisor.HasClickedThisStep)
            return;
        Log("You clicked the wrong button, but you have already clicked something else this step");
        Flash(FlashWrong);
    }

    public void OnHintClicked()
    {
        if (Supervisor.HasClickedThisStep)
            Log("You clicked hint, but you have already clicked something else this step");
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        PanelWidth = 300;
    }

    protected override void WhenStarted()
    {
        base.WhenStarted();
        EventBus.Subscribe<ScoreEventMessage>(OnScore);
        // A scene without a supervisor runs no step scenario, and must not be given one.
        if (!ScenarioSupervisor.Exists)
            return;
        foreach (var (happening, answer) in Answers(Supervisor))
            happening.AddListener(answer);
        // The stars of two answers in quick succession, made while the scene loads.
        if (starParticle is not null && UIParticleEffectController.Exists)
            UIParticleEffectController.Instance.Prepare(starParticle, 2 * StarParticles);
        Reset();
    }

    protected override void WhenDestroyed()
    {
        EventBus.Unsubscribe<ScoreEventMessage>(OnScore);
        if (supervisor.IsAlive())
        {
            foreach (var (happening, answer) in Answers(supervisor))
                happening.RemoveListener(answer);
        }
        base.WhenDestroyed();
    }

    // Taken up when the panel starts and given back when it goes.
    private (EngineEvent Happening, Action Answer)[] Answers(ScenarioSupervisor run) =>
        [
            (run.OnCorrectStep, OnCorrectStep),
            (run.OnIncorrectStep, OnIncorrectStep),
            (run.OnHintStep, OnHintStep),
            (run.OnCorrectClicked, OnCorrectClicked),
            (run.OnIncorrectClicked, OnIncorrectClicked),
            (run.OnHintClicked, OnHintClicked),
            (run.OnStarted, OnScenarioStarted),
        ];

    private static Color Lighter(Color color) =>
        new(float.Min(1, color.R + 0.1f), float.Min(1, color.G + 0.1f), float.Min(1, color.B + 0.1f), 1);

    private void ResetSteps()
    {
        if (stepsContainer is not null)
        {
            foreach (var child in stepsContainer.Children)
                child.SceneObject.Destroy();
        }
        stepImages.Clear();

        int count = Supervisor.MaxNumCorrect;
        PanelWidth = float.Min(400, float.Max(200, count * 30));
        for (int i = 0; i < count; i++)
        {
            var image = new Image();
            if (i % 2 == 0)
                image.Color = EvenTile;
            var tile = new SceneObject($"{TileStem}{i}", new LayoutRect()).With(
                image,
                new LayoutElement { PreferredWidth = PanelWidth / count }
            );
            if (stepsContainer is not null)
                stepsContainer.SceneObject.AddChild(tile);
            stepImages.Add(image);
        }
        HasSteps = hasReachedAnswers && count > 0;
    }

    private void UpdateCounter() =>
        NumStepsCorrect = $"{Supervisor.NumCorrectSteps}/{Supervisor.CompletedSteps}";

    private void ResetIndicator()
    {
        currentStep = 0;
        GoToTile(0);
    }

    private void MoveIndicator()
    {
        int index = int.Min(
            Supervisor.MaxNumCorrect - Supervisor.NumStepsLeft + 1,
            Supervisor.MaxNumCorrect - 1
        );
        if (index == currentStep)
            return;
        currentStep = index;
        GoToTile(index);
    }

    private void GoToTile(int index)
    {
        if (stepIndicator is null || index < 0 || index >= stepImages.Count || !stepImages[index].IsAlive())
            return;
        var tile = (LayoutRect)stepImages[index].Transform;
        var target = (tile.Position with { Y = tile.Position.Y - tile.Size.Y / 2 }).XY.WithZ();
        stepIndicator.KillTweens();
        if (index == 0)
            stepIndicator.Position = target;
        else
            stepIndicator.TweenPosition(target, 0.35f).Eased(EaseCurve.OutQuad);
    }

    /// <summary>Reports whether the strip has tiles to address, after one attempt to make them.</summary>
    private bool EnsureTiles()
    {
        if (stepImages.Count > 0)
            return true;
        PlatformLog.Error("There are no steps assigned", this);
        Reset();
        // A run without answers that score has no tile to paint.
        return stepImages.Count > 0;
    }

    private void Paint(Color color)
    {
        if (!EnsureTiles())
        {
            UpdateCounter();
            return;
        }
        int index = Supervisor.CompletedSteps - 1;
        if (
            PanelSupervisor.PanelExists(CinematicTopPanel)
            && PanelSupervisor.IsPanelShowing(CinematicTopPanel)
        )
        {
            if (index % 2 != 0)
                color = Lighter(color);
            if (index >= 0 && index < stepImages.Count)
                stepImages[index].Color = color;
            UpdateCounter();
            return;
        }

        if (index >= stepImages.Count)
        {
            PlatformLog.Error(
                $"Error in max step calculation: Current: {index}, Max is: {stepImages.Count}",
                this
            );
            index = stepImages.Count - 1;
        }
        index = int.Max(0, index);
        var tile = stepImages[index];
        if (index % 2 != 0)
            color = Lighter(color);
        GrowOnto(tile, color);
    }

    private void GrowOnto(Image tile, Color color)
    {
        var tileRect = (LayoutRect)tile.Transform;
        if (GetInParents<ScenarioOverlay>(includeInactive: true)?.Transform is not LayoutRect overlay)
        {
            SettleTile(tile, color);
            return;
        }
        var clone = new Image { Color = color.WithAlpha(0) };
        var cloneRect = new LayoutRect { Size = tileRect.Size };
        overlay.SceneObject.AddChild(new SceneObject("Painting", cloneRect).With(clone));
        var centre = tileRect.LocalToScreen(tileRect.LocalRect.Center);
        if (overlay.TryScreenToLocal(centre, out var local))
            cloneRect.LocalPosition = local.WithZ();
        cloneRect.LocalScale = new Vector3(1.5f);
        clone.TweenColor(color, TileSeconds);
        cloneRect
            .TweenScale(1, TileSeconds)
            .Eased(EaseCurve.InQuad)
            .WhenCompleted(() =>
            {
                SettleTile(tile, color);
                clone.SceneObject.Destroy();
            });
    }

    private void SettleTile(Image tile, Color color)
    {
        if (tile.IsAlive())
            tile.Color = color;
        UpdateCounter();
    }

    private void Flash(Color color)
    {
        if (!EnsureTiles())
            return;
        int index = int.Min(stepImages.Count - 1, int.Max(0, Supervisor.CompletedSteps - 1));
        var tile = (LayoutRect)stepImages[index].Transform;
        var clone = new Image { Color = color.WithAlpha(0) };
        var cloneRect = new LayoutRect { Size = tile.Size };
        var holder = new SceneObject("Flash", cloneRect).With(
            clone,
            new LayoutElement { IgnoresLayout = true }
        );
        (stepsContainer?.SceneObject ?? SceneObject).AddChild(holder);
        cloneRect.LocalPosition = tile.LocalPosition;
        new TweenSequence()
            .For(clone)
            .Append(clone.TweenColor(color, FlashSeconds))
            .Append(clone.TweenColor(color.WithAlpha(0), FlashSeconds))
            .Looped(2)
            .WhenCompleted(() =>
            {
                Log("DESTROY STEP");
                holder.Destroy();
            });
    }

    private static float Fill(List<Image> images, int starIndex, float fill, float delay)
    {
        if (starIndex < 1 || starIndex > images.Count)
            return 0;
        var star = images[starIndex - 1];
        if (MathF.Abs(star.FillAmount - fill) < 0.001f)
            return 0;
        star.TweenFill(fill, 0.2f).Eased(EaseCurve.Linear).Delayed(delay);
        return 0.2f;
    }

    private void Log(string message)
    {
        if (DebugFilter.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Core.Log.Message(this, message), this);
    }
}
