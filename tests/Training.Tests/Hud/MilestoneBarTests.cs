/*
 * Checks how a bar of milestones picks its current marker, scrolls to it and starts over with a
 * new list. Open puts one bar on a canvas, with the object from Marker as the template for its
 * markers, and returns it with its host. The tests drive the bar through SetMilestones and
 * SetMilestone, then read its index, position and anchor widths. The host has to run before a
 * position or an animated width is read.
 */
using System.Linq;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit.Theming;
using Scenarios;
using Training.Hud;

namespace Training.Tests.Hud;

public sealed class MilestoneBarTests
{
    private static (TestHost Host, ScenarioMilestoneBar Bar) Open()
    {
        var bar = new ScenarioMilestoneBar { milestoneTemplate = Marker() };
        var host = TestHost.WithFramework(
            new()
            {
                Scenes =
                [
                    new(
                        "Bar",
                        scene =>
                            scene.Add(
                                GameTheme.Build(),
                                new SceneObject("Hud", new LayoutRect()).With(
                                    new Canvas(),
                                    new SceneObject("Bar", new LayoutRect()).With(bar)
                                )
                            )
                    ),
                ],
            }
        );
        host.Step(2);
        return (host, bar);
    }

    private static ScenarioMilestoneControl Marker()
    {
        var anchor = new LayoutElement();
        var marker = new ScenarioMilestoneControl { hintAnchor = anchor };
        _ = new SceneObject("Milestone", new LayoutRect()).With(
            new Image(),
            marker,
            new SceneObject("Anchor", new LayoutRect()).With(anchor),
            new SceneObject("Text", new LayoutRect()).With(new Text())
        );
        return marker;
    }

    /// <summary>
    /// x is minus the widths of the markers before the current one, less 5: index 2 gives -(100 +
    /// 120) - 5 = -225, index 0 gives -5. In ABA the search from 1 finds the second A, and from 0
    /// the marker it stands on; in ABC from 2 it comes back to the first. D matches nothing, so the
    /// index is -1 and the bar scrolls past all three: -(100 + 120 + 80) - 5 = -305.
    /// </summary>
    [Theory]
    [InlineData("ABC", 0, "C", 2, -225)]
    [InlineData("ABC", 2, "A", 0, -5)]
    [InlineData("ABA", 1, "A", 2, -225)]
    [InlineData("ABA", 0, "A", 0, -5)]
    [InlineData("ABC", 1, "D", -1, -305)]
    public void TheCurrentMarkerIsFoundFromWhereTheBarStandsAndScrolledTo(
        string texts,
        int from,
        string milestone,
        int current,
        float x
    )
    {
        var (host, bar) = Open();
        using var _ = host;
        bar.SetMilestones([.. texts.Select(text => new ScenarioMilestone { Text = text.ToString() })]);
        host.Step();
        float[] widths = [100, 120, 80];
        foreach (var (control, width) in bar.Milestones.Zip(widths))
        {
            ((LayoutRect)control.Transform).SizeDelta = new(width, 40);
            control.GetHintAnchor()!.SizeDelta = Vector2.Zero;
        }
        if (from > 0)
            bar.SetMilestone(texts[from].ToString(), 0, 0);

        // The move ends after 1 + 0.5 = 1.5 seconds, so a run of 1.6 reads the bar at rest.
        bar.SetMilestone(milestone, animationTime: 0.5f, delay: 1);
        host.Run(1.6f);

        Assert.Equal(current, bar.CurrentIndex);
        Assert.Equal(x, ((LayoutRect)bar.Transform).AnchoredPosition.X, 0.01f);
        Assert.Equal(
            bar.Milestones.Select((_, i) => i == current ? 40f : 0f),
            bar.Milestones.Select(control => control.hintAnchor!.PreferredWidth)
        );
    }

    /// <summary>
    /// Moving to Pay first puts the index at 1, so the 0 read after the second list shows a reset.
    /// </summary>
    [Fact]
    public void ANewListReplacesTheMarkersAndStartsAtTheFirst()
    {
        var (host, bar) = Open();
        using var _ = host;
        bar.SetMilestones([new() { Text = "Open" }, new() { Text = "Pay" }]);
        bar.SetMilestone("Pay", 0, 0);
        host.Step();

        bar.SetMilestones([new() { Text = "Greet" }]);
        host.Step();
        Assert.Single(bar.Transform.Children);
        Assert.Equal((0, "Greet"), (bar.CurrentIndex, bar.GetCurrentMilestone()?.MilestoneText));

        bar.SetMilestones([]);
        Assert.False(bar.HasMilestones());
        Assert.Null(bar.GetCurrentMilestone());
    }
}
