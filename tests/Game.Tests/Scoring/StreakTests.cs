/*
 * Tests the streak rows of the HUD: steps light icons, a full row pays a bonus, and a failure puts
 * the lights out. Most of it goes through the static StreakBonus on a ScreenBench host and reads
 * the Tidy row back through Row and Lit. The last test builds a row by hand instead, to try
 * numbers of icons that the game's own rows need not have.
 */
using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.UI;
using Core;
using Core.Minigames;
using Core.Scoring;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Game.Screens.Hud;
using StreakBonus = _Zembl.Scripts.UI.StreakBonus;

namespace Game.Tests.Scoring;

public sealed class StreakTests
{
    private static StreakBonusView Row =>
        StreakBonus.BonusViews.Single(row => row.Identifier == Streaks.Tidy);

    /// <summary>
    /// A step counts as lit by the colour of its icon, the one the minigame settings use for a
    /// correct answer.
    /// </summary>
    private static int Lit =>
        Row.GetAllInChildren<IconAndRing>()
            .Count(step => step.Icon.Color == Settings.Get<MinigameSettings>().correctColor);

    [Fact]
    public void TheThirdStepPaysABonusAndAFourthWaitsForTheCelebration()
    {
        using var host = ScreenBench.Open();
        // Three steps fill the row. The fourth step and the rewind arrive before its celebration
        // is over and have to wait.
        for (int i = 0; i < 4; i++)
            StreakBonus.ProgressFor(Streaks.Tidy);
        StreakBonus.RewindFor(Streaks.Tidy);

        host.Run(2.4f);
        // The bonus is still unpaid at 2.4 seconds and has been paid by 2.6. Until then the total
        // stays at 3, without the fourth step.
        Assert.Equal((0, 3, 3), (ScoreEventReceiver.CurrentScore, Row.TotalCount, Lit));
        host.Run(0.2f);
        Assert.Equal(ScoringDefinition.Get("Bonus.Tidy").Value, ScoreEventReceiver.CurrentScore);
        host.Run(4);
        // The waiting step has now been taken as the first of a new round, and the rewind has not
        // put it out.
        Assert.Equal((4, 1), (Row.TotalCount, Lit));
        // The celebration scales parts of the row; one left at another size would stay wrong for
        // the next round.
        Assert.All(
            Row.GetAllInChildren<Transform>(),
            part => Assert.True(part.LocalScale.IsNear(Vector3.One), part.ObjectName)
        );
    }

    [Fact]
    public void AFailurePutsTheRowOutButKeepsItsCount()
    {
        using var host = ScreenBench.Open();
        for (int round = 1; round <= 2; round++)
        {
            StreakBonus.ProgressFor(Streaks.Tidy);
            StreakBonus.ProgressFor(Streaks.Tidy);
            host.Run(1);
            Assert.Equal(2, Lit);

            StreakBonus.RewindFor(Streaks.Tidy);
            host.Run(0.5f);
            Assert.True(host.Sees("Chore missed"));
            host.Run(2);
            // Two steps a round bring the total to 2 and then 4, while the lights go out each time
            // and no bonus is paid, because the row was never full.
            Assert.Equal((0, 2 * round, 0), (Lit, Row.TotalCount, ScoreEventReceiver.CurrentScore));
        }

        StreakBonus.RewindAndResetAll();
        Assert.Equal(0, Row.TotalCount);
    }

    [Fact]
    public void TheLastRequestDecidesWhichRowsShow()
    {
        using var host = ScreenBench.Open();
        StreakBonus.Show([]);
        // The list names the rows to leave out, so the three others show, and the earlier request
        // for none at all is overruled.
        StreakBonus.ShowAll([Streaks.Upsale, Streaks.Dialogue]);
        host.Run(1);

        Assert.Equal(
            [Streaks.Tidy, Streaks.Quiz, Streaks.Handoff],
            StreakBonus.BonusViews.Where(row => row.SceneObject.IsActive).Select(row => row.Identifier)
        );
        // The expected error is announced first, so that logging it does not fail the test.
        host.ExpectError("IconName Nothing, not found.");
        StreakBonus.ProgressFor("Nothing");
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "2x ")]
    public void ARowOfAnyLengthCountsItsOwnIcons(int icons, string bonus)
    {
        using var host = ScreenBench.Open();
        var (caption, ground) = (new Text(), Part());
        var row = new StreakBonusView
        {
            backgroundImage = ground,
            descriptionText = caption,
            localizedDescription = "streak.Tidy",
        };
        // The row and its canvas group share one object, and the steps are added below it, where
        // the row finds its icons.
        var place = host.Add(new SceneObject("Row", new LayoutRect()).With(row, new CanvasGroup()));
        place.With(ground.SceneObject, new SceneObject("Caption", new LayoutRect()).With(caption));
        for (int i = 0; i < icons; i++)
        {
            var (icon, ring) = (Part(), Part());
            place.With(
                new SceneObject("Step", new LayoutRect()).With(
                    new IconAndRing { icon = icon, ring = ring },
                    icon.SceneObject,
                    ring.SceneObject
                )
            );
        }
        int paid = 0;
        row.SetCallback(() => paid++);

        for (int i = 0; i < icons; i++)
            row.Progress();
        host.Run(0.6f);
        // A full row of two announces "2x "; a row without icons has nothing to announce, so its
        // caption is not checked.
        if (icons > 0)
            Assert.StartsWith(bonus, caption.Content);
        host.Run(6);
        row.Rewind(showEffect: true, resetTotalCounter: false);
        host.Run(3);
        row.Progress();
        host.Run(1);
        // With two icons, two steps pay once and the step after the rewind makes the total 3. With
        // none, the single step counts as 1 and must not pay, although no icon is left to light.
        Assert.Equal((icons > 0 ? 1 : 0, icons + 1), (paid, row.TotalCount));
    }

    private static Image Part()
    {
        var image = new Image();
        // The new object is kept alive through the image, whose SceneObject the callers put into
        // the row.
        _ = new SceneObject("Part", new LayoutRect()).With(image);
        return image;
    }
}
