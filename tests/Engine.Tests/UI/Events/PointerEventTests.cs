/*
 * Checks how presses, clicks, hovers, drags and drops find their objects, using the canvas and
 * event system of ControlBench. The nested Listener and Mover components write a line to Heard for
 * the events they log, so a test compares whole sequences, including their order. Everywhere,
 * Crosshair and AimingModule stand in for a scene raycaster, a pointer position and an input
 * module, to test what happens outside the canvas and while the pointer is locked.
 */
using Engine.Inputs;
using Engine.Tests.UI.Controls;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Events.Handling;

namespace Engine.Tests.UI.Events;

public sealed class PointerEventTests : ControlBench
{
    [Fact]
    public void ClicksStopAtTheNearestHandlerAndHoversReachTheWholeChain()
    {
        // Three cases in one tree: the icon has no handler but its parent has, the answer has one
        // inside the panel, and the picture has none below the panel.
        var panel = Screen.AddChild(Box("panel", 0, 0, 600, 400).With(new Listener(Heard)));
        panel.AddChild(Box("answer", 10, 10).With(new Listener(Heard), Box("icon", 0, 0)));
        panel.AddChild(Box("picture", 200, 10));

        Host.Click("icon");
        AssertHeard("answer enter", "panel enter", "answer down", "answer up", "answer click 1");
        Host.Click("picture", MouseButton.Right);
        // The panel is not entered again, because the pointer never left it when moving from the
        // answer to the picture.
        AssertHeard("answer exit", "panel down", "panel up", "panel click 1");
        InputQueue.MouseLeave();
        Host.Step();
        AssertHeard("panel exit");
    }

    [Fact]
    public void EveryEnabledHandlerOfTheObjectHearsTheClickWhateverTheOthersDo()
    {
        var button = AddButton("Go", 10, 10);
        // The listeners run in order: the caption is logged, the object is switched off, then one
        // throws. The enabled Listener beside the button must still hear the click, while the
        // disabled one hears nothing at all.
        button.Clicked.AddListener(() => button.SceneObject.IsActive = false);
        button.Clicked.AddListener(() => throw new InvalidOperationException("faulty listener"));
        button.SceneObject.With(new Listener(Heard) { IsEnabled = false }, new Listener(Heard));
        // Announced before the click, since the listener throws during it.
        Host.ExpectError("faulty listener");

        Host.Click("Go");

        AssertHeard("Go button enter", "Go button down", "Go button up", "Go", "Go button click 1");
    }

    [Fact]
    public void AClickNeedsOneHandlerAndADoubleClickOneObject()
    {
        Screen.With(Box("a", 0, 0).With(new Listener(Heard)), Box("b", 200, 0).With(new Listener(Heard)));

        // The press is on a and the release on b, so neither gets a click.
        Host.Drag("a", "b");
        Host.DoubleClick("a");
        // Sent as the second click of a pair, but the one before was on a, so b counts it as 1.
        // The taps on a then start their own count.
        Host.Click("b", clickCount: 2);
        Host.Tap("a");
        Host.Tap("a");

        Assert.Equal(
            ["a click 1", "a click 2", "b click 1", "a click 1", "a click 2"],
            Heard.FindAll(line => line.Contains("click"))
        );
    }

    [Fact]
    public void ADragDropsBeforeItEndsAndIsNoClick()
    {
        var card = Box("card", 0, 0).With(new Mover(Heard));
        Screen.With(card, Box("tray", 300, 0).With(new Mover(Heard)));

        // The drop comes before the end, so the end can report whether the target used it.
        Host.Drag("card", "tray");
        AssertHeard("card begin", "tray takes card", "card end, used True");
        Host.Drag("card", new Vector2(80, 20));
        AssertHeard("card begin", "card takes card", "card end, used True");
        // Nothing lies here to take the card, and False shows that the mark left by the previous
        // drag is gone.
        Host.Drag("card", new Vector2(600, 600));
        AssertHeard("card begin", "card end, used False");
        // The card's middle is at (50, 20). A move of 4 pixels is too short to begin a drag and
        // remains a click.
        Host.Drag("card", new Vector2(54, 20));
        AssertHeard("card click");
    }

    [Fact]
    public void TheUiIsInFrontOfWhatRaycastersFindAndTheNearestOfThoseWins()
    {
        var far = Host.Add(new SceneObject("far").With(new Mover(Heard)));
        var near = Host.Add(new SceneObject("near").With(new Mover(Heard)));
        // The farther hit is registered first, so order of registration cannot be what lets the
        // nearer one win.
        Host.Add(new Everywhere(new PointerHit(far) { Distance = 9 }));
        Host.Add(new Everywhere(new PointerHit(near) { Distance = 2 }));
        AddButton("Go", 10, 10);

        Host.Click("Go");
        Host.Click(new Vector2(600, 600));

        AssertHeard("Go", "near click");
    }

    [Fact]
    public void ALockedPointerHitsNothingUnlessAnotherModuleAimsIt()
    {
        AddButton("Corner", 10, 10);
        AddButton("Centre", 600, 340);
        Host.MouseDown("Corner");
        SystemPointer.IsLocked = true;
        // The press reached Corner before the lock, but the release finds nothing under the
        // pointer, so no click comes of it.
        Host.MouseUp();
        Host.Click("Corner");
        AssertHeard();

        // While the pointer is locked this module takes control and aims from the crosshair. The
        // click meant for Corner then lands on Centre, which lies under the middle of the display.
        Events.SceneObject.Add(new AimingModule { Source = Events.SceneObject.Add(new Crosshair()) });
        Host.Click("Corner");
        SystemPointer.IsLocked = false;
        Host.Click("Corner");
        AssertHeard("Centre", "Corner");
    }

    [Fact]
    public void TheRigNamesWhatCoversAButtonAndIsNotContentWithItsHeading()
    {
        AddButton("Continue", 10, 10);
        Screen.With(
            Box("Fader", 0, 0, 200, 200),
            Box("Heading", 400, 400).With(Filling("Text", Label("Continue")))
        );

        // Fader covers the button. The heading with the same words is in the open, yet the rig
        // must not click that instead, and its error names the path of the covering object.
        Assert.Contains("Screen/Fader", Assert.Throws<RigException>(() => Host.Click("Continue")).Message);
        Assert.True(Host.Sees("Cont"));
        // The text is still there, but with the whole canvas at alpha 0 it no longer counts as
        // seen.
        Screen.Add(new CanvasGroup { Alpha = 0 });
        Assert.False(Host.Sees("Cont"));
    }

    private sealed class Listener(List<string> heard) : Component, IHoverHandler, IPressHandler, IClickHandler
    {
        public void WhenPointerEntered(PointerData pointer) => heard.Add($"{ObjectName} enter");

        public void WhenPointerExited(PointerData pointer) => heard.Add($"{ObjectName} exit");

        public void WhenPressed(PointerData pointer) => heard.Add($"{ObjectName} down");

        public void WhenReleased(PointerData pointer) => heard.Add($"{ObjectName} up");

        public void WhenClicked(PointerData pointer) => heard.Add($"{ObjectName} click {pointer.ClickCount}");
    }

    private sealed class Mover(List<string> heard) : Component, IDragHandler, IDropHandler, IClickHandler
    {
        public void WhenDragBegan(PointerData pointer) => heard.Add($"{ObjectName} begin");

        public void WhenDragged(PointerData pointer) { }

        public void WhenDragEnded(PointerData pointer) =>
            heard.Add($"{ObjectName} end, used {pointer.IsUsed}");

        public void WhenClicked(PointerData pointer) => heard.Add($"{ObjectName} click");

        public void WhenDropped(PointerData pointer)
        {
            heard.Add($"{ObjectName} takes {pointer.DraggedObject?.Name}");
            // Marks the drop as used only if the drag still counts as running at that moment, so
            // "used True" in the log proves both the order and the state.
            pointer.IsUsed = pointer.IsDragging;
        }
    }

    private sealed class Everywhere(PointerHit hit) : Raycaster
    {
        /// <summary>
        /// Reports its one hit wherever the pointer is, so distance and the canvas alone decide
        /// what is found.
        /// </summary>
        public override void Cast(Vector2 screenPoint, List<PointerHit> hits) => hits.Add(hit);
    }

    private sealed class Crosshair : PointerSource
    {
        public override Vector2 Position => Display.Size / 2;
    }

    private sealed class AimingModule : InputModule
    {
        /// <summary>
        /// Asks for control just while the pointer is locked, so ordinary mouse handling returns as
        /// soon as the lock is lifted.
        /// </summary>
        public override bool WantsControl => SystemPointer.IsLocked;

        protected override bool IsMouseAiming => true;
    }
}
