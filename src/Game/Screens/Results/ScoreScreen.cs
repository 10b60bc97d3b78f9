using System.Linq;
using _Zembl.Scripts.UI;
using Core.Gui.PanelSupervision;
using Core.PropertyBindingSystem;
using Engine.Imaging;
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Layouts;
using Game.Screens.Hud;
using Game.Screens.Kit;
using Game.Screens.Kit.Behaviours;
using Game.Screens.Kit.Style;

namespace Game.Screens.Results;

/// <summary>The verdict on a shift and the count of each streak. The score bar flies into the gap at its top.</summary>
internal static class ScoreScreen
{
    public const float BarScale = 1.56f;

    private static readonly float BarHeight = Sizes.ScoreBar.Y * BarScale;

    // The card keeps clear of the notice band, so that a notice such as "will be sent later" covers none of it.
    private static readonly Insets Room = new(Space.Large, Sizes.NoticeBand, Space.Large, Space.Large);

    public static SceneObject Build(out Button continueButton, out Button replayButton)
    {
        var message = new PanelMessageReceiver();
        var replay = Ui.Button(ButtonStyle.Secondary, "results.replay", Icons.Replay);
        var next = Ui.Button(ButtonStyle.Primary, "results.continue", Icons.ArrowRight).OnEnter();
        (replayButton, continueButton) = (replay.Require<Button>(), next.Require<Button>());

        // The receiver closes the panel by itself for its first button only.
        next.OnClick(message.Hide);

        // The verdict and the report take the room that the rest leaves, and scroll beyond it, by the wheel or by
        // the keys once Tab has reached them.
        var report = Ui.Reading(
            Ui.Column(Ui.Label(TextStyle.Body).Centered().BindText(message, nameof(message.MessageText)))
        );
        var card = Ui.Card(
                Ui.Node("Score bar's place").Height(BarHeight),
                Ui.Spacer(),
                Ui.Label(TextStyle.Headline).Centered().BindText(message, nameof(message.TitleText)),
                report,
                Ui.Spacer(),
                Ui.Label(TextStyle.Caption, "results.successes").Centered(),
                Ui.Row([.. Streaks.Definitions().Select(Mimic)]).Gap(Space.Small),
                Ui.Spacer(),
                Ui.Actions(replay, next).Centered()
            )
            .Gap(Space.Tiny)
            .Padding(Space.Huge)
            .Width(Sizes.ScoreCard.X)
            .MinHeight(Sizes.ScoreCard.Y);

        // The card's top stays where the score bar lands, half a card above the middle of the room, and a long
        // report grows the card downwards, as far as the room's bottom.
        var panel = Ui.Backdrop(
                UiColors.Scrim,
                Ui.Spacer(),
                Ui.Column(card).Align(Anchor.TopCenter).Height(Sizes.ScoreCard.Y).GrowDown()
            )
            .Gap(Space.None)
            .Padding(Room)
            .AsPanel(PanelNames.ScoreScreen)
            .With(message);
        var events = panel.Require<FullscreenPanel>().Events;
        events.OnHideStart.AddStored(() => PanelSupervisor.HidePanel(PanelNames.ScoreBar));
        // Each run's report opens at its verdict, however far down the last one was read.
        events.OnShowStart.AddStored(() => report.Require<ScrollView>().VerticalPosition = 1);
        return Ui.Screen("Results screen", ScreenOrder.Hud, panel).NeedsWidth(Sizes.ReferenceScreen);
    }

    /// <summary>From the middle of the screen.</summary>
    public static Vector2 BarPlace =>
        Placement.MiddleOf(Room) + Placement.TopBand(Sizes.ScoreCard.Y, Space.Huge, BarHeight);

    private static SceneObject Mimic(StreakBonusDefinition streak, int index)
    {
        var mimic = new StreakBonusViewMimic { streakId = streak.Identifier };
        return Ui.Column(
                mimic,
                PopIn.InTurn(index),
                Ui.Rounded(UiColors.Sand),
                Ui.Row(
                        Ui.Icon(null, UiColors.Right).BindSprite(mimic, nameof(mimic.Icon)),
                        Ui.Label(TextStyle.Number).BindText(mimic, nameof(mimic.Count))
                    )
                    .Gap(Space.Small),
                Ui.Label(TextStyle.Caption.OneLine, streak.LocalizedDescription)
            )
            .Centered()
            .Gap(Space.Tiny)
            .Padding(Space.Tiny, Space.Medium)
            .Grow();
    }
}
