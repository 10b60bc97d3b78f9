using Core.PropertyBindingSystem;
using Core.Utilities;
using Scenarios;

namespace Training.Hud;

/// <summary>
/// The layer over a running step scenario: the top bar, the hint button and its panel, the milestone bar, a mirror
/// of the run's certification flag and the colours that step tiles are painted with.
/// </summary>
public sealed class ScenarioOverlay : Highlander<ScenarioOverlay>
{
    private readonly StringObservable hint = new();
    private readonly BoolObservable certify = new();

    [Stored]
    public Color correctStepColor;

    [Stored]
    public Color incorrectStepColor;

    [Stored]
    public Color hintStepColor;

    /// <summary>Raised when the trainee asks for the solution.</summary>
    [Stored]
    public EngineEvent FireHint = new();

    [ObservableProperty]
    public string? Hint
    {
        get => hint;
        set => hint.Set(this, value, nameof(Hint));
    }

    [ObservableProperty]
    public bool Certify
    {
        get => certify;
        set => certify.Set(this, value, nameof(Certify));
    }

    public Color CorrectStepColor => correctStepColor;

    public Color IncorrectStepColor => incorrectStepColor;

    public Color HintStepColor => hintStepColor;

    public void Show() { }

    public void Hide() { }

    public void ShowTopBar() { }

    public void HideTopBar() { }

    public void SetMilestones(List<ScenarioMilestone> milestones) { }

    public void SetMilestone(string milestone) { }

    public void UpdateHint(string hintText) { }

    public void ShowHint() { }

    public void HideHint() { }

    public void ToggleHint() { }

    public void ShowBlinkingHintClicked() { }

    public void ShowOrHideHintButton(bool show) { }

    /// <summary>The overlay's close control: leaves the running scenario.</summary>
    public void Close() { }
}
