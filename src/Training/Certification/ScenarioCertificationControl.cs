/*
 * Shows a scenario's picture inside a stamp and plays the stamp's landing. SetScenario asks
 * ScenarioPictures for the sprite and publishes it through the observable ScenarioImage, to which
 * the view can bind. PlayStampAnimation is independent of it and doesn't wait for the picture.
 */
using Core.Audio;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.Imaging;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Scenarios.Models;
using ScenarioSelection.UI;

namespace Training.Certification;

/// <summary>The certification stamp on a tile and on the results, with the scenario's picture inside.</summary>
public sealed class ScenarioCertificationControl : ObservableBehaviour
{
    public const string StampSound = "Stamp";

    private const float FadeTime = 0.5f;
    private const float StartScale = 2.5f;
    private const float SettleScale = 0.7f;
    private const float SettleTime = 0.5f;
    private const float RestTime = 0.225f;

    private readonly SpriteObservable scenarioImage = new();

    [ObservableProperty]
    public Sprite? ScenarioImage
    {
        get => scenarioImage;
        set => scenarioImage.Set(this, value, nameof(ScenarioImage));
    }

    public void SetScenario(Scenario scenario)
    {
        // A scenario without a picture leaves the one already shown.
        if (string.IsNullOrEmpty(scenario.Image))
            return;
        ScenarioPictures.Get(
            scenario.Image,
            sprite =>
            {
                // The sprite may arrive after this object is gone, and a null one must not blank
                // the current picture.
                if (sprite is not null && !IsDestroyed)
                    ScenarioImage = sprite;
            }
        );
    }

    /// <summary>Slams the stamp down from large to <paramref name="scale"/>, with its sound.</summary>
    public void PlayStampAnimation(float scale)
    {
        AudioManager.Instance.PlayClipByName(StampSound);
        var group = SceneObject.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        group.TweenAlpha(1, FadeTime);
        if (Transform is LayoutRect rect)
            rect.AnchoredPosition = Vector2.Zero;
        // Ends an earlier run first, as its tweens would otherwise keep writing the scale set
        // next.
        Transform.KillTweens();
        // For a scale of 1, the stamp starts at 2.5, shrinks to 0.7 in 0.5 seconds and grows back
        // to 1 in 0.225 seconds.
        Transform.LocalScale = new Vector3(StartScale * scale);
        new TweenSequence()
            .Append(Transform.TweenScale(SettleScale, SettleTime).Eased(EaseCurve.OutQuint))
            .Append(Transform.TweenScale(scale, RestTime).Eased(EaseCurve.OutQuart))
            .For(Transform);
    }
}
