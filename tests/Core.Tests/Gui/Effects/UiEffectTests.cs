/*
 * Checks effects that change over time, namely a counter, a progress bar and a slideshow, and the
 * conversion of a gradient into stops. The animated ones are read or redirected in mid-course,
 * then given time to settle, so that a leftover of the earlier animation would show in the final
 * value.
 */
using System.Linq;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.Components;
using Core.Gui.Layouts;
using Core.Gui.Primitives;
using Core.Tests.Gui;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Tweens;
using Engine.UI.Graphics;

namespace Core.Tests.Gui.Effects;

public sealed class UiEffectTests : GuiTest
{
    [Fact]
    public void ARedirectedValueEndsOnItsLastTarget()
    {
        var counter = Put(new IntValueAnimation { _useStringConverter = true, formatString = "{0} cups" });
        var shown = "";
        counter._stringConverter.AddListener(text => shown = text);
        counter.SetTargetValue(50);
        Host.Run(0.2f);
        // The value arrives boxed as a double and ends as the whole number 2.
        counter.SetTargetValue((object)2.5);
        Host.Run(1);
        Assert.Equal("2 cups", shown);
    }

    [Fact]
    public void ProgressIsRedirectedAndNeverOvershoots()
    {
        var image = new Image { Mode = ImageMode.Filled };
        var bar = Put(new ProgressIndicator { image = image }, "Bar", image);
        bar.CurrentStep = 900;
        Host.Run(0.1f);
        Assert.InRange(bar.Progress, 0.01f, 1);
        bar.CurrentStep = 250;
        Host.Run(1);
        Assert.Equal(0.25f, image.FillAmount, 0.001f);
        // 250 steps of 100 would be 2.5; progress is held at 1 while the step count stays as set.
        bar.TotalSteps = 100;
        Host.Run(1);
        Assert.Equal((250, 1), (bar.CurrentStep, bar.Progress));
    }

    [Fact]
    public void GradientStopsTakeMissingValuesFromTheirNeighbours()
    {
        var stops = AlphaColor.CreateDictionaryFromGradient(
            new ColorGradient
            {
                colorKeys = [new(Color.Black, 0), new(Color.White, 0.75f), new(Color.White, 1)],
                alphaKeys = [new(1, 0.5f), new(0, 1)],
            }
        );
        // Stops are keyed in percent, one for each position that has a colour or alpha key. Alpha
        // holds at 1 before its first key and is halfway down at 75.
        Assert.Equal(
            [(0, 1f), (50, 1f), (75, 0.5f), (100, 0f)],
            stops.Select(stop => (stop.Key, stop.Value.GetColor().A))
        );
        // The red at 50 is interpolated between black at 0 and white at 75, so it is 50 / 75.
        Assert.Equal(2 / 3f, stops[50].Color.R, 0.001f);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ABackgroundSlideshowWrapsRoundUntilItIsStopped(bool zoom, int shownFirst)
    {
        List<Texture> pictures = [new Texture2D(2, 2), new Texture2D(2, 2)];
        var show = Put(
            new Slideshow
            {
                images = pictures,
                randomizeOrder = false,
                zoom = zoom,
                slideDuration = 2,
            },
            "Show"
        );
        // At this moment the front picture is half faded: the second one with zoom, the first one
        // without.
        Host.Run(1.75f);
        Assert.Same(pictures[shownFirst], Front().Texture);
        Assert.InRange(Front().Color.A, 0.3f, 0.9f);
        Host.Run(zoom ? 1.5f : 2);
        Assert.Same(pictures[1 - shownFirst], Front().Texture);
        show.StopSlideshow(immediately: false);
        Host.Step();
        Assert.Equal(0, Tween.LiveCount);

        // The last child is drawn on top. It is looked up anew on each call because the order
        // changes as pictures alternate.
        BackgroundImage Front() => show.Transform.Children[^1].Require<BackgroundImage>();
    }
}
