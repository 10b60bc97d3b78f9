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
using Engine.Tweens;
using Engine.UI;

namespace Core.Tests.Utilities;

public sealed class ViewingTests : GuiTest
{
    [Fact]
    public void ScreenAndFrustumConversionsGiveTheKnownPoints()
    {
        var offset = ScreenPositionUtility.ScreenCenterOffsetFromScreenPosition(Display.Size);
        AssertNear(Display.Size, offset);
        AssertNear(Vector2.Zero, ScreenPositionUtility.ScreenPositionFromScreenCenterOffset(-offset));

        var camera = Host.Add(new Camera { fieldOfView = 90 });
        AssertNear(
            new(2, 1),
            new(camera.CalculateFrustrumHeightAtDistance(1), camera.GetDistanceToFitHeightInFrustum(2))
        );
    }
}
