/*
 * Computes the offset, blur, spread and colour of three shadows from elevation and
 * alphaMultiplier, and writes them to child objects. Enabling the component or changing a property
 * leads to UpdateShadows, whose Show finds or creates each child and then sets it up. Assigning
 * the public fields directly does not refresh the children.
 */
using Core.Animation;
using Core.Extension;
using Core.Gui.Animation;
using Core.Gui.Primitives;
using Core.Utilities;
using Engine.Tweens;
using Engine.UI;

namespace Core.Gui;

/// <summary>Keeps an ambient and two key-light shadows as children, all derived from one elevation of 0 to 24.</summary>
public class MaterialShadowCoordinator : Component
{
    private const int UiLayer = 5;
    /// <summary>
    /// Below this an elevation counts as none, and a difference in elevation as not worth a tween.
    /// </summary>
    private const float Negligible = 0.0001f;
    private const float HighestElevation = 24;
    private const float Raised = 8;

    /// <summary>
    /// The order matches the indices passed to Show. Existing children are found by these names, so
    /// a changed name would leave the old child behind and add another.
    /// </summary>
    private static readonly string[] ShadowNames =
    [
        "AmbientLightShadow",
        "KeyLight1Shadow",
        "KeyLight2Shadow",
    ];

    [Stored]
    public float elevation = 2;

    [Stored]
    public float alphaMultiplier = 1;

    [Stored]
    public bool isCircleShadow;

    /// <summary>
    /// Not stored, so a new instance starts empty and Show fills it again from the children.
    /// </summary>
    private readonly SoftShadow?[] shadows = new SoftShadow?[ShadowNames.Length];

    public float Elevation
    {
        get => elevation;
        set
        {
            bool isShown = MathF.Abs(value) >= Negligible;
            // Comes before the update. Hiding keeps the children but sets elevation to 0, so the
            // next visible value differs from it and refreshes them.
            SetShadowsActive(isShown);
            float previous = elevation;
            elevation = isShown ? Scalar.Clamp(value, 0, HighestElevation) : 0;
            if (isShown && elevation != previous)
                UpdateShadows(forceRespawn: false);
        }
    }

    public bool IsCircleShadow
    {
        get => isCircleShadow;
        // The two kinds are different components, so the children must be replaced and not just
        // updated.
        set => PropertyUtils.SetProperty(ref isCircleShadow, value, () => UpdateShadows(forceRespawn: true));
    }

    public float AlphaMultiplier
    {
        get => alphaMultiplier;
        set =>
            PropertyUtils.SetProperty(
                ref alphaMultiplier,
                Scalar.Clamp(value, 0, 10),
                () => UpdateShadows(forceRespawn: false)
            );
    }

    /// <summary>
    /// Jumps from 1 to 3 at elevation 8, then rises to 9 at 24.
    /// </summary>
    public float AmbientOffsetY => elevation >= Raised ? elevation / 2.6666667f : 1;
    /// <summary>
    /// Elevation 6 gives 15, 8 gives 16 and 24 gives 48.
    /// </summary>
    public float AmbientBlur => elevation * (elevation <= 6 ? 2.5f : 2);
    /// <summary>
    /// The divisor falls from 4 to 3 above 8, so the spread goes from 2 at 8 to 8 at 24.
    /// </summary>
    public float AmbientSpread => elevation >= Raised ? elevation / Scalar.Lerp(4, 3, ShareAboveRaised) : 1;
    public Color AmbientColor => Shade(Scalar.Lerp(0.05f, 0.1f, (elevation - 1) / (HighestElevation - 1)));

    public float Key1OffsetY => elevation > 2 ? elevation / 1.6f : 0;
    public float Key1Blur => elevation * 1.5f;
    public float Key1Spread => MathF.Max(0, elevation / Raised);
    /// <summary>
    /// The lower limit of 0.1 holds up to elevation 12.5; 24 gives 0.192.
    /// </summary>
    public Color Key1Color => Shade(MathF.Max(0.1f, elevation / 125));

    /// <summary>
    /// Both formulas give 5 at elevation 8, so the offset does not jump there.
    /// </summary>
    public float Key2OffsetY =>
        elevation >= Raised ? elevation / 1.6f : Scalar.Lerp(1, 5, elevation / Raised);
    /// <summary>
    /// Stays at 3 up to elevation 4, then grows to 18 at 24.
    /// </summary>
    public float Key2Blur => MathF.Max(3, elevation * 0.75f);
    /// <summary>
    /// Runs from -1 at elevation 8 to -7 at 24.
    /// </summary>
    public float Key2Spread => elevation < Raised ? 0 : Scalar.Lerp(-1, -7, ShareAboveRaised);
    public Color Key2Color => Shade(0.32f);

    /// <summary>
    /// 0 at elevation 8, 0.5 at 16 and 1 at 24. It is negative below 8, so its users check for
    /// Raised first.
    /// </summary>
    private float ShareAboveRaised => (elevation - Raised) / (HighestElevation - Raised);

    public void TweenElevation(float elevationTarget, float duration, Easing easing) =>
        StartTween(elevationTarget, duration)?.Eased(easing.AsTweenEase());

    public void TweenElevation(float elevationTarget, float duration, MaterialEasing easing) =>
        StartTween(elevationTarget, duration)?.Eased(easing.AsEaseFunction());

    protected override void WhenEnabled() => UpdateShadows(forceRespawn: false);

    /// <summary>
    /// Throws on a negative target or duration. Gives null if the elevation is already there, and
    /// the callers then skip the easing.
    /// </summary>
    private ValueTween<float>? StartTween(float elevationTarget, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(elevationTarget, 0);
        ArgumentOutOfRangeException.ThrowIfLessThan(duration, 0);
        return MathF.Abs(elevation - elevationTarget) < Negligible
            ? null
            : this.DOElevation(elevationTarget, duration);
    }

    /// <summary>
    /// The multiplier can reach 10, so the product is limited again: 0.32 * 4 would be 1.28 and
    /// becomes 1.
    /// </summary>
    private Color Shade(float alpha) => Color.Black.WithAlpha(Scalar.Clamp01(alpha * alphaMultiplier));

    private void UpdateShadows(bool forceRespawn)
    {
        // Also while inactive, or the old kind would show beside the new one after the next enable.
        if (forceRespawn)
            DestroyShadows();
        // Nothing is created while detached or inactive; WhenEnabled catches up with the current
        // values.
        if (!IsAttached || !SceneObject.IsActiveInHierarchy)
            return;
        Show(0, AmbientOffsetY, AmbientBlur, AmbientSpread, AmbientColor);
        Show(1, Key1OffsetY, Key1Blur, Key1Spread, Key1Color);
        Show(2, Key2OffsetY, Key2Blur, Key2Spread, Key2Color);
    }

    private void DestroyShadows()
    {
        foreach (var shadow in shadows)
        {
            // The dead entry stays in the array, where Show takes it for missing. The child must
            // be gone at once, as Show next searches by the same name.
            if (shadow.IsAlive())
                shadow.SceneObject.DestroyNow();
        }
    }

    private void Show(int index, float offset, float blur, float spread, Color color)
    {
        var shadow = shadows[index];
        if (!shadow.IsAlive())
            shadows[index] = shadow = isCircleShadow
                ? FindOrCreate<CircleShadow>(ShadowNames[index])
                : FindOrCreate<BoxShadow>(ShadowNames[index]);
        (shadow.Offset, shadow.Blur, shadow.Spread, shadow.Color, shadow.FillCenter) = (
            new Vector2(0, offset),
            blur,
            spread,
            color,
            true
        );
        (shadow as BoxShadow)?.CornerRounding = 1;
        (shadow as CircleShadow)?.Segments = 50;
    }

    /// <summary>
    /// Prefers a child of that name that already has the component, so an empty cache does not lead
    /// to duplicates.
    /// </summary>
    private T FindOrCreate<T>(string name)
        where T : SoftShadow, new() =>
        Transform.Find(name)?.Get<T>()
        ?? SceneObject
            .AddChild(new SceneObject(name, new LayoutRect().Stretch()) { Layer = UiLayer })
            .Add<T>();

    private void SetShadowsActive(bool active)
    {
        // Reaches only shadows that Show has already cached.
        foreach (var shadow in shadows)
        {
            if (shadow.IsAlive())
                shadow.SceneObject.IsActive = active;
        }
    }
}
