/*
 * Stages the panel kinds, the yes/no dialog, floating scores and the fader on one host, and
 * captures them at chosen moments of their movement. The panel models are created first, then
 * attached to cards, and afterwards driven directly through Show, Move and GetChoice. Steps run on
 * one continuing timeline, so each wait starts where the last one ended, and changing one shifts
 * the captures after it.
 */
using Core.Events;
using Core.Events.Notifications;
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.Panels;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Layouts;
using Game;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Overlays;
using Rig;

namespace Playtest.Chapters.Gallery;

/// <summary>Each panel kind on its way and at rest, the yes/no dialog, floating scores and the fade.</summary>
internal static class PanelsChapter
{
    private static readonly Vector2 CardSize = new(320, 128);

    public static void Play(Tour tour)
    {
        var host = tour.Open(GameStartUp.WithFramework(new GamePackage()));
        var sheet = new FullscreenPanel { offScreenOrigin = OffscreenPosition.Right };
        var note = new TwoStatePanel
        {
            startRectData = Look(Anchor.BottomLeft, scale: 0.3f),
            endRectData = Look(Anchor.BottomLeft),
            FadeSettings = { useTransitionFade = true },
        };
        var score = new MultiStatePanel
        {
            positions = [new(Look(Anchor.TopLeft)), new(Look(Anchor.BottomRight))],
            arcingMoves = true,
        };
        var dialog = new AcceptRejectPanel
        {
            Title = "Leave the shift?",
            Question = "Your score for this module will not be saved.",
            AcceptButtonText = "Leave now",
            RejectButtonText = "Keep going",
        };

        EventSystem.Create();
        host.Add(
            Ui.Screen(
                "Panels",
                ScreenOrder.Hud,
                Ui.Backdrop(UiColors.Terracotta),
                Ui.Backdrop(
                        UiColors.Mulberry,
                        Card("Full screen", "Slides in from one side.").Width(CardSize.X)
                    )
                    .With(sheet),
                Card("Two states", "Grows out of its corner.").With(new CanvasGroup(), note),
                Card("Many states", "Flies in, then moves on.").With(new CanvasGroup(), score)
            )
        );
        host.Add(YesNoScreen.Build(dialog));
        host.Add(FloatingTextScreen.Build());
        host.Add(FadeScreen.Build());
        // Nothing is shown until the fader no longer reports itself faded out, so the short
        // arrival is not spent behind it.
        host.RunUntil(() => !Fader.Instance.IsFadedOut());

        sheet.Show();
        note.Show();
        score.Show();
        After(0.07f, "arriving");
        // This adds to the 0.07 already run, so the picture is taken 0.57 seconds after the panels
        // were shown.
        After(0.5f, "at-rest");
        // Index 1 is the second entry of positions, the bottom right corner, and the capture 0.13
        // seconds later catches the card between the two.
        score.Move(1);
        After(0.13f, "on-the-arc");

        EventBus.Publish(
            new FloatyScoreNotification("Great service", 100, EventLocation.ScreenNormalized(0.5f, 0.68f))
        );
        EventBus.Publish(
            new FloatyScoreNotification("Missed the mark", -25, EventLocation.ScreenNormalized(0, 0.5f))
        );
        EventBus.Publish(
            new FloatyScoreNotification("Good enough", 0, EventLocation.ScreenNormalized(1, 0.5f))
        );
        After(1.35f, "floating-scores");
        host.Run(2);

        var answer = dialog.GetChoice();
        After(0.5f, "yes-or-no");
        host.Click("Leave now");
        // Both parts matter: the answer must have arrived and must be true. The second question
        // below waits for false in the same way, which proves that Escape rejects.
        host.RunUntil(() => !answer.IsPending && answer.Value);
        answer = dialog.GetChoice();
        host.Run(0.5f);
        host.Press(Key.Escape);
        host.RunUntil(() => !answer.IsPending && !answer.Value);

        Fader.Instance.FadeOut(1, "Opening the shop");
        After(0.4f, "fading");
        // Together with the 0.4 before it this makes 1.1 seconds, just past the 1 passed to
        // FadeOut.
        After(0.7f, "faded");

        void After(float seconds, string picture)
        {
            host.Run(seconds);
            tour.Capture(picture);
        }
    }

    private static SceneObject Card(string title, string body) =>
        Ui.Card(Ui.Label(TextStyle.Title).WithText(title), Ui.Label(TextStyle.Body).WithText(body))
            .Named(title);

    /// <summary>
    /// Anchors and pivot share the corner's fraction, and the offset always points inwards: a
    /// fraction of 0 gives 1 - 0 = 1 times Space.Large, and a fraction of 1 gives 1 - 2 = -1 times
    /// it. A scale below 1 shrinks the card towards that corner, because the pivot lies there.
    /// </summary>
    private static UiRectData Look(Anchor corner, float scale = 1) =>
        new()
        {
            anchorMin = corner.Fraction,
            anchorMax = corner.Fraction,
            pivot = corner.Fraction,
            sizeDelta = CardSize,
            anchoredPosition3D = ((Vector2.One - 2 * corner.Fraction) * Space.Large).WithZ(),
            scale2 = new Vector3(scale),
        };
}
