/*
 * Checks the layer that mirrors scene objects as hierarchy elements, which selectors match by type
 * name, id and class. Watch starts the mirror on the test root and collects the names of reported
 * branches in a list; it has to run before nodes are added for their reports to be seen. The
 * remaining tests cover what styling leans on: moving a text anchor along one axis, and log levels
 * kept in the preferences.
 */
using Core.Gui.Primitives;
using Core.Tests.Gui;
using Engine.Storage;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Quenlit;
using Quenlit.Utilities;

namespace Core.Tests.Quenlit;

using Log = global::Quenlit.Utilities.Log;

public sealed class HierarchyTests : GuiTest
{
    private readonly List<string> reports = [];

    private IHierarchyRoot Watch()
    {
        var root = HierarchyRoot.Initialize(Root);
        root.HierarchyBranchChanged.AddListener(element => reports.Add(element.ObjectName));
        return root;
    }

    [Fact]
    public void ABranchIsReportedOnceByItsTopAfterAllItsChildren()
    {
        Watch();
        var parent = Node("Parent", Node("A"), Node("B"));
        // The parent joins while inactive, so the step that follows reports nothing and the
        // reports below come from SetActive alone.
        parent.IsActive = false;
        Root.AddChild(parent);
        Host.Step();
        Assert.Empty(reports);

        parent.SetActive(true);
        Root.AddChild(Node("Leaf"));
        // Activating Parent brings A and B with it, yet one report comes, from the top of the
        // branch; Leaf is the top of its own.
        Assert.Equal(["Parent", "Leaf"], reports);

        reports.Clear();
        parent.Transform.Children[0].SceneObject.SetActive(false);
        parent.SetActive(false);
        // A was switched off by itself and reports itself. Switching off Parent then takes B along
        // without a report of B's own.
        Assert.Equal(["A", "Parent"], reports);
    }

    [Fact]
    public void TypeNamesIncludeTextClassesAndAliasesAndAreExact()
    {
        Watch();
        var rich = Node(
            "Rich",
            new RichText(),
            new QuenlitTextClass { textType = QuenlitTextClass.TextType.h2 },
            new QuenlitElement { id = "x", @class = ["title"] }
        );
        var circle = Node("Circle", new CircleGraphic());
        Root.AddChild(rich);
        Root.AddChild(circle);
        Host.Step();
        var richElement = rich.Require<HierarchyElement>();
        var circleElement = circle.Require<HierarchyElement>();

        // One element answers to several type names: its own class, the plain Text name, and the
        // h2 that its text class sets.
        Assert.True(
            richElement.IsTypeMember("RichText")
                && richElement.IsTypeMember("Text")
                && richElement.IsTypeMember("h2")
        );
        Assert.True(circleElement.IsTypeMember("CircleGraphic") && circleElement.IsTypeMember("Image"));
        Assert.False(
            circleElement.IsTypeMember("image")
                || richElement.HasId("X")
                || richElement.IsClassMember("Title")
        );
        Assert.True(richElement.HasId("x") && richElement.IsClassMember("title"));

        // The expected error is announced before the call that logs it. The refused registration
        // leaves the existing alias, Image, in place.
        Host.ExpectError("Alias already exists for 'RoundedImage' Image");
        HierarchyElement.RegisterAlias<RoundedImage, Text>();
        Assert.Equal("Image", HierarchyElement.GetAlias(nameof(RoundedImage)));
    }

    [Fact]
    public void AnElementLeavesWithItsObjectOutOfTheTree()
    {
        Watch();
        var inner = Node("Inner");
        var outer = Node("Outer", inner);
        Root.AddChild(outer);
        Host.Step();
        var innerElement = inner.Require<HierarchyElement>();
        Assert.Same(outer.Require<HierarchyElement>(), innerElement.Parent);

        // Only the outer object is detached, but after the next step the inner one has lost its
        // element as well.
        outer.Transform.SetParent(null);
        Host.Step();

        Assert.Null(outer.Get<HierarchyElement>());
        Assert.Null(inner.Get<HierarchyElement>());
    }

    /// <summary>
    /// Each move keeps the other axis: TopRight moved to Center becomes TopCenter. An undefined
    /// anchor such as 42 counts as centred on the axis that is not moved, so Left gives MiddleLeft
    /// and Bottom gives BottomCenter.
    /// </summary>
    [Theory]
    [InlineData(Anchor.MiddleLeft, "Bottom", Anchor.BottomLeft)]
    [InlineData(Anchor.TopRight, "Center", Anchor.TopCenter)]
    [InlineData(Anchor.BottomCenter, "Top", Anchor.TopCenter)]
    [InlineData((Anchor)42, "Left", Anchor.MiddleLeft)]
    [InlineData((Anchor)42, "Bottom", Anchor.BottomCenter)]
    public void TextAnchorsMoveOneAxis(Anchor start, string move, Anchor expected)
    {
        var text = new Text { Alignment = start };
        Action<Text> step = move switch
        {
            "Bottom" => CssTextAnchorer.Bottom,
            "Top" => CssTextAnchorer.Top,
            "Left" => CssTextAnchorer.Left,
            _ => CssTextAnchorer.Center,
        };
        step(text);
        Assert.Equal(expected, text.Alignment);
        Assert.Equal(
            Anchor.TopRight,
            CssTextAnchorer.CombineHorizontalAndVerticalCssTextAnchor(
                CssTextAnchorer.CssTextAnchorVertical.Top,
                CssTextAnchorer.CssTextAnchorHorizontal.Right
            )
        );
    }

    [Fact]
    public void LogLevelsAreStoredPerTypeAndDefaultToErrors()
    {
        Assert.Equal(LogLevel.Error, Log.GetLogLevel(typeof(Styling)));
        Assert.False(Log.ShouldLog(null, LogLevel.None));
        Log.SetLogLevel<Styling>(LogLevel.Verbose);
        // Registering a level does not replace one already set: the stored value is still 5 and
        // Log.Verbose still returns true.
        Log.RegisterLogLevel(typeof(Styling), LogLevel.None);

        Assert.Equal(5, Preferences.GetInt("LogLevel[Core.Tests.Quenlit.HierarchyTests+Styling]"));
        Assert.True(Log.Verbose(new Styling()));
        // Stored levels go by the full name, which the styler keeps in Quenlit whatever its folder.
        Assert.Equal("LogLevel[Quenlit.Styler]", Log.KeyOf(typeof(Styler)));
    }

    /// <summary>
    /// Nested on purpose of the key check: the full name of a nested type joins the outer and inner
    /// names with a plus sign.
    /// </summary>
    private sealed class Styling;
}
