/*
 * Fades in a ring where a walk will end, and fades it out afterwards. Each late frame it looks at
 * the walker among its parents, steps the fade and sets the ring's place in world space, so it
 * belongs beneath the walker yet does not travel with it. With no walker it stays clear. The
 * texture painted in Build is destroyed along with the component.
 */
using Core.Navigation;
using Engine.Imaging;
using Engine.Rendering.Renderers;
using Game.Art;
using SkiaSharp;

namespace Game.Scenes.Rigs;

/// <summary>A ring on the floor where the player's walk will end.</summary>
internal sealed class WalkMarker : Component
{
    private const float FadeSeconds = 0.15f;
    private const float Lift = 0.03f;

    private Vector3 spot;
    private float presence;

    private SpriteRenderer Ring => field ??= Require<SpriteRenderer>();
    private NavAgentController? Walker => field ??= GetInParents<NavAgentController>();

    public static SceneObject Build() =>
        new SceneObject("Walk marker").With(
            new SpriteRenderer
            {
                Sprite = new Sprite(TexturePainter.Paint(128, 128, DrawRing)),
                Height = 0.5f,
                Color = Color.Clear,
            },
            new WalkMarker()
        );

    protected override void EachLateFrame()
    {
        // A walk with a stopping distance ends short of its destination, so a ring there would
        // mislead.
        var isShown = Walker is { IsNavigating: true, Agent.stoppingDistance: 0 };
        presence = Scalar.MoveTowards(presence, isShown ? 1 : 0, Clock.Delta / FadeSeconds);
        Ring.Color = Palette.Cream.WithAlpha(presence);
        if (presence == 0)
            return;
        // After the walk the last spot is kept, so the ring fades where it lay.
        if (Walker is { IsNavigating: true })
            spot = Walker.Agent.Destination + Vector3.Up * Lift;
        (Transform.Position, Transform.Euler, Transform.LocalScale) = (
            spot,
            Vector3.Right * 90,
            new Vector3(1.5f - presence / 2)
        );
    }

    protected override void WhenDestroyed() => Ring.Sprite?.Texture.DestroyNow();

    private static void DrawRing(SKCanvas canvas)
    {
        using var line = TexturePainter.Brush(Color.White, strokeWidth: 11);
        using var fill = TexturePainter.Brush(Color.White.WithAlpha(0.3f));
        canvas.DrawCircle(64, 64, 54, fill);
        canvas.DrawCircle(64, 64, 54, line);
    }
}
