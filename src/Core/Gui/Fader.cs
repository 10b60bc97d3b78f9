/*
 * Covers the screen with an image and optional text, whose alpha rises in a fade-out and falls in
 * a fade-in. OnAwake builds missing parts. Each fade calls Begin to set the starting look, starts
 * its tweens and ends in Finish, which answers the callers. Callbacks stay in the shared waiting
 * list until then, so a fade-out that interrupts another fade can take over its callers.
 * fadeOutCount tells a fade-out-and-in whether another fade-out has begun since its own.
 */
using System.Linq;
using Core.Extension;
using Core.Utilities;
using Engine.Promises;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Core.Gui;

/// <summary>The full-screen fade. Fading out covers the screen and fading in uncovers it; a new fader starts covered.</summary>
public partial class Fader : Highlander<Fader>
{
    public const int SortingOrder = 10000;
    public const float DefaultDuration = 1.5f;

    private const float FullyFadedAlpha = 0.99f;
    private const float FullyFadedDelay = 0.1f;

    [Stored]
    public CanvasGroup? canvasGroup;

    [Stored]
    public Image? fadeImage;

    [Stored]
    public Text? fadeText;

    [Stored]
    public bool fadeInOnAwake;

    /// <summary>
    /// Callbacks still owed to callers. Finish takes an entry out before calling it, so one entry
    /// is answered once.
    /// </summary>
    private readonly List<Action> waiting = [];
    private int fadeOutCount;

    public bool IsFadeInProgress { get; private set; }

    public Image FadeImage => fadeImage ?? throw new InvalidOperationException("The fader has no image.");

    public static FadeSettings CreateFade(FadeType type) => new(type);

    /// <summary>Takes over from any running fade, whose callers are then answered when this one ends.</summary>
    public virtual void FadeOut(
        float duration = DefaultDuration,
        string? fadeMessageString = "",
        Action? completeCallback = null,
        float delay = 0,
        Color? fadeToColor = null
    )
    {
        fadeOutCount++;
        // Stopped before Begin sets the starting alpha, or the old tweens would go on writing
        // their own values.
        FadeImage.KillTweens();
        fadeText?.KillTweens();
        canvasGroup?.KillTweens();
        var color = Begin(nameof(FadeOut), fadeToColor, alpha: 0);
        if (fadeText is not null && !string.IsNullOrEmpty(fadeMessageString))
        {
            fadeText.Content = fadeMessageString;
            fadeText.Color = color.GetContrastColor().WithAlpha(0);
            fadeText.TweenAlpha(1, duration).Delayed(delay);
        }

        if (completeCallback is not null)
            waiting.Add(completeCallback);
        // Taken after the own callback is added, so it also holds those of interrupted fades. If
        // fade-out B interrupts A, the array is A, B and both are answered when B ends.
        var callbacks = waiting.ToArray();
        canvasGroup?.TweenAlpha(1, duration).Delayed(delay);
        FadeImage.TweenAlpha(1, duration).Delayed(delay).WhenCompleted(() => Finish(callbacks));
    }

    public virtual void FadeIn(
        float duration = DefaultDuration,
        string? fadeMessageString = "",
        Action? completeCallback = null,
        float delay = 0,
        Color? fadeFromColor = null
    )
    {
        var color = Begin(nameof(FadeIn), fadeFromColor, alpha: 1);
        if (fadeText is { } text)
        {
            // Without a new message, the text left by the fade-out stays and fades away with the
            // cover.
            if (!string.IsNullOrEmpty(fadeMessageString))
                (text.Content, text.Color) = (fadeMessageString, color.GetContrastColor());
            if (text.Content.Length > 0)
                text.TweenAlpha(0, duration).Delayed(delay).WhenCompleted(() => text.Content = "");
        }

        // The fade answers only its own callback, but lists it in waiting too, so that an
        // interrupting fade-out can find and answer it.
        Action[] callbacks = completeCallback is null ? [] : [completeCallback];
        waiting.AddRange(callbacks);
        canvasGroup?.TweenAlpha(0, duration).Delayed(delay);
        FadeImage
            .TweenAlpha(0, duration)
            .Delayed(delay)
            .WhenCompleted(() =>
            {
                // Switched off before Finish, so callbacks already see IsFadedOut return false.
                FadeImage.SceneObject.SetActive(false);
                Finish(callbacks);
            });
    }

    public virtual void FadeOutAndIn(
        float duration = DefaultDuration,
        float waitAtFaded = 0,
        string? message = "",
        Action? middleCallback = null,
        Action? completeCallback = null,
        Color? fadeColor = null
    )
    {
        // Fixed once for both halves, so a colour set in between does not change the fade-in.
        var color = fadeColor ?? FadeImage.Color;
        // The number that the FadeOut below will reach. From 3 it is 4; a further fade-out makes
        // it 5, and Uncover then leaves the screen covered.
        var turn = fadeOutCount + 1;
        FadeOut(duration, message, WhenCovered, 0, color);

        void WhenCovered()
        {
            // Runs before the wait, while the screen is covered. If it starts a fade-out of its
            // own, Uncover notices by the count.
            middleCallback?.Invoke();
            if (waitAtFaded > 0)
                Execute.Delayed(waitAtFaded, Uncover);
            else
                Uncover();
        }

        // The caller is answered either way: when the fade-in ends, or at once if there is none.
        void Uncover()
        {
            // Whoever faded out since then wants the screen to stay covered.
            if (turn == fadeOutCount && !IsDestroyed)
                FadeIn(duration, message, completeCallback, 0, color);
            else
                completeCallback?.Invoke();
        }
    }

    public void Fade(FadeSettings settings)
    {
        switch (settings.Type)
        {
            case FadeType.Out:
                FadeOut(
                    settings.Duration,
                    settings.Message,
                    settings.OnFadedOutCallback,
                    settings.Delay,
                    settings.OutFadeColorOverride
                );
                break;
            case FadeType.In:
                FadeIn(
                    settings.Duration,
                    settings.Message,
                    settings.OnFadedInCallback,
                    settings.Delay,
                    settings.InFadeColorOverride
                );
                break;
            case FadeType.OutAndIn:
                // One colour serves both halves, and the fade-in colour wins if both are set. The
                // fade-out callback becomes the middle one.
                FadeOutAndIn(
                    settings.Duration,
                    settings.BlackoutDuration,
                    settings.Message,
                    settings.OnFadedOutCallback,
                    settings.OnFadedInCallback,
                    settings.InFadeColorOverride ?? settings.OutFadeColorOverride
                );
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(settings), settings.Type, null);
        }
    }

    /// <summary>
    /// Null gives a rejected promise rather than an exception.
    /// </summary>
    public Promise AsPromise(FadeSettings? fade) => new FadePromise(fade);

    public Promise FadeOutAsPromise(float duration = DefaultDuration, string feedbackMessageString = "") =>
        AsPromise(new(FadeType.Out) { Duration = duration, Message = feedbackMessageString });

    public Promise FadeInAsPromise(float duration = DefaultDuration, string feedbackMessageString = "") =>
        AsPromise(new(FadeType.In) { Duration = duration, Message = feedbackMessageString });

    public void FadeOutImmediate() => SetCover(isActive: true, alpha: 1);

    public void FadeInImmediate() => SetCover(isActive: false, alpha: 0);

    /// <summary>True from the start of a fade-out to the end of a fade-in.</summary>
    public bool IsFadedOut() => FadeImage.SceneObject.IsActive;

    /// <summary>
    /// Keeps the present alpha, so a new colour does not change how far the screen is covered.
    /// </summary>
    public void SetFadeColor(Color fadeColor) => FadeImage.Color = fadeColor.WithAlpha(FadeImage.Color.A);

    /// <summary>
    /// Without a canvas group the comparison with null is false, so the action keeps waiting.
    /// </summary>
    public void WhenFullyFadedDo(Action whatToDo) =>
        Execute.OnCondition(
            () => canvasGroup?.Alpha > FullyFadedAlpha,
            () => Execute.Delayed(FullyFadedDelay, whatToDo)
        );

    protected override void OnAwake()
    {
        BuildOverlay();
        // BuildOverlay makes an image only when the canvas group is missing too, so a fader with a
        // group but no image ends up here.
        if (fadeImage is null)
        {
            PlatformLog.Error("Fader Image is null!", this);
            return;
        }
        fadeImage.Color = fadeImage.Color.WithAlpha(1);
        if (canvasGroup is not null)
            canvasGroup.IsInteractable = canvasGroup.BlocksHits = false;
        if (fadeInOnAwake)
            FadeIn();
    }

    private void BuildOverlay()
    {
        // A fader made on demand has a plain transform, which cannot carry a canvas.
        var overlay =
            Transform is LayoutRect
                ? SceneObject
                : SceneObject.AddChild(new SceneObject("Overlay", new LayoutRect()));
        // Three cases: with no canvas at or above the overlay it gets its own, sorted at 10000;
        // under a foreign canvas it is stretched to fill its parent; a canvas of its own is left
        // as it is.
        if (overlay.GetInParents<Canvas>() is null)
            overlay.Add(new Canvas { SortingOrder = SortingOrder });
        else if (overlay.Get<Canvas>() is null)
            overlay.Require<LayoutRect>().Stretch().Pivot = Vector2.Half;

        if (canvasGroup is null)
        {
            canvasGroup = new CanvasGroup();
            fadeImage = new Image { Color = Color.Black };
            overlay.AddChild(
                new SceneObject(nameof(Fader), new LayoutRect().Stretch()).With(canvasGroup, fadeImage)
            );
            // A fader built here starts black, so without this the screen would stay covered until
            // someone called FadeIn.
            fadeInOnAwake = true;
            SceneObject.Name = nameof(Fader);
        }
        if (fadeText is null)
        {
            fadeText = new Text { Alignment = Anchor.MiddleCenter, TakesHits = false };
            overlay.AddChild(new SceneObject("Text", new LayoutRect().Stretch()).With(fadeText));
        }
    }

    /// <summary>
    /// Puts the cover into its starting state. SetFadeColor keeps the old alpha, so SetCover must
    /// follow to set the new one; the returned colour therefore carries the starting alpha.
    /// </summary>
    private Color Begin(string method, Color? color, float alpha)
    {
        IsFadeInProgress = true;
        PlatformLog.Message(Log.Method(this, method), this);
        SetFadeColor(color ?? FadeImage.Color);
        SetCover(isActive: true, alpha);
        canvasGroup?.Alpha = alpha;
        return FadeImage.Color;
    }

    private void Finish(Action[] callbacks)
    {
        IsFadeInProgress = false;
        // Remove serves as the filter: it takes each callback out of waiting and drops those
        // already answered elsewhere. The filter finishes before the first call, so a callback
        // that starts a new fade cannot hand it the others to answer again.
        foreach (var callback in Array.FindAll(callbacks, waiting.Remove))
            PlatformLog.Guard(callback, this);
    }

    private void SetCover(bool isActive, float alpha)
    {
        FadeImage.SceneObject.SetActive(isActive);
        FadeImage.Color = FadeImage.Color.WithAlpha(alpha);
    }
}
