/*
 * Drives panels through showing, hiding, moving and being replaced, on the canvas of GuiTest.
 * Requests go to a panel directly or by object name through PanelSupervisor, and may interrupt a
 * transition that is still running. After enough time on the host, the tests compare the panel's
 * state, promises and callbacks with what the last request asked for. Slideshows, a dialog, a
 * reused item list and the full-screen fader build on the same pattern.
 */
using System.Linq;
using Core.Gui;
using Core.Gui.Components;
using Core.Gui.Panels;
using Core.Gui.PanelSupervision;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Layouts.Groups;

namespace Core.Tests.Gui.PanelSupervision;

public sealed class PanelTests : GuiTest
{
    [Theory]
    [InlineData("two states")]
    [InlineData("slides")]
    [InlineData("only leaves")]
    [InlineData("flies")]
    [InlineData("only fades")]
    public void AnyOrderOfRequestsEndsInTheStateAskedForLast(string kind)
    {
        SupervisedPanelBase panel = kind switch
        {
            "two states" => new TwoStatePanel { startRectData = At(300), endRectData = At(0) },
            "slides" => new FullscreenPanel
            {
                useTransitionFade = true,
                offScreenOrigin = OffscreenPosition.Left,
                flipDirection = FlipDirection.Vertical,
            },
            "only leaves" => new FullscreenPanel
            {
                useTransitionFade = true,
                offScreenTarget = OffscreenPosition.Top,
            },
            _ => new MultiStatePanel
            {
                positions = [new(At(0))],
                disableMoveOnShowAndHide = kind == "only fades",
            },
        };
        // Fading is on for all kinds, so a hidden panel can be expected at alpha 0.
        panel.FadeSettings.UseTransitionFade = true;
        Root.AddChild(Node("Box"))
            .AddChild(new SceneObject("Panel", new LayoutRect().Stretch()).With(new CanvasGroup(), panel));

        // One panel lives through all rounds, so whatever a round leaves behind burdens the next
        // one.
        for (var round = 0; round < 150; round++)
        {
            var shows = false;
            for (var requests = Chance.Range(1, 5); requests > 0; requests--)
            {
                // When either factor is zero, the request follows the previous one with no step
                // between them and interrupts it at its very start.
                Host.Step(Chance.Range(0, 3) * Chance.Range(0, 14));
                (shows, var instant) = (Chance.Value < 0.5f, Chance.Value < 0.3f);
                if (shows)
                    PanelSupervisor.ShowPanel("Panel", null, instant);
                else
                    PanelSupervisor.HidePanel("Panel", null, instant);
            }
            // Long enough for the last transition to end; what earlier requests asked for must not
            // matter any more.
            Host.Run(0.5f);

            Assert.Equal(
                (shows ? TransitionState.Shown : TransitionState.Hidden, shows, shows ? 1f : 0f),
                (panel.State, panel.SceneObject.IsActive, panel.CanvasGroup.Alpha)
            );
            if (!shows)
                continue;
            Assert.True(panel.CanvasGroup is { IsInteractable: true, BlocksHits: true });
            AssertNear(Vector2.Zero, panel.Require<LayoutRect>().AnchoredPosition);
        }
    }

    [Fact]
    public void AReversalTakesAsLongAsThePartPlayedAndDropsItsCallback()
    {
        var panel = Put(new TwoStatePanel { transitionDuration = 1 });
        var shown = panel.ShowP();
        Host.Run(0.4f);
        var (hidden, alsoHidden) = (PanelSupervisor.HidePanel("Panel"), PanelSupervisor.HidePanel("Panel"));
        // The show had played 0.4 of its 1 second, so the way back takes 0.4 as well: still
        // pending after 0.35, done after 0.45.
        Host.Run(0.35f);
        Assert.True(hidden.IsPending && alsoHidden.IsPending);
        Host.Run(0.1f);
        // Both hide promises are fulfilled, but the one of the interrupted show stays pending.
        Assert.Equal((true, false, false), (shown.IsPending, hidden.IsPending, alsoHidden.IsPending));
    }

    [Fact]
    public void APanelShownAgainByItsHideCallbackStaysActive()
    {
        var panel = Put(new FullscreenPanel());
        panel.Show(null, true);
        // If the hide switched the object off after running its callback, it would undo the Show
        // made there.
        panel.Hide(() => panel.Show());
        Host.Step(2);
        Assert.True(panel.SceneObject.IsActive);
    }

    [Fact]
    public void ARefusedNamesakeLeavesTheLivePanelRegistered()
    {
        var first = Put(new FullscreenPanel());
        Host.ExpectError("Already have panel with name: Panel");
        // The refused panel must not remove the entry of the first one when it is destroyed.
        Put(new FullscreenPanel()).SceneObject.DestroyNow();
        Assert.Same(first, PanelSupervisor.GetPanel("Panel"));
        // The arguments are evaluated in order, so the mobile variant exists before the lookup and
        // is preferred for the plain name.
        Assert.Same(Put(new FullscreenPanel(), "PanelMobile"), PanelSupervisor.GetPanel("Panel"));

        first.SceneObject.DestroyNow();
        Host.ExpectError("Panel with name: Panel not found");
        // An unknown name logs an error and returns a promise that stays pending, not a null.
        Assert.True(PanelSupervisor.ShowPanel("Panel").IsPending);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMoveCanBeCalledBackOrHiddenHalfWay(bool onlyFades)
    {
        var panel = Put(
            new MultiStatePanel
            {
                positions = [new(At(-200)), new(At(200, 100))],
                arcingMoves = true,
                disableMoveOnShowAndHide = onlyFades,
                FadeSettings = { useTransitionFade = true },
            }
        );
        // Pairs of the position left and the position reached, where -1 stands for hidden.
        List<(int, int)> arrivals = [];
        panel.MoveComplete += (from, to) => arrivals.Add((from, to));
        panel.Show(null, true);
        panel.Move(1);
        Host.Run(0.15f);
        // Called back before reaching position 1, the panel reports a single arrival, (0, 0).
        panel.Move(0);
        Host.Run(1);
        AssertNear(new(-200, 0), panel.Require<LayoutRect>().AnchoredPosition);

        panel.NextPosition();
        Host.Run(0.15f);
        // The instant hide cuts off the move to 1 and reports (0, -1). The later Show goes to the
        // position last asked for, hence (-1, 1).
        panel.Hide(null, true);
        Host.Run(1);
        panel.Show();
        Host.Run(1);
        Assert.Equal([(-1, 0), (0, 0), (0, -1), (-1, 1)], arrivals);
        Assert.Throws<ArgumentOutOfRangeException>("positionIndex", () => panel.Move(2));
    }

    /// <summary>
    /// Each letter is the slide visible after a step, and a dash means none. At the end the plain
    /// show stays on B, the looping one goes on to A, and the one with empty ends shows nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, "ABBAA")]
    [InlineData(true, false, "ABABA")]
    [InlineData(false, true, "AB-BA")]
    public void ASlideshowStepsThreeOnAndTwoBack(bool loops, bool emptyEnds, string expected)
    {
        var show = Put(
            new FullscreenPanelSlideshow { loopAround = loops, addEmptyEndSlides = emptyEnds },
            "Slides",
            Node("A", new CanvasGroup(), new FullscreenPanel()),
            Node("B", new CanvasGroup(), new FullscreenPanel())
        );
        for (var step = 0; step < expected.Length; step++)
        {
            if (step < 3)
                show.NextSlide();
            else
                show.PreviousSlide();
            Host.Run(0.5f);
            Assert.Equal(
                $"{expected[step]}",
                show.Slides.SingleOrDefault(slide => slide.SceneObject.IsActive)?.ObjectName ?? "-"
            );
        }
    }

    [Fact]
    public void ARestartedSlideshowHidesItsSlideOnTheNextStep()
    {
        var show = Put(
            new FullscreenPanelSlideshow(),
            "Slides",
            Node("A", new CanvasGroup(), new FullscreenPanel()),
            Node("B", new CanvasGroup(), new FullscreenPanel())
        );
        show.Restart();
        Host.Run(0.5f);
        // The slide shown by the restart has to count as the current one, or it would stay active
        // beside B.
        show.GoToSlide(1);
        Host.Run(0.5f);
        Assert.Equal(
            ["B"],
            show.Slides.Where(slide => slide.SceneObject.IsActive).Select(slide => slide.ObjectName)
        );
    }

    [Fact]
    public void TheFirstAnswerOfTheDialogHolds()
    {
        var dialog = Put(new AcceptRejectPanel(), "Ask", new FullscreenPanel { useTransitionFade = true });
        var answer = dialog.GetChoice();
        Host.Run(1);
        dialog.Accept();
        dialog.Reject();
        // The choice is settled at once, but the promise waits for the panel to close.
        Assert.True(answer.IsPending);
        Host.Run(1);
        Assert.True(answer.Value);
    }

    [Fact]
    public void ARefilledListReusesItsItemsAndReportsEachPickOnce()
    {
        var item = new SelectableListAlternative<int>();
        var list = Put(
            new SelectableItemsViewPanel<int, SelectableListAlternative<int>> { prototype = item },
            "List",
            new VerticalGroup(),
            Node(
                "Item",
                new CanvasGroup(),
                new Image(),
                new LayoutElement { MinWidth = 80, MinHeight = 40 },
                item
            )
        );
        List<int> picks = [];
        list.OnAlternativeSelected.AddListener(picked => picks.Add(picked.Data));
        // The second filling is shorter, so items are reused and one is left over.
        foreach (
            var values in (int[][])
                [
                    [1, 2, 3],
                    [4, 5],
                ]
        )
        {
            list.Populate(values);
            // The step lays the new items out before the click needs their positions.
            Host.Step();
            Host.Click(list.Transform.Children[1].SceneObject);
        }
        // Had refilling added a second listener to a reused item, 5 would be heard twice.
        Assert.Equal([2, 5], picks);
        // The pool still holds three items, while the spare one is no longer a child of the list.
        Assert.Equal((3, 2), (list.ItemPool.Size, list.Transform.Children.Count));
    }

    [Fact]
    public void AFadeOutTakesOverFromALongerFadeInAndNobodyIsLeftWaiting()
    {
        var fader = Fader.Instance;
        Host.Run(2);
        Assert.False(fader.IsFadedOut());
        var cleared = fader.FadeInAsPromise(3, "Old");
        Host.Run(0.5f);
        var covered = fader.FadeOutAsPromise(0.5f, "New");
        // Outlasts the 2.5 seconds left of the fade-in, so if it were still running it would spoil
        // the final alpha.
        Host.Run(4);
        Assert.False(cleared.IsPending || covered.IsPending);
        Assert.Equal(
            (1f, 1f, "New"),
            (
                fader.FadeImage.Color.A,
                CanvasGroup.AlphaAt(fader.FadeImage.SceneObject),
                fader.fadeText?.Content
            )
        );
    }
}
