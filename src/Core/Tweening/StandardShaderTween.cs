using Core.Animation;
using Core.Attributes;
using Engine.Rendering.Materials;
using Engine.Tweens;

namespace Core.Tweening;

/// <summary>Moves the colours of an object's materials between a start and an end. "Out" is "in" played backwards.</summary>
public sealed class StandardShaderTween : StandardShaderTweenBase
{
    [Stored]
    public DebugLevel debugLevel = DebugLevel.Info;

    [Stored]
    public TransitionState state = TransitionState.IsAtStart;

    [Stored]
    public float duration = 0.75f;

    [Stored]
    public Easing easeType = Easing.OutQuad;

    /// <summary>0 is a single run, and less than 0 is endless. The states assume <see cref="Looping.Yoyo"/>.</summary>
    [Stored]
    public int loopCount;

    [Stored]
    public Looping loopType = Looping.Restart;

    [Stored]
    public TweenColorSettings colorTweenSetting = TweenColorSettings.ColorOnly;

    [Stored]
    public TweenColorSettings emissionColorTweenSetting;

    /// <summary>Starts from <see cref="startValues"/> and not from the materials' own colours.</summary>
    [Stored]
    public bool overrideStartValues;

    [Stored]
    public StandardShaderMaterialColorTweenData startValues = new();

    [Stored]
    public StandardShaderMaterialColorTweenData endValues = new();

    [Stored]
    public TransitionEvents events = new();

    private bool resetOnNextStart;
    private int loopsLeft;
    private TweenSequence? sequence;

    /// <summary>Where the materials are.</summary>
    public enum TransitionState
    {
        IsAtEnd,
        IsAtStart,
        IsAnimatingToEnd,
        IsAnimatingToStart,
    }

    /// <summary>Which parts of a colour are written.</summary>
    public enum TweenColorSettings
    {
        None,
        AlphaOnly,
        ColorOnly,
        ColorAndAlpha,
    }

    public TransitionState State
    {
        get => state;
        set => state = value;
    }

    private bool IsIn => state is TransitionState.IsAtEnd or TransitionState.IsAnimatingToEnd;
    private bool IsAtRest => state is TransitionState.IsAtEnd or TransitionState.IsAtStart;
    private bool IsLooping => loopCount < 0 ? sequence is not null : loopCount > 0 && loopsLeft > 0;

    /// <summary>Goes the other way.</summary>
    public void Animate()
    {
        if (Enum.IsDefined(state))
            Animate(!IsIn);
        else
            PlatformLog.Warning($"Unknown state: {state}", this);
    }

    public void Animate(bool animateIn) => Begin(animateIn, instant: false, onComplete: null);

    public void AnimateIn() => Animate(true);

    public void AnimateOut() => Animate(false);

    /// <summary>An instant transition raises the events and writes no colour.</summary>
    public void AnimateIn(bool instant, Action? onComplete) => Begin(true, instant, onComplete);

    /// <inheritdoc cref="AnimateIn(bool, Action)"/>
    public void AnimateOut(bool instant, Action? onComplete) => Begin(false, instant, onComplete);

    /// <summary>Resets at once when at rest, and otherwise when the start is next reached.</summary>
    public void Stop()
    {
        if (IsAtRest)
            Reset();
        else
            resetOnNextStart = true;
    }

    public void Reset()
    {
        resetOnNextStart = false;
        sequence?.Kill(complete: !IsAtRest);
        (sequence, loopsLeft, state) = (null, 0, TransitionState.IsAtStart);
        ResetAllMaterialColorsToOriginalValues();
    }

    [MethodButton]
    public void ReconfigureTweens()
    {
        if (sequence is null)
        {
            PlatformLog.Warning("Cannot reconfigure before the tween has been initialized", this);
            return;
        }
        var (wasPlaying, position, isBackwards) = (
            sequence.IsPlaying,
            sequence.Elapsed,
            sequence.IsBackwards
        );
        var rebuilt = CreateTween(onComplete: null).WhenStarted(events.onAnimateOut.Invoke).Paused();
        if (wasPlaying)
            Resume(rebuilt, position, isBackwards);
    }

    protected override void OnAwake() { }

    private void Begin(bool goesIn, bool instant, Action? onComplete)
    {
        Initialize();
        if (goesIn == IsIn)
            return;
        if (IsLooping)
        {
            PlatformLog.Warning(
                Log.Method(this, goesIn ? nameof(AnimateIn) : nameof(AnimateOut))
                    .Warning("Tween is looping, cannot interupt unless you stop it."),
                this
            );
            return;
        }

        Trace(goesIn ? "AnimateToEnd" : "AnimateToStart");
        var running = sequence is { IsActive: true } ? sequence : null;
        running?.Flip();
        running?.Play();
        state = goesIn ? TransitionState.IsAnimatingToEnd : TransitionState.IsAnimatingToStart;
        var begun = goesIn ? events.onAnimateIn : events.onAnimateOut;

        if (instant)
        {
            begun.Invoke();
            OnAnimationStepComplete(onComplete);
        }
        else if (running is not null)
        {
            if (goesIn)
                PlatformLog.Message("Sequence:not active");
        }
        else if (goesIn)
        {
            CreateTween(onComplete).WhenStarted(begun.Invoke);
        }
        else
        {
            Resume(CreateTween(onComplete), MathF.Max(1, duration), isBackwards: true);
            begun.Invoke();
        }
    }

    private TweenSequence CreateTween(Action? onComplete)
    {
        Trace("Create Tween");
        sequence?.Rewind();
        sequence?.Kill();
        loopsLeft = loopCount;
        sequence = new TweenSequence()
            .Looped(loopCount, loopType.AsTweenLoopType())
            .For(this)
            .WhenStepCompleted(() => OnAnimationStepComplete(onComplete));

        foreach (var material in TweenedMaterials)
        {
            sequence.Insert(
                0,
                Fade(
                    material,
                    c_colorPropertyName,
                    OriginalColors[material.InstanceId],
                    values => values.MaterialColor,
                    colorTweenSetting
                )
            );
            if (!OriginalEmissionColors.TryGetValue(material.InstanceId, out var emission))
                continue;
            material.EnableKeyword(Material.EmissionKeyword);
            sequence.Insert(
                0,
                Fade(
                    material,
                    c_emissionColorPropertyName,
                    emission,
                    values => values.MaterialEmissionColor,
                    emissionColorTweenSetting
                )
            );
        }
        // Without materials the run still takes its time.
        return sequence.AppendInterval(MathF.Max(0, duration - sequence.Duration));
    }

    private Tween Fade(
        Material material,
        string property,
        Color original,
        Func<StandardShaderMaterialColorTweenData, Color> colorOf,
        TweenColorSettings parts
    ) =>
        Tween
            .To(
                () => material.GetColor(property),
                value => material.SetColor(property, Overlay(original, value, parts)),
                colorOf(endValues),
                duration
            )
            .StartingAt(overrideStartValues ? colorOf(startValues) : original)
            .Eased(easeType.AsTweenEase());

    private void OnAnimationStepComplete(Action? onComplete)
    {
        Trace(nameof(OnAnimationStepComplete));
        var isLastRun = loopCount == 0 || (loopCount > 0 && --loopsLeft <= 0);
        if (isLastRun)
        {
            sequence?.Kill();
            sequence = null;
        }
        if (state is not (TransitionState.IsAnimatingToEnd or TransitionState.IsAnimatingToStart))
        {
            PlatformLog.Error($"Unexpected state: {state}", this);
            return;
        }

        var wentIn = IsIn;
        Trace(wentIn ? "OnAnimateToEndCompleted" : "OnAnimateToStartCompleted");
        state = wentIn ? TransitionState.IsAtEnd : TransitionState.IsAtStart;
        (wentIn ? events.onAnimateInCompleted : events.onAnimateOutCompleted).Invoke();

        var resets = resetOnNextStart && !wentIn;
        if (loopCount == 0 || resets)
            onComplete?.Invoke();
        if (resets)
            Reset();
        if (resets || isLastRun)
            return;

        Trace(wentIn ? "AnimateToStart***" : "AnimateToEnd***");
        state = wentIn ? TransitionState.IsAnimatingToStart : TransitionState.IsAnimatingToEnd;
        (wentIn ? events.onAnimateOut : events.onAnimateIn).Invoke();
    }

    private void Trace(string step)
    {
        if (debugLevel.Allow(DebugLevel.Verbose))
            PlatformLog.Message(Log.Method(this, step).Message($"State = {state}"), this);
    }

    /// <summary>The two colours of a material at one end of the run.</summary>
    public sealed class StandardShaderMaterialColorTweenData
    {
        [Stored]
        public Color MaterialColor;

        [Stored]
        public Color MaterialEmissionColor;
    }
}
