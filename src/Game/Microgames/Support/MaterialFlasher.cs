using Engine.Rendering;
using Engine.Tweens;

namespace _Zembl.Scripts;

/// <summary>Makes a model glow on and off.</summary>
public sealed class MaterialFlasher : Component
{
    private const float Seconds = 1;

    [Stored]
    public required MeshRenderer mr;

    private readonly Color originalColor = Color.Black;
    private Tween? tween;

    public void Initialize() => StopFlashing();

    public void StartFlashing()
    {
        StopFlashing();
        mr.Material.EnableKeyword(Material.EmissionKeyword);
        tween = mr
            .Material.TweenColor(Material.EmissionProperty, Color.Green, Seconds)
            .Looped(-1, LoopKind.Yoyo)
            .For(this);
    }

    public void StopFlashing()
    {
        tween?.Kill();
        mr.Material.SetColor(Material.EmissionProperty, originalColor);
    }

    protected override void WhenStarted() => mr.Material.SetColor(Material.EmissionProperty, originalColor);

    protected override void WhenDisabled() => StopFlashing();
}
