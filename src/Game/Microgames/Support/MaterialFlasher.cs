/*
 * Tweens the emission colour of the model's material between black and Glow until it is stopped.
 * StartFlashing and StopFlashing share one tween, and disabling the component stops it too.
 */
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace _Zembl.Scripts;

/// <summary>Makes a model glow on and off.</summary>
public sealed class MaterialFlasher : Component
{
    private const float Seconds = 1;

    /// <summary>Muted, because pure green would drown the model's own colours.</summary>
    private static readonly Color Glow = new(0.05f, 0.4f, 0.12f);

    [Stored]
    public required MeshRenderer mr;

    private readonly Color originalColor = Color.Black;
    private Tween? tween;

    public void Initialize() => StopFlashing();

    public void StartFlashing()
    {
        // Ends an earlier tween first, so that two never drive the same colour.
        StopFlashing();
        // Without this keyword the material would not show its emission colour.
        mr.Material.EnableKeyword(Material.EmissionKeyword);
        tween = mr
            .Material.TweenColor(Material.EmissionProperty, Glow, Seconds)
            .Looped(-1, LoopKind.Yoyo)
            .For(this);
    }

    public void StopFlashing()
    {
        // Killed before the colour is reset, or the tween would write over the black again.
        tween?.Kill();
        mr.Material.SetColor(Material.EmissionProperty, originalColor);
    }

    protected override void WhenStarted() => mr.Material.SetColor(Material.EmissionProperty, originalColor);

    protected override void WhenDisabled() => StopFlashing();
}
