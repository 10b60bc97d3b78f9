/*
 * Checks that a screen element bound to a world object sits on the object's projected point, is
 * held at the screen edge and can step aside from it. One marker and one target are reused, so the
 * target has to be moved back to the middle before the last part.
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
using Engine.Rendering;
using Engine.UI;

namespace Core.Tests.Gui.World;

public sealed class WorldBoundTests : GuiTest
{
    [Fact]
    public void AWorldBoundElementFollowsItsTargetAndStopsAtTheEdge()
    {
        var target = Host.Add(new SceneObject("Target", new Transform { LocalPosition = new(0, 0, 5) }));
        var marker = Put(
            new BindUIElementToWorldObject { uiCamera = Host.Add(new Camera()), Target = target }
        );
        AssertNear(Display.Size / 2, marker.Rect.Position.XY, 0.5f);
        target.Transform.Position = new(-50, 0, 5);
        Host.Step();
        AssertNear(new(0, Display.Height / 2f), marker.Rect.Position.XY, 0.5f);

        // Pushed aside diagonally by the padding and its longer side, so that it does not cover the target.
        target.Transform.Position = new(0, 0, 5);
        marker.Rect.SizeDelta = new(30, 60);
        marker.DontObscureObject = true;
        Host.Step();
        // The distance is 60 for the longer side plus 10 of padding; along the diagonal that is 70
        // * 0.707, about 49.5 pixels on both axes.
        AssertNear(Display.Size / 2 + new Vector2(70 * MathF.Sqrt(0.5f)), marker.Rect.Position.XY, 0.5f);
    }
}
