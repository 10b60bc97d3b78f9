/*
 * Takes one shelf stack through its round by changing transparency. Initialize makes it ready but
 * not clickable; OnSpawn fades the goods out, starts a pulsing marker and lets clicks in; a click
 * leads to Run, which scores and calls End to bring the goods back. OnSpawn keeps both tweens in
 * fields so that End can stop them.
 */
using Core.Events;
using Core.Interaction;
using Core.PlayerSystem;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace _Zembl.Scripts.Microgames.Stacking;

/// <summary>Goods on a shelf that fade away when it spawns, and are back at a click.</summary>
public sealed class StackItem : Microgame
{
    private const float DimMarker = 0.1f;
    private const float BrightMarker = 0.3f;
    /// <summary>
    /// Counts one way: from 0.1 to 0.3 in 2 seconds and back in 2 more, so a full pulse takes 4.
    /// </summary>
    private const float PulseSeconds = 2;

    [Stored]
    public float fadeOutTime = 0.5f;

    [Stored]
    public SpriteRenderer? sprite;

    private StackCollection? stackCollection;
    private Tween? tween;
    private Tween? spriteTween;

    public override Vector3 Position => Transform.Position;

    public override PointerInteractable PointerInteractable => field ??= GetOrAdd<PointerInteractable>();

    private SpriteRenderer? Marker => sprite ??= GetInChildren<SpriteRenderer>();

    private Material? Material => field ??= GetInChildren<MeshRenderer>(includeInactive: true)?.Material;

    public override void Initialize()
    {
        GameState = MicrogameState.ReadyToSpawn;
        SceneObject.IsActive = true;
        SetMarkerAlpha(0);
        PointerInteractable.IsInteractable = false;
        ListenForClicks(true);
    }

    public override void Run()
    {
        if (!Player.Instance.CanInteract)
            return;
        // An override takes the whole click: nothing is scored here and End is not called, so the
        // stack stays empty until something else ends it.
        if (stackCollection?.OverrideBehaviour is { } instead)
        {
            instead();
            return;
        }

        GameState = MicrogameState.Running;
        stackCollection?.PublishScore(EventLocation.World(Position), progressStreak: true);
        End();
    }

    public override void End()
    {
        if (stackCollection is not null)
            Retire(stackCollection);
        PointerInteractable.IsInteractable = false;
        // Both tweens are killed before the alphas are set, or one still running would write over
        // them at its next step.
        tween?.Kill();
        spriteTween?.Kill();
        Material?.color = Material.color.WithAlpha(1);
        SetMarkerAlpha(0);
    }

    protected override void OnSpawn(IMicrogameCollection collection)
    {
        stackCollection = (StackCollection)collection;
        tween = Material?.TweenAlpha(0, fadeOutTime).For(this);
        SetMarkerAlpha(DimMarker);
        spriteTween = Tween
            .To(() => DimMarker, SetMarkerAlpha, BrightMarker, PulseSeconds)
            .Looped(-1, LoopKind.Yoyo)
            .For(this);
        PointerInteractable.IsInteractable = true;
    }

    private void SetMarkerAlpha(float alpha) => Marker?.Color = Marker.Color.WithAlpha(alpha);
}
