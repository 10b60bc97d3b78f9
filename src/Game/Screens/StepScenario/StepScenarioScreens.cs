using Core.Gui.PanelSupervision;
using Core.Minigames;
using Core.PropertyBindingSystem;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Training.Hud;
using Training.Scenarios;

namespace Game.Screens.StepScenario;

/// <summary>The screens that a step scenario needs beside its overlay: loading, the cinematic bars, the monitor, the way out and the minigame clock.</summary>
internal static class StepScenarioScreens
{
    /// <summary>The name of the prompt that asks whether to leave a running step scenario (its screen is the overlay's).</summary>
    public const string ExitPrompt = "ExitScenarioPrompt";

    public static SceneObject Loading() =>
        Ui.Screen(
            "Step scenario loading screen",
            ScreenOrder.Loading,
            Ui.Backdrop(
                    UiColors.Plum,
                    Ui.Emblem(Icons.Cup, UiColors.Honey, Sizes.HeroIcon),
                    Ui.Label(TextStyle.Heading.OnDark, "scenario.loading")
                )
                .AsPanel(ScenarioNames.LoadingPanel, seconds: PanelModifiers.SlowFade)
        );

    /// <summary>The bars above and below the picture while people talk.</summary>
    public static SceneObject CinematicBars() =>
        Ui.Screen(
            "Cinematic bars",
            ScreenOrder.CinematicBars,
            Bar(ScenarioNames.CinematicTopPanel, top: 1, OffscreenPosition.Top),
            Bar(ScenarioNames.CinematicBottomPanel, top: 0, OffscreenPosition.Bottom)
        );

    /// <summary>Where an application process shows when the location has no screen of its own to look at.</summary>
    public static SceneObject Monitor() =>
        Ui.Screen(
            "Monitor screen",
            // Below the process player that shows over it: at one order, whichever was enabled last would lie on top.
            ScreenOrder.Monitor,
            Ui.Backdrop(
                    UiColors.Scrim,
                    Ui.Card(
                            Ui.Icon(Icons.Info, UiColors.Muted, Sizes.LargeIcon),
                            Ui.Label(TextStyle.Heading, "scenario.monitor")
                        )
                        .Centered()
                        .Padding(Space.Huge)
                )
                .AsPanel(ScenarioNames.MonitorPanel)
        );

    /// <summary>The minigame clock in the top corner; the timer hides and shows it.</summary>
    public static SceneObject Timer()
    {
        var timer = new MinigameTimer();
        return Ui.Screen(
            "Minigame timer screen",
            ScreenOrder.MinigameClock,
            Ui.Layer(
                    Ui.Tile(
                            UiColors.Plum,
                            Ui.Icon(Icons.Stopwatch, UiColors.Cream),
                            Ui.Label(TextStyle.Number.OnDark).BindText(timer, nameof(timer.TimeLeftString))
                        )
                        .Gap(Space.Small)
                        .Padding(Space.Medium, 0)
                        .Height(Sizes.Control)
                        .Dock(Anchor.TopCenter)
                )
                .AsPanel(nameof(MinigameTimer))
                .With(timer)
        );
    }

    /// <summary>A band across the whole width, along the top edge (1) or the bottom edge (0).</summary>
    private static SceneObject Bar(string name, float top, OffscreenPosition origin)
    {
        var edge = new LayoutRect
        {
            AnchorMin = new(0, top),
            AnchorMax = new(1, top),
            Pivot = Anchor.TopCenter.Fraction with { Y = top },
            SizeDelta = new(0, Sizes.CinematicBar),
        };
        var bar = new SceneObject("Bar", edge).With(new Image { Color = UiColors.Plum, TakesHits = false });
        return Ui.Layer(new CanvasGroup { BlocksHits = false }, bar).AsPanel(name, origin);
    }
}
