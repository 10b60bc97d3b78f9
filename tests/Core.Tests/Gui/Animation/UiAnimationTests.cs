/*
 * Checks two animations on the canvas of GuiTest: a one-off move of a rectangle to a stored
 * layout, and a spinner that can be stopped. Both put a component on a panel, let the host run for
 * a set time and then read the result.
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
using Engine.UI;
using Engine.UI.Graphics;

namespace Core.Tests.Gui.Animation;

public sealed class UiAnimationTests : GuiTest
{
    [Fact]
    public void ASnapshotTweenArrivesAndRemovesItself()
    {
        var rect = Put(new Image()).Rect;
        var target = UiRectData.Create(
            Vector2.Zero,
            Vector2.One,
            Vector2.Zero,
            new(-40, -20),
            new(30, 10, 0),
            Quaternion.Identity
        );
        var calls = 0;
        rect.TweenToAsymmetric(target, 0.3f, MaterialEasing.Standard, () => calls++);
        Host.Run(0.5f);
        // Index 2 is the upper right corner, the one that Max gives for the screen rectangle.
        AssertNear(target.GetWorldRect(Root.Require<LayoutRect>())[2].XY, rect.GetScreenRect().Max);
        Assert.Equal((1, null), (calls, rect.Get<OneShotUiRectTween>()));
    }

    [Fact]
    public void ALoadingCircleSwellsAndRestsWhenStopped()
    {
        var circle = new CircleGraphic();
        var spinner = Put(new LoadingCircle { circle = circle }, "Spinner", circle);
        spinner.StartSpinning();
        Host.Run(0.95f);
        Assert.Equal(70, circle.FillPercent, 0.01f);
        spinner.StopSpinning();
        // Read after the stop, so the comparison sees just what the circle does once it should
        // rest.
        var rotation = circle.Transform.LocalRotation;
        Host.Run(1);
        Assert.Equal(rotation, circle.Transform.LocalRotation);
    }
}
