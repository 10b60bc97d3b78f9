/*
 * Runs interactive controls on the canvas of GuiTest: a dropdown, a toggle group, a scroll view
 * and keyboard navigation. Each test puts a helper on a panel together with the control it works
 * on, acts through the helper, the control or a key press, and compares the events or state that
 * follow. Steps in between give the components frames in which to react.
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
using Engine.UI.Controls;
using Engine.UI.Controls.Scrolling;
using Engine.UI.Layouts;
using Engine.UI.Texts;

namespace Core.Tests.Gui.Components;

public sealed class ComponentTests : GuiTest
{
    [Fact]
    public void ADropdownKeepsItsLocalizedPlaceholderUntilThePick()
    {
        SampleCourse.LoadTexts();
        var dropdown = new Dropdown
        {
            Caption = Put(new Text()),
            ListTemplate = new ScrollView { Content = new LayoutRect() },
        };
        // The helper and the dropdown share one object. The token resolves to "Version", which has
        // to stay in the caption although two options are loaded.
        Put(new DropdownHelper { placeholderText = "version" }, "Dropdown", dropdown).Populate(["a", "b"]);
        Host.Step(2);
        Assert.Equal(("Version", 2), (dropdown.Caption.Content, dropdown.Options.Count));
        dropdown.Value = 1;
        Host.Step(2);
        Assert.Equal("b", dropdown.Caption.Content);
    }

    [Fact]
    public void AToggleGroupAnnouncesOnlyWhatItIsAskedTo()
    {
        var group = Put(
            new IndexedToggleGroup(),
            "Group",
            new ToggleGroup(),
            Node("A", new Toggle { IsOn = true }),
            Node("B", new Toggle())
        );
        List<int> heard = [];
        group.SelectionChanged += heard.Add;
        // This change is silent. The next three are heard as 0, 1 and -1, where -1 means that no
        // toggle is on.
        group.SetActiveToggle(1, false);
        group.SetActiveToggle(0, true);
        group.Toggles[1].IsOn = true;
        group.TurnOffAllToggles(true);
        Assert.Equal([0, 1, -1], heard);
    }

    [Fact]
    public void ASnapperGlidesToAnElementAndTheEdgesAreReported()
    {
        var last = new SceneObject("Last", new LayoutRect().Pin(Anchor.BottomCenter, new(50)));
        var content = new SceneObject("Content", new LayoutRect().Pin(Anchor.TopCenter, new(100, 1000))).With(
            last
        );
        var edges = new ScrollViewEventHelper();
        var snapper = Put(
            new ScrollViewSnapper(),
            "View",
            new ScrollView { Content = content.Require<LayoutRect>() },
            edges,
            content
        );
        // The listeners are added after two steps, so events raised while the view settles are not
        // counted.
        Host.Step(2);
        List<string> heard = [];
        edges.TopEdge.OnScrolledFromEdge.AddListener(() => heard.Add("left top"));
        edges.BottomEdge.OnScrolledToEdge.AddListener(() => heard.Add("at bottom"));
        snapper.ScrollToElement(last.Require<LayoutRect>());
        Host.Run(0.5f);
        Assert.Equal(["left top", "at bottom"], heard);
    }

    [Fact]
    public void TabWrapsRoundAndEnterPressesTheNextControl()
    {
        var (low, high, presses) = (Put(new Button()), Put(new Button()), 0);
        high.Rect.AnchoredPosition = new Vector2(0, 200);
        low.Clicked.AddListener(() => presses++);
        var group = Put(new TabNavigationGroup { selectables = [low, high] });

        low.Select();
        // Nothing lies below the lower button, so Tab goes round to the upper one.
        Host.Press(Key.Tab);
        Assert.True(high.IsSelected);
        // Without wrapping the search ends where it began. The order follows position, not the
        // list, in which high comes after low.
        Assert.Same(low, group.FindNextSelectable(low, isNavigateBackward: false, isWrapAround: false));

        group.overrideEnterKey = true;
        // Enter moves from the upper button down to the lower one and clicks it in the same go.
        Host.Press(Key.Return);
        Assert.True(low.IsSelected && presses > 0);
    }
}
