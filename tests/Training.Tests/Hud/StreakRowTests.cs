/*
 * Checks a row of icons that lights one icon for each right answer, pays a bonus when the last one
 * lights and empties on a wrong answer. Open builds the row with Row and Part, gives it the sound
 * and celebration rigs and returns it once the scene stands. The tests call Progress and
 * RewindWithEffect, let the host run for measured times, and compare colours, sprites and counters
 * in the middle of an effect and after it.
 */
using System.Linq;
using Core;
using Core.Minigames;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Game.Scenes.Rigs;
using Game.Screens.Kit.Style;
using Training.Hud;

namespace Training.Tests.Hud;

public sealed class StreakRowTests
{
    private static Color Right => Settings.Get<MinigameSettings>().correctColor;
    private static Color Wrong => Settings.Get<MinigameSettings>().incorrectColor;

    private static (TestHost Host, StreakBonusView Row) Open(int icons)
    {
        StreakBonusView? row = null;
        var host = TestHost.WithFramework(
            new()
            {
                Scenes =
                [
                    new(
                        "Streak",
                        scene =>
                        {
                            SampleCourse.LoadTexts();
                            // The row is made inside the scene's builder, so the variable stays
                            // null until the scene is built; Open reads it after stepping the
                            // host.
                            row = Row(icons);
                            var place = new SceneObject("Row", new LayoutRect()).With(row);
                            foreach (var entry in row.iconImages)
                                place.With(entry.Icon!.SceneObject, entry.Circle!.SceneObject);
                            scene.Add(
                                SoundRig.Build(),
                                CelebrationRig.Build(),
                                CelebrationRig.BuildStars(),
                                new SceneObject("Hud", new LayoutRect()).With(new Canvas(), place)
                            );
                        }
                    ),
                ],
            }
        );
        host.Step(2);
        return (host, row!);
    }

    private static StreakBonusView Row(int icons) =>
        new()
        {
            indentifier = "HotSpot",
            localizedDescription = "streak.HotSpot",
            failureIcon = Icons.Cross,
            iconImages =
            [
                .. Enumerable
                    .Range(0, icons)
                    .Select(_ => new StreakBonusView.IconAndCircle { Icon = Part(), Circle = Part() }),
            ],
        };

    private static Image Part()
    {
        var image = new Image { Sprite = Icons.Check };
        _ = new SceneObject("Part", new LayoutRect()).With(image);
        return image;
    }

    /// <summary>
    /// Compares with the exact colour for right, so an icon that is still fading towards it does
    /// not count as lit.
    /// </summary>
    private static int Lit(StreakBonusView row) => row.iconImages.Count(entry => entry.Icon!.Color == Right);

    /// <summary>
    /// Counter is the index of the last lit icon, so four lit icons read 3. The fifth starts the
    /// bonus, which calls back between 3.2 and 3.4 seconds later. The sixth Progress arrives while
    /// the row is busy and is kept for the next row: one icon lit, Counter 0, TotalCount 6. The
    /// rewind sent during the bonus takes nothing away.
    /// </summary>
    [Fact]
    public void TheLastIconPaysAndAStepDuringTheBonusStartsTheNextRow()
    {
        var (host, row) = Open(icons: 5);
        using var _ = host;
        int paid = 0;
        row.SetCallback(() => paid++);

        for (int i = 0; i < 4; i++)
            row.Progress();
        host.Run(1);
        Assert.Equal((4, 3, false), (Lit(row), row.Counter, row.IsBusy));

        row.Progress();
        row.Progress();
        row.RewindWithEffect();
        host.Run(3.2f);
        Assert.Equal((0, true), (paid, row.IsBusy));
        host.Run(0.2f);
        Assert.Equal(1, paid);
        host.Run(3.5f);
        Assert.Equal((false, 0, 1, 6), (row.IsBusy, row.Counter, Lit(row), row.TotalCount));
        Assert.True(row.Transform.LocalScale.IsNear(Vector3.One));
    }

    /// <summary>
    /// With one icon lit, the wrong answer turns both that icon and the next one red. Counter falls
    /// to -1 while the flash still runs. TotalCount stays at 1 through the rewind, and goes to 0
    /// only when Rewind is told to reset it.
    /// </summary>
    [Fact]
    public void AWrongAnswerFlashesTheNextIconAndEmptiesTheRow()
    {
        var (host, row) = Open(icons: 3);
        using var _ = host;
        row.Progress();
        host.Run(1);

        row.RewindWithEffect();
        host.Run(0.8f);
        Assert.Equal(
            (Wrong, Wrong, true),
            (row.iconImages[1].Icon!.Color, row.iconImages[0].Icon!.Color, row.IsBusy)
        );
        Assert.Equal(-1, row.Counter);
        host.Run(2);
        Assert.Equal((0, false, 1), (Lit(row), row.IsBusy, row.TotalCount));

        row.Rewind(showEffect: false, resetTotalCounter: true);
        Assert.Equal(0, row.TotalCount);
    }

    [Fact]
    public void AWrongAnswerCrossesTheRedIconsAndASecondOneDuringTheFlashLeavesTicks()
    {
        var (host, row) = Open(icons: 3);
        using var _ = host;
        row.Progress();
        host.Run(1);

        row.RewindWithEffect();
        var flashing = new List<string>();
        // Looks at every frame, because a red icon without its cross could show for just one. More
        // red than green also catches colours halfway through a fade. The second wrong answer
        // comes at frame 30, inside the flash, and the limit of 120 ends the loop if the row stays
        // busy.
        for (int frame = 0; frame < 120 && row.IsBusy; frame++)
        {
            if (frame == 30)
                row.RewindWithEffect();
            host.Step(1);
            flashing.AddRange(
                row.iconImages.Select((entry, i) => (entry.Icon!, i))
                    .Where(mark =>
                        mark.Item1.Color.R > mark.Item1.Color.G && mark.Item1.Sprite != Icons.Cross
                    )
                    .Select(mark => $"frame {frame}: icon {mark.i} red without a cross")
            );
        }
        Assert.Empty(flashing);
        Assert.Equal(Icons.Cross, row.iconImages[1].Icon!.Sprite);

        host.Run(1);
        Assert.Equal(
            [Icons.Check, Icons.Check, Icons.Check],
            row.iconImages.Select(entry => entry.Icon!.Sprite)
        );
        Assert.All(row.iconImages, entry => Assert.True(entry.Icon!.Color.A < 0.5f));
        row.Progress();
        host.Run(1);
        Assert.Equal((Icons.Check, Right), (row.iconImages[0].Icon!.Sprite, row.iconImages[0].Icon!.Color));
    }

    /// <summary>
    /// With no icons there is no last one to reach, so no bonus starts and the row is not busy.
    /// Both right answers still count in TotalCount, despite the rewind between them.
    /// </summary>
    [Fact]
    public void ARowWithoutIconsOnlyCounts()
    {
        var (host, row) = Open(icons: 0);
        using var _ = host;
        row.Progress();
        row.RewindWithEffect();
        row.Progress();
        host.Run(1);
        Assert.Equal((2, 0, false), (row.TotalCount, row.Counter, row.IsBusy));
    }
}
