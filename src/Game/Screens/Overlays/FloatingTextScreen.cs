using Core.Events.Notifications;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Overlays;

/// <summary>The layer on which every published <see cref="FloatyNotification"/> pops up as a pill and drifts away.</summary>
public static class FloatingTextScreen
{
    private const float Lifetime = 1.8f;
    private const float FadeSeconds = 0.4f;
    private const float Drift = 176;
    private const float CoolDown = 0.45f;
    private const int Sway = 12;
    private const float TiltDegrees = 3;
    private const float Swell = 0.2f;
    private const float SwellSeconds = 0.3f;

    /// <summary>Above the markers in the shop, below the results, the dialogs, the minigames and the HUD.</summary>
    public const ScreenOrder Order = ScreenOrder.FloatingTexts;

    public const string ScreenName = "Floating texts";

    private static readonly Vector2 Origin = new(0.77f, 0.42f);

    public static SceneObject Build()
    {
        var pill = Ui.Row(
                new Pill { Color = UiColors.Plum, TakesHits = false },
                Ui.Label(TextStyle.Heading.OneLine.OnDark).With(new SignalInk())
            )
            .Named("Floating text")
            .Padding(Space.Medium, Space.Small)
            .Dock(Anchor.MiddleCenter)
            .Inactive();
        // The texts rise beside the guest's face, clear of the pop-ups in the middle.
        var origin = new LayoutRect { AnchorMin = Origin, AnchorMax = Origin };
        var handler = new FloatyNotificationHandler
        {
            defaultPrototype = pill,
            defaultSpawnPosition = origin,
            coolDown = CoolDown,
            // As many as can float at once: one comes each cool-down, and each lives its lifetime.
            preparedCopies = (int)MathF.Ceiling(Lifetime / CoolDown),
            defaultAnimationSettings = Animation(),
        };
        // Beneath every card and choice, so that a text never covers one that waits for an answer.
        return Ui.Screen(ScreenName, Order, Ui.Layer(handler, pill), new SceneObject("Origin", origin));
    }

    private static FloatyNotificationHandler.FloatingTextAnimationSettings Animation() =>
        new()
        {
            fade = { tweenSettings = { delay = Lifetime - FadeSeconds, duration = FadeSeconds } },
            movement =
            {
                verticalRange = Drift,
                horizontalRange = Sway,
                tweenSettings = { duration = Lifetime, easing = EaseCurve.Linear },
            },
            rotation = { rotationRange = TiltDegrees, tweenSettings = { easing = EaseCurve.OutQuad } },
            scalePunch = { punchFactor = Swell, tweenSettings = { duration = SwellSeconds } },
        };
}
