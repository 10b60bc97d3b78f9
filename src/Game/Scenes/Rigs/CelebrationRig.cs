/*
 * Builds two separate overlay canvases, each with its own place in ScreenOrder and neither taking
 * hits. Build holds the named one-off bursts beside a BlingMaster; BuildStars holds the star
 * shower and the template of a flying star beside a particle controller. Burst is the common
 * recipe for the particle systems, StarShower alters its result, and Effect puts a system on a
 * node with the graphic that goes with it. Nothing is set playing here.
 */
using BlingSystem;
using Core.Effects;
using Engine.Imaging;
using Engine.Rendering.Particles;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Scenes.Rigs;

/// <summary>The overlay on which celebrations play, and the effects themselves. Sizes and speeds are in canvas units.</summary>
internal static class CelebrationRig
{
    /// <summary>
    /// Honey stands twice, so an even pick gives two honey particles to one cream. Each read makes
    /// a new array, so no two systems share one.
    /// </summary>
    private static Color[] Golden => [UiColors.Honey, UiColors.Honey, UiColors.Cream];
    private static Color[] Festive =>
        [UiColors.Honey, UiColors.Terracotta, UiColors.Right, UiColors.Focus, UiColors.Cream];

    /// <summary>
    /// The bursts differ in count, spread and time. CircleOut alone has one fixed size and speed
    /// instead of ranges, so that its dots travel outwards together as a ring, and RocketPop alone
    /// has a fall, which pulls its stars down after the pop.
    /// </summary>
    public static SceneObject Build()
    {
        // No screen of the kit: nothing here takes the pointer or the keyboard.
        return Ui.Node(
                "Celebrations",
                new Canvas { SortingOrder = (int)ScreenOrder.Celebration, TakesHits = false },
                new CanvasScaler()
            )
            .With(
                Ui.Layer(
                    new BlingMaster(),
                    Effect(
                        "FastStars",
                        Burst(
                            14,
                            Icons.Star,
                            Golden,
                            size: new(16, 30),
                            speed: new(180, 420),
                            seconds: 0.7f,
                            spin: 300
                        )
                    ),
                    Effect(
                        "BlingDotsSmallFast",
                        Burst(14, Icons.Dot, Golden, size: new(6, 11), speed: new(90, 200), seconds: 0.45f)
                    ),
                    Effect(
                        "BlingDotsMedium",
                        Burst(36, Icons.Dot, Golden, size: new(10, 20), speed: new(140, 400), seconds: 0.9f)
                    ),
                    Effect(
                        "BlingDotsBig",
                        Burst(20, Icons.Dot, Festive, size: new(14, 28), speed: new(160, 420), seconds: 0.9f)
                    ),
                    Effect("CircleOut", Burst(48, Icons.Dot, Golden, size: 11, speed: 380, seconds: 0.6f)),
                    Effect(
                        "RocketPop",
                        Burst(
                            70,
                            Icons.Star,
                            Festive,
                            size: new(12, 30),
                            speed: new(150, 950),
                            seconds: 1.4f,
                            spin: 400,
                            fall: 420
                        )
                    )
                )
            );
    }

    /// <summary>
    /// The star shower of a summary and the stars that fly into the step strip: in front of the shop, its HUD and
    /// its minigames, but behind a menu's card, so that no star falls across the card's buttons.
    /// </summary>
    public static SceneObject BuildStars()
    {
        // Built once and used twice: the controller must list the very system that stands on the
        // canvas. A second call to StarShower would give it one that is on no node.
        var shower = StarShower();
        return Ui.Node(
                "Star layer",
                new Canvas { SortingOrder = (int)ScreenOrder.Stars, TakesHits = false },
                new CanvasScaler()
            )
            .With(
                Ui.Layer(
                    new UIParticleEffectController
                    {
                        _particleTemplate = FlyingStar(),
                        predefinedParticles = [shower],
                    },
                    Effect("Stars", shower).Dock(Anchor.TopCenter)
                )
            );
    }

    /// <summary>
    /// The system is taken ready-made, so that a caller can keep hold of it, as BuildStars does.
    /// </summary>
    private static SceneObject Effect(string name, ParticleSystem system) =>
        Ui.Node(name, system, new ParticleGraphic());

    /// <summary>
    /// Spin is the limit in both directions, so 300 gives anything from -300 to 300, and a positive
    /// fall pulls downwards. Lifetimes start at three quarters of the given seconds, so that the
    /// particles do not all vanish at once: 0.9 gives 0.675 to 0.9. Each particle starts at 0.4 of
    /// its size, is full at 0.15 of its life and shrinks to nothing at the end. Unscaled time keeps
    /// the effect running while the game's time is stopped.
    /// </summary>
    private static ParticleSystem Burst(
        int count,
        Sprite sprite,
        Color[] colors,
        Spread size,
        Spread speed,
        float seconds,
        float spin = 0,
        float fall = 0
    ) =>
        new()
        {
            burst = count,
            duration = 0.1f,
            usesUnscaledTime = true,
            shape = EmitterShape.Circle,
            shapeScale = new(24, 24, 0),
            sprite = sprite,
            colors = colors,
            size = size,
            speed = speed,
            drag = 3.5f,
            spin = new(-spin, spin),
            gravity = Vector3.Down * fall,
            lifetime = new(seconds * 0.75f, seconds),
            sizeOverLife = new(new(0, 0.4f), new(0.15f, 1), new(0.55f, 0.9f), new(1, 0)),
            colorOverLife = new(),
        };

    /// <summary>
    /// Turns a burst into a shower by overwriting some of its settings, which must happen after the
    /// call to Burst. To the first 12 stars, a rate of 45 over 1.5 seconds adds about 67. They
    /// start along a strip 1400 wide instead of a small circle, and the low drag lets them keep
    /// falling through lives of 2.25 to 3 seconds.
    /// </summary>
    private static ParticleSystem StarShower()
    {
        var shower = Burst(
            12,
            Icons.Star,
            Golden,
            size: new(18, 44),
            speed: new(0, 40),
            seconds: 3,
            spin: 140,
            fall: 220
        );
        (shower.rate, shower.duration, shower.drag, shower.velocity) = (45, 1.5f, 0.4f, Vector3.Down * 160);
        (shower.shape, shower.shapeScale) = (EmitterShape.BoxVolume, new(1400, 20, 0));
        return shower;
    }

    /// <summary>
    /// Serves only as the controller's template and is not placed on the canvas here. It takes no
    /// hits, so that a star in flight cannot catch a click.
    /// </summary>
    private static SceneObject FlyingStar() =>
        new SceneObject("Star", new LayoutRect().Pin(Anchor.MiddleCenter, new Vector2(32))).With(
            new Image
            {
                Sprite = Icons.Star,
                Color = UiColors.Honey,
                TakesHits = false,
            }
        );
}
