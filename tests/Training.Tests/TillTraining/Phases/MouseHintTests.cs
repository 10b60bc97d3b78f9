/*
 * Checks the ring that follows the mouse and shows how near it is to the place to click. The tests
 * set a location on the shared AppTrainingMouseHint, turn ShowHint on, move the mouse and step a
 * frame, as the ring is adjusted when the frame runs. WidthOnScreen measures the result.
 */
using ApplicationTraining.UI;
using Core.Gui.Primitives;
using Engine.UI;
using Engine.UI.Canvases;
using Game.Screens.Kit.Style;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class MouseHintTests
{
    [Fact]
    public void TheRingNarrowsAndTurnsToTheHitColourOnTheTarget()
    {
        using var bench = new PhaseBench(Milestone());
        var hint = AppTrainingMouseHint.Instance;
        hint.SetHintLocation((LayoutRect)bench.View("c").Transform);
        hint.ShowHint = true;

        bench.Host.Hover(bench.View("c"));
        bench.Host.Step();
        // The radius field times the window width gives the ring's full width on screen, compared
        // here to within half a pixel.
        Assert.Equal(hint.minHintRadius * Display.Width, WidthOnScreen(hint), 0.5f);
        Assert.Equal(UiColors.Right, hint.hintCircle!.Color);
        Assert.Equal(6, hint.hintCircle.Thickness);
        Assert.True(hint.hintCircle.Require<CanvasGroup>().Alpha >= 0.5f);
        // The ring sits at the mouse and not at the target.
        Assert.Equal(Engine.Inputs.Input.MousePosition.X, hint.hintCircle.Transform.Position.X, 0.5f);

        // From the far corner the ring is as wide as it gets, and half seen.
        hint.SetHintLocation(Display.Size);
        bench.Host.Hover(Vector2.Zero);
        bench.Host.Step();
        Assert.Null(hint.Target);
        Assert.Equal(hint.maxHintRadius * Display.Width, WidthOnScreen(hint), 0.5f);
        Assert.Equal(UiColors.Terracotta, hint.hintCircle.Color);
        Assert.Equal(3, hint.hintCircle.Thickness);
        Assert.Equal(0.5f, hint.hintCircle.Require<CanvasGroup>().Alpha, 0.001f);
    }

    [Fact]
    public void TheRingShowsOnlyWhileItIsAskedFor()
    {
        using var bench = new PhaseBench(Milestone());
        var hint = AppTrainingMouseHint.Instance;
        Assert.False(hint.hintCircle!.SceneObject.IsActiveInHierarchy);

        hint.ShowHint = true;
        Assert.True(hint.hintCircle.SceneObject.IsActiveInHierarchy);
        hint.ShowHint = false;
        Assert.False(hint.hintCircle.SceneObject.IsActiveInHierarchy);
    }

    private static float WidthOnScreen(AppTrainingMouseHint hint)
    {
        var rect = (LayoutRect)hint.hintCircle!.Transform;
        // Size is in the layout's own units, and the world scale turns it into the pixels that
        // Display.Width counts.
        return rect.Size.X * rect.WorldScale.X;
    }
}
