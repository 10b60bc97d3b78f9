/*
 * Plays a timed celebration on its own object, which stays inactive between plays.
 * PlayModulesCompletedEffect resets what the last play faded out, switches the object on, then
 * starts the sound, the staggered pop-in, the confetti and the stars. FadeOut is started in the
 * same call but waits for its delay, and its completion hides the parts and the object again
 * before it calls back. The canvas group is the shared state: one alpha fades the whole effect,
 * while the text's shadow and outline fade through their own colours.
 */
using Core;
using Core.Animation;
using Core.Audio;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Audio;
using Engine.Rendering.Particles;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;
using Engine.UI.Effects;
using Engine.UI.Texts;

namespace ScenarioSelection.UI;

/// <summary>
/// The full-screen celebration played when the trainee has certified every scenario. It hides its own object between
/// plays, so it needs an object of its own.
/// </summary>
public sealed class ScenariosCompletedEffect : Component, IInitializable
{
    public const string CertifiedAllToken = "certified_all";

    private const float TextFadeTime = 0.65f;
    private const float CanvasFadeTime = 1.2f;
    /// <summary>
    /// Seconds between the starts of two neighbouring objects, so the third one begins 0.1 seconds
    /// after the first.
    /// </summary>
    private const float PopInStep = 0.05f;
    private static readonly Vector3 PoppedOut = new(0.05f, 0.05f, 0);

    [Stored]
    public Color defaultShadowColor = new(0, 0, 0, 67 / 255f);

    [Stored]
    public Color defaultOutlineColor = new(0, 0, 0, 223 / 255f);

    [Stored]
    public AudioClip? completedAudio;

    [Stored]
    public List<Transform> scaleObjects = [];

    [Stored]
    public SceneObject? radialBeams;

    [Stored]
    public float scaleDuration = 0.35f;

    [Stored]
    public Easing easing = Easing.OutBack;

    [Stored]
    public ParticleSystem? confetti;

    [Stored]
    public TextGraphic? textComponent;

    [Stored]
    public Shadow? textShadow;

    [Stored]
    public Outline? textOutline;

    [Stored]
    public List<TwoStatePanel> mediumStars = [];

    [Stored]
    public List<TwoStatePanel> smallStars = [];

    [Stored]
    public float starAnimationDuration = 0.6f;

    [Stored]
    public float fadeOutDelay = 4;

    private CanvasGroup? canvasGroup;

    public void Initialize()
    {
        SceneObject.SetActive(false);
        canvasGroup = SceneObject.GetOrAdd<CanvasGroup>();
        confetti?.Stop();
        scaleObjects.ForEach(scaled => scaled.SceneObject.SetActive(false));
    }

    /// <summary>Plays the effect with the text and calls back when it has faded out.</summary>
    public void PlayModulesCompletedEffect(string text, Action? onComplete)
    {
        // A play may come before Initialize, so the group is fetched here as well; FadeOut relies
        // on it being set.
        canvasGroup ??= SceneObject.GetOrAdd<CanvasGroup>();
        textComponent?.Content = text;
        SceneObject.SetActive(true);
        confetti?.Stop();
        // The last play left both colours with an alpha of 0, and the canvas group as well, so
        // without these resets a second play would stay invisible.
        textShadow?.Color = defaultShadowColor;
        textOutline?.Color = defaultOutlineColor;
        canvasGroup.Alpha = 1;

        if (completedAudio is not null)
            AudioManager.Instance.Play(
                completedAudio,
                1,
                loop: false,
                exclusiveMode: false,
                overrideCooldown: false
            );

        DoScaleEffect(false);
        confetti?.Play();
        foreach (var star in (List<TwoStatePanel>)[.. mediumStars, .. smallStars])
        {
            star.TransitionDuration = starAnimationDuration;
            star.Show();
        }
        FadeOut(fadeOutDelay, onComplete);
    }

    public void Test() => PlayModulesCompletedEffect(Texts.Get(CertifiedAllToken), null);

    /// <summary>Pops the scale objects in one after another; the rays may be left out.</summary>
    public void DoScaleEffect(bool skipRadialBeams)
    {
        var delay = 0f;
        foreach (var scaled in scaleObjects)
        {
            // A skipped object uses up no delay, so the objects after it close the gap.
            if (skipRadialBeams && scaled.SceneObject == radialBeams)
                continue;
            // A tween left from an earlier play would go on writing the scale against the new one.
            scaled.KillTweens();
            scaled.LocalScale = PoppedOut;
            scaled.SceneObject.SetActive(true);
            scaled.TweenScale(Vector3.One, scaleDuration).Eased(easing.AsTweenEase()).Delayed(delay);
            delay += PopInStep;
        }
    }

    private void FadeOut(float delay, Action? onComplete)
    {
        var group = canvasGroup!;
        FadeAlpha(textShadow, delay);
        FadeAlpha(textOutline, delay);
        // The canvas fade decides when the effect ends: with a delay of 4 the shadow and outline
        // are gone at 4.65 seconds, and the canvas reaches 0 at 5.2.
        group
            .TweenAlpha(0, CanvasFadeTime)
            .Eased(EaseCurve.Linear)
            .Delayed(delay)
            .WhenCompleted(() =>
            {
                scaleObjects.ForEach(scaled => scaled.SceneObject.SetActive(false));
                // The canvas is already transparent, so the stars need no animation to hide, and
                // the next Show starts from their hidden state.
                foreach (var star in (List<TwoStatePanel>)[.. mediumStars, .. smallStars])
                    star.Hide(null, skipAnimation: true);
                SceneObject.SetActive(false);
                // Called last, so a callback that plays the effect again is not undone by the
                // clean-up above.
                onComplete?.Invoke();
            });
    }

    private static void FadeAlpha(Shadow? effect, float delay)
    {
        if (effect is null)
            return;
        Tween
            .To(() => effect.Color.A, value => effect.Color = effect.Color.WithAlpha(value), 0, TextFadeTime)
            .Eased(EaseCurve.Linear)
            .Delayed(delay)
            .For(effect);
    }
}
