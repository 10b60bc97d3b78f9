using Core.Animation;
using Core.Attributes;
using Engine.Rendering.Materials;
using Engine.Tweens;

namespace Core.Tweening;

/// <summary>Pulses an object's materials between their own colours and a target.</summary>
public sealed class StandardShaderBlink : ProxiableBlinkControl
{
    [Stored]
    public TweenType type;

    /// <summary>The seconds of half a pulse.</summary>
    [Stored]
    public float duration = 1;

    [Stored]
    public Easing easing = Easing.InOutSine;

    [Stored]
    public MaterialColorOverride colorTween = MaterialColorOverride.ColorOnly;

    [Stored]
    public Color targetColor = Color.FromBytes(132, 34, 106);

    /// <summary>The parts of the resting colour that <see cref="materialOverrideColor"/> replaces.</summary>
    [Stored]
    public MaterialColorOverride overrideMaterialColor;

    [Stored]
    public Color materialOverrideColor = Color.Red;

    [Stored]
    public TweenEnabledState emissionTween = TweenEnabledState.Disabled;

    [Stored]
    public Color targetEmissionColor = Color.FromBytes(132, 34, 106);

    [Stored]
    public MaterialColorOverride overrideEmissionColor;

    [Stored]
    public Color materialEmissionOverrideColor = Color.Red;

    private TweenSequence? tweens;

    /// <summary>Whether a pulse goes to the target first, or starts there.</summary>
    public enum TweenType
    {
        To,
        From,
    }

    /// <summary>Whether a colour takes part.</summary>
    public enum TweenEnabledState
    {
        Enabled,
        Disabled,
    }

    /// <summary>Which parts of a colour are meant.</summary>
    public enum MaterialColorOverride
    {
        None,
        AlphaOnly,
        ColorOnly,
        ColorAndAlpha,
    }

    public override bool IsBlinking => tweens is { IsPlaying: true };

    public override void StartBlinking()
    {
        if (tweens is null)
            ConfigureTweens();
        if (!IsBlinking)
            tweens?.Restart();
    }

    public override void StopBlinking()
    {
        if (tweens is null)
            return;
        tweens.Pause();
        ResetAllMaterialColorsToOriginalValues();
    }

    [MethodButton]
    public void ReconfigureTweens()
    {
        var (wasPlaying, position, isBackwards) = (
            IsBlinking,
            tweens?.Elapsed ?? 0,
            tweens is { IsBackwards: true }
        );
        ConfigureTweens();
        if (wasPlaying && tweens is not null)
            Resume(tweens, position, isBackwards);
    }

    // A blink that was started while its object was inactive goes on.
    protected override void OnAwake() => ReconfigureTweens();

    private static Color Overlay(Color color, Color overlay, MaterialColorOverride parts) =>
        Overlay(color, overlay, (StandardShaderTween.TweenColorSettings)parts);

    private void ConfigureTweens()
    {
        if (colorTween == MaterialColorOverride.None && emissionTween == TweenEnabledState.Disabled)
        {
            PlatformLog.Warning("Neither Color nor Emission tween configured on this Blinker", this);
            return;
        }

        Initialize();
        StopBlinking();
        tweens?.Kill();
        tweens = new TweenSequence().Looped(Tween.Endless, LoopKind.Yoyo).For(this).Paused();
        foreach (var material in TweenedMaterials)
        {
            var color = OriginalColors[material.InstanceId];
            if (colorTween != MaterialColorOverride.None)
                tweens.Insert(
                    0,
                    Pulse(
                        Overlay(color, materialOverrideColor, overrideMaterialColor),
                        targetColor,
                        value => SetMaterialColor(material, Overlay(color, value, colorTween))
                    )
                );

            if (
                emissionTween == TweenEnabledState.Disabled
                || !OriginalEmissionColors.TryGetValue(material.InstanceId, out var emission)
            )
                continue;
            material.EnableKeyword(Material.EmissionKeyword);
            tweens.Insert(
                0,
                Pulse(
                    Overlay(emission, materialEmissionOverrideColor, overrideEmissionColor),
                    targetEmissionColor,
                    value => SetMaterialEmissionColor(material, value)
                )
            );
        }
    }

    private Tween Pulse(Color resting, Color target, Action<Color> write)
    {
        var (from, to) = type == TweenType.To ? (resting, target) : (target, resting);
        return Tween.To(() => from, write, to, duration).Eased(easing.AsTweenEase());
    }
}
