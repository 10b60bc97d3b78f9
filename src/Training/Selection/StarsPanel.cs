/*
 * Colours a row of images by the star count of one scenario, and does so again whenever that
 * scenario raises PlayerDataUpdated.
 */
using Core.Scoring;
using Engine.UI.Graphics;
using Scenarios.Models;

namespace ScenarioSelection.UI;

/// <summary>The row of star images on a tile, lit by the scenario's best percentage.</summary>
public sealed class StarsPanel : Component
{
    [Stored]
    public List<Image> stars = [];

    [Stored]
    public Color normalColor = ScenarioProgress.Grey;

    [Stored]
    public Color starColor = Color.Yellow;

    public Scenario? Scenario { get; private set; }

    public void SetScenario(Scenario? scenario)
    {
        // Leaves the previous scenario first, so that a reused tile follows one scenario only.
        Scenario?.PlayerDataUpdated -= UpdateScenario;
        Scenario = scenario;
        if (scenario is null)
            return;
        scenario.PlayerDataUpdated += UpdateScenario;
        UpdateScenario();
    }

    public void UpdateScenario()
    {
        if (Scenario is not null)
            SetNumStars(ScoreUtility.StarsFromPercentage(Scenario.PlayerData.MaxPercentCorrect));
    }

    public void SetNumStars(int numStars)
    {
        // With three images and a count of 2, indexes 0 and 1 get starColor and index 2
        // normalColor.
        for (var i = 0; i < stars.Count; i++)
            stars[i].Color = i < numStars ? starColor : normalColor;
    }

    protected override void WhenDestroyed() => Scenario?.PlayerDataUpdated -= UpdateScenario;
}
