/*
 * Stores a panel's fade options and turns them into an alpha tween. CreateFade picks the in or out
 * factors and multiplies them by the transition's duration, so the fade scales with it. With the
 * default factors the fade starts at once and lasts the whole transition.
 */
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI.Canvases;

namespace Core.Gui.PanelSupervision;

/// <summary>Whether a panel fades as it moves, and when: the factors are shares of the transition's duration.</summary>
public sealed class TweenFadeSettings
{
    [Stored]
    public bool useTransitionFade;

    /// <summary>Switched off, a hide uses the show's factors.</summary>
    [Stored]
    public bool separateDelayFactors;

    [Stored]
    public float fadeDurationScaleFactorIn = 1;

    [Stored]
    public float fadeDelayFactorIn;

    [Stored]
    public float fadeDurationScaleFactorOut = 1;

    [Stored]
    public float fadeDelayFactorOut;

    public bool UseTransitionFade
    {
        get => useTransitionFade;
        set => useTransitionFade = value;
    }

    public bool SeparateDelayFactors
    {
        get => separateDelayFactors;
        set => separateDelayFactors = value;
    }

    public float FadeDurationScaleFactorIn
    {
        get => fadeDurationScaleFactorIn;
        set => fadeDurationScaleFactorIn = value;
    }

    public float FadeDelayFactorIn
    {
        get => fadeDelayFactorIn;
        set => fadeDelayFactorIn = value;
    }

    public float FadeDurationScaleFactorOut
    {
        get => fadeDurationScaleFactorOut;
        set => fadeDurationScaleFactorOut = value;
    }

    public float FadeDelayFactorOut
    {
        get => fadeDelayFactorOut;
        set => fadeDelayFactorOut = value;
    }

    /// <summary>
    /// Does not look at useTransitionFade, so the caller decides whether to fade at all.
    /// </summary>
    internal Tween CreateFade(CanvasGroup group, bool isShow, float duration)
    {
        var (length, delay) =
            isShow || !separateDelayFactors
                ? (fadeDurationScaleFactorIn, fadeDelayFactorIn)
                : (fadeDurationScaleFactorOut, fadeDelayFactorOut);
        // With a duration of 0.4 and both factors at 0.5, the fade waits 0.2 and then runs for
        // 0.2, ending with the transition. Factors that add up to more than 1 make it end later.
        return group.TweenAlpha(isShow ? 1 : 0, duration * length).Delayed(duration * delay);
    }
}
