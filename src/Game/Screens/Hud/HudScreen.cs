using _Zembl.Scripts.UI;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Masks;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Hud;

/// <summary>The clock, the way out and the streak rows. It lies above the minigames, so a shift can be left at any moment.</summary>
internal static class HudScreen
{
    public static SceneObject Build()
    {
        var quit = Ui.IconButton(ButtonStyle.Floating, Icons.Exit)
            .Named("Quit shift")
            .OnEscape()
            .Opens(PanelNames.QuitModule);
        // A click on it leaves the keys where they were, and Tab passes it by: with nothing to answer, Tab and Enter
        // do not reach the way out, and staying gives the keyboard back to what had it. Escape is its key.
        (quit.Require<Button>().Navigation, quit.Require<Button>().LeavesFocus) = (NavigationMode.None, true);
        var ground = Ui.Rounded(UiColors.Plum, Sizes.StreakGroundRadius);
        ground.TakesHits = false;
        var hud = Ui.Layer(
                Ui.Column(
                        Ui.Row(ShiftClock(), quit).Gap(Space.Small),
                        Ui.Column(
                                new StreakBonus { bonusViewDefinitions = Streaks.Definitions() },
                                StreakRow(),
                                ground
                            )
                            .Gap(Space.Small)
                            .Padding(Space.Small)
                    )
                    .Gap(Space.Small)
                    .Align(Anchor.TopRight)
                    .Dock(Anchor.TopRight)
            )
            .AsPanel(PanelNames.Hud);

        var events = hud.Require<FullscreenPanel>().Events;
        events.OnShowStart.AddStored(StreaksInPlay.RemoveOtherRows);
        // Time may run out while the question is open.
        events.OnHideStart.AddStored(() => PanelSupervisor.HidePanel(PanelNames.QuitModule));
        return Ui.Screen("Hud screen", ScreenOrder.OverMinigame, hud).NeedsWidth(Sizes.ReferenceScreen);
    }

    private static SceneObject ShiftClock()
    {
        var digits = Ui.Label(TextStyle.Number.OnDark);
        var clock = Ui.Tile(UiColors.Plum, Ui.Icon(Icons.Stopwatch, UiColors.Cream), digits)
            .Named("Clock")
            .Gap(Space.Small)
            .Padding(Space.Medium, 0)
            .Height(Sizes.Control);
        return clock.With(
            new ClockFace { digits = digits.Require<Text>(), ground = clock.Require<Graphic>() }
        );
    }

    private static SceneObject StreakRow()
    {
        var plate = CaptionPlate.Build(out var caption);
        var background = new PillFill { FillAmount = 1, TakesHits = false };
        var row = new StreakBonusView { backgroundImage = background, descriptionText = caption };

        return Ui.Row(
                row,
                new CanvasGroup { BlocksHits = false },
                // The row's ground flashes at three times its size when a streak completes; the mask keeps
                // the flash within the row, clear of the clock and the way out.
                Ui.Layer(new RectMask(), Ui.Layer(background)).Named("Flash"),
                Step(row),
                Step(row),
                Step(row),
                plate
            )
            .Gap(Space.Tiny)
            .Padding(Space.Tiny);
    }

    private static SceneObject Step(StreakBonusView row)
    {
        var ring = Ui.Outline(Color.White, Sizes.StreakStepRadius, thickness: Sizes.RingLine);
        var icon = Ui.Icon(null).Fill(Sizes.StreakIconInset).BindSprite(row, nameof(row.IconSprite));
        return Ui.Node(
                "Step",
                new IconAndRing { icon = icon.Require<Image>(), ring = ring.Require<Image>() },
                Ui.Layer(new Pill { Color = UiColors.Cream }).Fill(1),
                ring,
                icon
            )
            .Size(Sizes.StreakStep);
    }
}
