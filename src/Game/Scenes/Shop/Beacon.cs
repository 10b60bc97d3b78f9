using Engine.Imaging;
using Engine.Rendering.Renderers;

namespace Game.Scenes.Shop;

/// <summary>Bobs a marker in the air, so that it catches the eye in a busy room.</summary>
internal sealed class Beacon : Component
{
    private const float Rise = 0.025f;
    private const float BobsPerSecond = 0.6f;

    /// <summary>When set, the marker shows only while this sprite does.</summary>
    [Stored]
    public SpriteRenderer? shownWith;

    private SpriteRenderer Marker => field ??= Require<SpriteRenderer>();

    /// <param name="icon">Drawn over the marker.</param>
    public static SceneObject Build(
        Sprite picture,
        float height,
        SpriteRenderer? shownWith = null,
        SpriteRenderer? icon = null
    ) =>
        new SceneObject("Beacon").With(
            new SceneObject("Marker").With(
                new SpriteRenderer
                {
                    Sprite = picture,
                    Height = height,
                    FacesCamera = true,
                },
                new Beacon { shownWith = shownWith },
                icon is null ? null : new SceneObject("Icon").With(icon)
            )
        );

    protected override void EachLateFrame()
    {
        Transform.LocalPosition = Vector3.Up * Rise * float.SinPi(2 * BobsPerSecond * Clock.Time);
        if (shownWith is not null)
            Marker.IsEnabled = shownWith.Color.A > 0;
    }
}
