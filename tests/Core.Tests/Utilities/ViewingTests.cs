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

    [Fact]
    public void TheFirstCameraControllerIsKeptAndEveryOneIsHeard()
    {
        var (first, second) = (
            new Controller(Host.Add(new Camera())),
            new Controller(Host.Add(new Camera()))
        );
        List<Camera> heard = [];
        CameraTracker.OnCurrentCameraChanged.AddListener(heard.Add);
        CameraTracker.Register(first);
        CameraTracker.Register(second);
        second.Changed.Invoke(second.Camera);
        Assert.Same(first.Camera, CameraTracker.Current);
        Assert.Equal([second.Camera], heard);
        Assert.True(Host.HasLogged("Another camera controller already registered", LogKind.Warning));

        CameraTracker.Unregister(second);
        CameraTracker.Unregister(first);
        first.Changed.Invoke(first.Camera);
        Assert.Null(CameraTracker.Current);
        Assert.Single(heard);
    }

    private sealed class Controller(Camera camera) : ICameraController
    {
        public InterfacedEngineEvent<Camera> Changed { get; } = new();

        public Camera Camera => camera;

        public Camera? CurrentCamera => camera;

        public IEngineEvent<Camera> OnCurrentCameraChanged => Changed;
    }
}
