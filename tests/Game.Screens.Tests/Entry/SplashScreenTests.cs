/*
 * Checks the splash screens shown before the login, once in the whole game and once with a
 * SplashScreen built by hand. The first test samples the logo's opacity on the way to the Login
 * scene, and the second steps through two custom splashes by time. Both judge what is in the scene
 * at a given moment, so the order and length of the runs matter.
 */
using System.Linq;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.Video;
using Quorvel.Core.Splash;

namespace Game.Screens.Tests.Entry;

public class SplashScreenTests
{
    [Fact]
    public void TheLogoStaysInFullUntilTheLoginTakesOver()
    {
        using var host = EntryGame.Start();
        // Starts at full opacity and only ever goes down, so a single sampled dip in the logo's
        // alpha is kept until the check at the end.
        var lowest = 1f;
        host.RunUntil(
            () =>
            {
                // A player that is missing or not yet prepared is passed over, so only a logo that
                // is ready to show counts.
                if (Stage.Find<VideoPlayer>() is { IsPrepared: true } logo)
                    lowest = MathF.Min(lowest, logo.Require<CanvasGroup>().Alpha);
                return Stage.ActiveScene.Name == "Login";
            },
            seconds: 10
        );

        Assert.Equal(1, lowest);
    }

    [Fact]
    public void CustomSplashesPlayOneAfterTheOther()
    {
        using var host = TestHost.WithFramework();
        var completions = 0;
        SplashScreen.OnSplashScreenComplete.AddListener(() => completions++);
        var screen = host.Add(
            new SceneObject("Splash", new LayoutRect()).With(
                new Canvas(),
                new SplashScreen
                {
                    showQuorvelLogo = false,
                    customSplashes =
                    [
                        new() { displayTime = 1, startSize = 100 },
                        new()
                        {
                            displayTime = 0.2f,
                            startSize = 200,
                            backgroundColor = Color.Blue,
                        },
                    ],
                },
                new SceneObject("Video", new LayoutRect()).With(
                    new VideoPlayer(),
                    new RawImage(),
                    new CanvasGroup()
                )
            )
        );

        // The times add up to 1, 1.7 and 2.7 seconds. The display times alone would end at 1.2,
        // yet the second splash still shows at 1.7, so a splash stays longer than its displayTime.
        host.Run(1);
        Assert.Equal([100], Sizes());
        host.Run(0.7f);
        Assert.Equal([200], Sizes());
        Assert.Equal(0, completions);
        host.Run(1);
        Assert.Empty(Sizes());
        // Completion is reported once, after both splashes, and the screen keeps the last splash's
        // blue background.
        Assert.Equal((1, Color.Blue), (completions, screen.Require<Image>().Color));

        // The screen's own Image is the background, so it is left out and only the splash images
        // are measured.
        float[] Sizes() =>
            [
                .. screen
                    .GetAllInChildren<Image>()
                    .Where(image => image.SceneObject != screen)
                    .Select(image => image.Rect.Size.X),
            ];
    }
}
