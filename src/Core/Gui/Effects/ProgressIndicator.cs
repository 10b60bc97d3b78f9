/*
 * Turns a count of steps into a fraction from 0 to 1 and shows it as the fill of an image. A
 * change to the steps or their total leads to UpdateProgress, which sets Progress at once or
 * tweens it. The Progress setter then writes the fill.
 */
using Core.Animation;
using Core.Data.Model;
using Core.Extension;
using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.UI.Graphics;

namespace Core.Gui;

/// <summary>A progress bar driven by a count of steps, which animates a filled image.</summary>
public sealed class ProgressIndicator : ObservableBehaviour
{
    [Stored]
    public Image? image;

    [Stored]
    public FloatObservable totalSteps = new(1000);

    [Stored]
    public FloatObservable currentStep = new(1000);

    [Stored]
    public FloatObservable progress = new();

    [Stored]
    public bool isAnimated = true;

    [Stored]
    public float animationDuration = 0.5f;

    [Stored]
    public Easing animationEasing = Easing.OutElastic;

    private ValueTween<float>? tween;

    public Image? Image =>
        image ??= GetAllInChildren<Image>(includeInactive: true)
            .Find(child => child.Mode == ImageMode.Filled);

    [ObservableProperty]
    public float Progress
    {
        get => progress;
        set
        {
            // OutElastic overshoots its target, so the clamp keeps such steps from going past 1.
            if (progress.Set(this, Scalar.Clamp01(value), nameof(Progress)))
                image?.FillAmount = progress;
        }
    }

    [ObservableProperty]
    public float TotalSteps
    {
        get => totalSteps;
        set
        {
            totalSteps.Set(this, Scalar.Clamp(value, 0, float.MaxValue), nameof(TotalSteps));
            UpdateProgress();
        }
    }

    [ObservableProperty]
    public float CurrentStep
    {
        get => currentStep;
        set
        {
            // The step is cut to the total, so set the total first: with a total of 10, a step of
            // 15 is stored as 10.
            if (currentStep.Set(this, Scalar.Clamp(value, 0, TotalSteps), nameof(CurrentStep)))
                UpdateProgress();
        }
    }

    public void SetStep(float step) => CurrentStep = step;

    public void UpdateProgress()
    {
        // With 200 steps in all and 50 done, the target is 0.25.
        var target = Scalar.InverseLerp(0, TotalSteps, CurrentStep);
        if (!isAnimated)
            Progress = target;
        else if (tween is { IsActive: true })
            tween.ChangeEnd(target, animationDuration).Restart();
        else
            tween = Tween
                .To(() => Progress, value => Progress = value, target, animationDuration)
                .For(this)
                .Eased(animationEasing.AsTweenEase());
    }
}
