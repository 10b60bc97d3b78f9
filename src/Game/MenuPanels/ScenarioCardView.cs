/*
 * Presents one scenario frame as a card and starts that frame when its button is clicked.
 * UpdateView copies the scenario's data into bound properties and prepares the start action;
 * AllowStart and DisallowStart then decide whether a click reaches it. ScenarioSelectionPanel
 * creates the cards and calls these methods, with UpdateView coming before AllowStart, since the
 * start action is null until then.
 */
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI.Elements;
using Core.Audio;
using Core.Extension;
using Core.PropertyBindingSystem;
using Core.Scoring;
using Core.Utilities;
using Engine.Imaging;
using Engine.Tweens;
using Engine.UI.Controls;

namespace _Zembl.Scripts.UI.Scenarios;

/// <summary>A scenario's picture, name, high score and stars, and the button that starts it.</summary>
public sealed class ScenarioCardView : ObservableBehaviour
{
    [Stored]
    public required Button playButton;

    [Stored]
    public string scenarioStart = "";

    private readonly SpriteObservable scenarioImage = new();
    private readonly StringObservable scenarioName = new("Scenario");
    private readonly StringObservable scenarioDescription = new();
    private readonly IntObservable scenarioScore = new();
    private readonly IntObservable numStarsLit = new();
    private readonly ColorObservable backgroundColor = new(Color.FromRgb(0x7DC242));
    private Action? startAction;
    /// <summary>
    /// Path of the picture on display, recorded only once its sprite has arrived.
    /// </summary>
    private string? shownImage;

    [ObservableProperty]
    public Sprite? ScenarioImage
    {
        get => scenarioImage;
        set => scenarioImage.Set(this, value, nameof(ScenarioImage));
    }

    [ObservableProperty]
    public string? ScenarioName
    {
        get => scenarioName;
        set => scenarioName.Set(this, value, nameof(ScenarioName));
    }

    [ObservableProperty]
    public string? ScenarioDescription
    {
        get => scenarioDescription;
        set => scenarioDescription.Set(this, value, nameof(ScenarioDescription));
    }

    [ObservableProperty]
    public int ScenarioScore
    {
        get => scenarioScore;
        set => scenarioScore.Set(this, value, nameof(ScenarioScore));
    }

    [ObservableProperty]
    public int NumStarsLit
    {
        get => numStarsLit;
        set => numStarsLit.Set(this, value, nameof(NumStarsLit));
    }

    [ObservableProperty]
    public Color BackgroundColor
    {
        get => backgroundColor;
        set => backgroundColor.Set(this, value, nameof(BackgroundColor));
    }

    public ScenarioFrame? ConnectedScenarioFrame { get; set; }

    public void UpdateView(ScenarioFrame scenarioFrame)
    {
        // Checked before anything is written, so a frame without a scenario leaves the card as it
        // was.
        var scenario =
            scenarioFrame.ConnectedScenario
            ?? throw new ArgumentException("The frame has no scenario.", nameof(scenarioFrame));
        // A missing image only logs a warning: the earlier picture stays, and the rest of the card
        // is still filled in.
        if (string.IsNullOrEmpty(scenario.Image))
            PlatformLog.Warning(
                $"No image attached to scenario {scenarioFrame.ScenarioId} in Quorvel-Creator.",
                this
            );
        else
            ShowImage(scenario.Image);

        ScenarioName = scenario.Name;
        ScenarioDescription = scenario.Description;
        ScenarioScore = scenario.PlayerData.Highscore;
        // Reads ScenarioScore back, so the score has to be assigned before the stars are worked
        // out.
        NumStarsLit = ScoreUtility.StarsFromScoreAndMaxStarsThresholdScore(ScenarioScore, scenario.MaxScore);
        PlatformLog.Message($"[{ScenarioName}] HighScore:{ScenarioScore} Stars:{NumStarsLit}");

        startAction = StartScenario;
        // ScenarioSelectionPanel finds a card through this frame's ScenarioId, so a new card
        // cannot be found again until this is set.
        ConnectedScenarioFrame = scenarioFrame;
    }

    public void AllowStart()
    {
        if (startAction is not null)
            playButton.Clicked.Subscribe(startAction);
        playButton.Get<ButtonFlasher>()?.StartFlashing(Tween.Endless);
    }

    public void DisallowStart()
    {
        // Clears every listener on the button, not only startAction, so other code that listens to
        // its clicks would have to subscribe again.
        playButton.Clicked.RemoveAllListeners();
        playButton.Get<ButtonFlasher>()?.Stop();
    }

    private void StartScenario()
    {
        // The frame is read at the time of the click, so the card starts the one from the latest
        // UpdateView. The sound is optional and follows the start.
        ConnectedScenarioFrame?.StartMe();
        if (!string.IsNullOrEmpty(scenarioStart))
            AudioManager.Instance.PlayClipByName(scenarioStart);
    }

    // Every request decodes a texture of its own, and a card is refreshed after each run.
    private void ShowImage(string path)
    {
        // If a load gave no sprite, shownImage still holds the old path, so the next UpdateView
        // requests the picture again.
        if (path == shownImage)
            return;

        VersionedSprite.Get(
            path,
            sprite =>
            {
                // The callback can run after the card is destroyed. Sprite and path are set
                // together so that shownImage matches what is displayed.
                if (sprite is not null && !IsDestroyed)
                    (ScenarioImage, shownImage) = (sprite, path);
            }
        );
    }
}
