/*
 * Tests the Bind methods that connect interface elements to an Order view model. Element wraps one
 * component in a scene object, and Row puts the shared order on a parent with those elements below
 * it. Bindings are declared first and take effect once the tree, or a clone of it, is added to the
 * host. After that, changes to the order show in the elements, and toggles and buttons act on the
 * order. Tests with tweens move time on by hand through FrameLoop.Step.
 */
using Core.Animation;
using Core.PropertyBindingSystem;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Core.Tests.Binding;

public sealed class ScreenBindingTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Starts on no object. A test must place it through Row or host.Add before its bindings can
    /// work.
    /// </summary>
    private readonly Order order = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void EachCloneOfARowFollowsAndDrivesItsOwnViewModel()
    {
        var template = Row(
            Element(new Text()).BindText(order, nameof(Order.Cups), "{0} cups"),
            Element(new Toggle()).BindBothWays(order, nameof(Order.IsPaid)),
            Element(new Button()).BindCommand(order, nameof(Order.Pay)),
            Element(new Image()).BindActiveWhen(order, nameof(Order.Size), Order.Sizes.Tray)
        );
        // The template itself is never added. Each clone carries its own copy of the Order, and
        // the bindings inside it are redirected to that copy.
        var (first, second) = (host.Add(template.Clone()), host.Add(template.Clone()));
        // Three cups make Size a Tray, which shows the image, and let Pay execute. The click then
        // sets IsPaid, which switches the toggle on. The second row stays at zero cups, so its
        // image is inactive and is not found.
        first.Require<Order>().Cups = 3;

        first.GetInChildren<Button>()?.Clicked.Invoke();
        Assert.Equal(("3 cups", true, true, true), StateOf(first));
        Assert.Equal(("0 cups", false, false, false), StateOf(second));

        second.GetInChildren<Toggle>()?.IsOn = true;
        Assert.True(second.Require<Order>().IsPaid);
        // The order on the template is touched by neither clone.
        Assert.Equal((0, false), (order.Cups, order.IsPaid));

        static (string?, bool?, bool?, bool) StateOf(SceneObject row) =>
            (
                row.GetInChildren<Text>()?.Content,
                row.GetInChildren<Toggle>()?.IsOn,
                row.GetInChildren<Button>()?.IsInteractable,
                row.GetInChildren<Image>() is not null
            );
    }

    [Fact]
    public void ACloneAlsoFollowsAViewModelOutsideIt()
    {
        // Here the order sits on an object of its own and not within the cloned element, so the
        // clone keeps following the same instance.
        host.Add(order);
        var clone = host.Add(Element(new Text()).BindText(order, nameof(Order.Customer)).Clone());

        order.Customer = "Walter";

        Assert.Equal("Walter", clone.Require<Text>().Content);
    }

    [Fact]
    public void AnElementThatHidItselfComesBackUpToDate()
    {
        var label = Element(new Text())
            .BindActive(order, nameof(Order.Customer))
            .BindText(order, nameof(Order.Cups));
        host.Add(Row(label));
        // Customer is still null, which counts as inactive.
        Assert.False(label.IsActive);

        // This change comes while the label is hidden, so the text has to be brought up to date
        // when Customer makes it active again.
        order.Cups = 2;
        order.Customer = "Mei";

        Assert.Equal((true, "2"), (label.IsActive, label.Require<Text>().Content));
    }

    [Fact]
    public void ANumberCountsFromThePreviousTargetAndJumpsThereWhenHidden()
    {
        var label = new Text();
        var pace = new TweenPreset { durationMode = TweenPreset.DurationMode.Speed };
        host.Add(Row(Element(label).BindCount(order, nameof(Order.Cups), "+{0}", pace)));
        Assert.Equal("+0", label.Content);

        order.Cups = 100;
        FrameLoop.Step(1);
        Assert.Equal("+25", label.Content);

        // The new count starts from the earlier target of 100 and not from the 25 on display, so
        // one step of the same pace gives 125.
        order.Cups = 200;
        FrameLoop.Step(1);
        Assert.Equal("+125", label.Content);

        // Hiding ends the count at its target and leaves no tween running.
        label.SceneObject.IsActive = false;
        Assert.Equal(("+200", 0), (label.Content, Tween.LiveCount));
    }

    [Fact]
    public void AColourFadesBetweenItsTwoStates()
    {
        var image = new Image();
        host.Add(
            Row(
                Element(image)
                    .BindColor(order, nameof(Order.IsPaid), Color.White, Color.Black, new TweenPreset())
            )
        );

        order.IsPaid = true;
        // With the default preset, a quarter of a second brings the image halfway from white to
        // black.
        FrameLoop.Step(0.25f);

        Assert.Equal(Color.Gray, image.Color);
    }

    [Fact]
    public void AConverterGetsTheValuesAsTheyAre()
    {
        var converter = new StringCaseHandler { _case = "Mei" };
        List<bool> matches = [];
        converter.onCaseTrueFalse.AddStored(matches.Add);
        host.Add(Row().BindConverter(order, nameof(Order.Customer), converter));

        // The null customer gives the first false. The comparison is case sensitive, so "Mei"
        // matches and "mei" does not.
        order.Customer = "Mei";
        order.Customer = "mei";

        Assert.Equal([false, true, false], matches);
    }

    [Fact]
    public void AToggleShowsItsCommandsFirstStateWithoutRunningIt()
    {
        var toggle = new Toggle();
        host.Add(Row(Element(toggle).BindCommand(order, nameof(Order.Extra))));
        Assert.Equal((true, 0), (toggle.IsOn, order.Cups));

        // Only the user's switch runs the command, which takes one cup off 0; had the initial
        // state run it, the count would have been 1 before this.
        toggle.IsOn = false;

        Assert.Equal(-1, order.Cups);
    }

    [Fact]
    public void ACommandThatCannotExecuteCanHideItsButtonAndDoesNotRun()
    {
        var button = Element(new Button())
            .BindCommand(order, nameof(Order.Pay), CommandBindingBase.CanExecuteBehaviour.Visbility);
        host.Add(Row(button));
        // With no cups, Pay cannot execute, so even a direct click leaves the order unpaid.
        button.Require<Button>().Clicked.Invoke();
        Assert.Equal((0, false), (button.Require<CanvasGroup>().Alpha, order.IsPaid));

        order.Cups = 1;
        Assert.Equal(1, button.Require<CanvasGroup>().Alpha);

        // The binding goes while the button is visible. If it still listened, the drop to zero
        // cups would set the alpha back to 0.
        button.Require<CommandBinding>().DestroyNow();
        order.Cups = 0;
        Assert.Equal(1, button.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void WiringMistakesThrowAtOnce()
    {
        // Image and Toggle are both present, so the ArgumentExceptions come from the property's
        // name or type. BindText names a valid property and fails for want of a Text component.
        var element = Element(new Image()).With(new Toggle());

        Assert.Contains(
            "Order.Cupz",
            Assert.Throws<ArgumentException>(() => element.BindFill(order, "Cupz")).Message
        );
        Assert.Throws<ArgumentException>(() => element.BindSprite(order, nameof(Order.Cups)));
        Assert.Throws<ArgumentException>(() => element.BindActive(order, nameof(Order.Size)));
        Assert.Throws<ArgumentException>(() => element.BindBothWays(order, nameof(Order.Cups)));
        Assert.Throws<ArgumentException>(() => element.BindCommand(order, nameof(Order.IsPaid)));
        Assert.Throws<InvalidOperationException>(() => element.BindText(order, nameof(Order.Cups)));
    }

    [Fact]
    public void AViewModelThatWasNeverPutOnAnObjectIsAnError()
    {
        // Binding succeeds, since the missing object only matters once the element is in the host.
        // The mistake is then logged and not thrown.
        host.Add(Element(new Text()).BindText(order, nameof(Order.Cups)));

        host.ExpectError("Order that is on no object");
    }

    private static SceneObject Element(Component component) =>
        new SceneObject(component.GetType().Name, new LayoutRect()).With(component);

    /// <summary>
    /// The elements were bound to order before this call puts it on the row, so a binding must
    /// accept a view model that has no object yet.
    /// </summary>
    private SceneObject Row(params ReadOnlySpan<SceneElement?> elements) =>
        new SceneObject("Row", new LayoutRect()).With(order).With(elements);
}
