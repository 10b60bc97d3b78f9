/*
 * Checks that a scroll view moves alike by wheel, scrollbar, drag, keyboard and code. The
 * constructor places a view of 100 over content of 400, which leaves 300 to scroll, and a
 * scrollbar beside it. A vertical position of 1 is the top and 0 the bottom, while the content's
 * AnchoredPosition.Y runs the other way, from 0 to 300.
 */
using Engine.Inputs;
using Engine.UI;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Graphics;

namespace Engine.Tests.UI.Controls;

public sealed class ScrollViewTests : ControlBench
{
    private readonly ScrollView list = List("List", 100, 100, contentHeight: 400);

    public ScrollViewTests()
    {
        var handle = (LayoutRect)Filling("Handle", new Image()).Transform;
        list.VerticalScrollbar = new Scrollbar { Handle = handle };
        Screen.With(
            Box("Bar", 300, 100, 10, 100).With(list.VerticalScrollbar, handle.SceneObject),
            list.SceneObject
        );
        Host.Step();
    }

    [Fact]
    public void TheWheelTheScrollbarAndCodeAgreeOnThePosition()
    {
        list.ValueChanged.AddListener(position => Heard.Add($"{position.Y * 100:0}"));

        // The handle's share is 100 / 400 = 0.25. A value of 0.8 means that one notch moved the
        // content by 60 of its 300.
        Host.Wheel("List", -1);
        Assert.Equal(
            (0.25, 0.8),
            (list.VerticalScrollbar?.Size ?? 0, Math.Round(list.VerticalScrollbar?.Value ?? 0, 3))
        );
        // Five notches up would overshoot, so the position stops at 1 and is logged as 100.
        Host.Wheel("List", 5);
        list.VerticalPosition = 0.5f;
        Host.Step(5);
        AssertHeard("80", "100", "50");

        Host.Drag("Handle", new Vector2(305, 0));
        Assert.Equal(300, list.Content.AnchoredPosition.Y, 0.01);

        // Content of 50 fits into the view, so it returns to the top and the scrollbar is switched
        // off.
        list.Content.SizeDelta = new Vector2(0, 50);
        Host.Run(2);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.1);
        Assert.False(list.VerticalScrollbar?.SceneObject.IsActive);
    }

    [Fact]
    public void APanelThatGrowsFromNothingKeepsItsPlace()
    {
        list.VerticalPosition = 0.5f;
        list.Transform.LocalScale = Vector3.Zero;
        // At a scale of zero the view has no size on screen, and updates that run meanwhile must
        // not reset the position.
        Host.Run(0.5f);
        list.Transform.LocalScale = Vector3.One;

        Assert.Equal(0.5, list.VerticalPosition, 0.001);
    }

    [Theory]
    [InlineData(ScrollMovement.Clamped, 0, 0, 0)]
    [InlineData(ScrollMovement.Elastic, -50, -10, 0)]
    [InlineData(ScrollMovement.Unrestricted, -100, -100, -100)]
    public void PullingPastTheTop(ScrollMovement movement, float least, float most, float atRest)
    {
        list.Movement = movement;

        // The drag goes 100 pixels down from the middle of the list and keeps the button held.
        // Clamped content stays at 0, elastic content gives way by 10 to 50 and springs back on
        // release, and unrestricted content follows fully and stays at -100.
        Host.Drag("List", new Vector2(200, 50), releases: false);
        Host.Run(1.5f);
        Assert.InRange(list.Content.AnchoredPosition.Y, least - 0.01f, most + 0.01f);
        Host.MouseUp();
        Host.Run(2);

        Assert.Equal(atRest, list.Content.AnchoredPosition.Y, 0.1);
    }

    [Fact]
    public void AFlickOnARowScrollsOnWithoutClickingItAndTheKeyboardBringsItBack()
    {
        var first = AddButton("First", 0, 350, list.Content.SceneObject);
        var last = AddButton("Last", 0, 0, list.Content.SceneObject);

        // The drag starts on the button, but the scroll view takes it over, so First is missing
        // from the log until the real click at the end.
        Host.Drag("First", new Vector2(150, 230));
        float released = list.Content.AnchoredPosition.Y;
        Host.Run(0.2f);
        Assert.True(list.Content.AnchoredPosition.Y > released + 10);
        Assert.False(Host.Sees("First"));

        // Each arrow key moves to the other button and scrolls it into view, where the click can
        // reach it.
        Host.Press(Key.DownArrow);
        Host.Click(last);
        Host.Press(Key.UpArrow);
        Host.Click(first);
        AssertHeard("Last", "First");
    }
}
