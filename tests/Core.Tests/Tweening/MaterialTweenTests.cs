using Core.Animation;
using Core.Tweening;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Engine.Tweens;
using static Core.Tweening.StandardShaderTween;

namespace Core.Tests.Tweening;

public sealed class MaterialTweenTests : IDisposable
{
    private static readonly Color Own = new(1, 1, 1, 0.5f);

    private readonly TestHost host = TestHost.WithFramework();
    private readonly MeshRenderer renderer = new()
    {
        SharedMaterial = new Material { Name = "Glow", color = Own },
    };
    private readonly List<string> heard = [];

    private Color Shown => renderer.Material.color;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALongRunComesBackFromItsEndWithoutAJump()
    {
        var tween = Add(new StandardShaderTween { duration = 4, easeType = Easing.Linear });
        tween.AnimateIn();
        host.Run(4.1f);
        Assert.Equal(Color.Black.WithAlpha(0.5f), Shown);

        tween.AnimateOut();
        host.Run(1);
        Assert.Equal(0.25f, Shown.R, 0.02f);
        host.Run(3.1f);
        Assert.Equal((Own, 0), (Shown, Tween.LiveCount));
        Assert.Equal(["in", "at end", "out", "at start"], heard);
    }

    [Fact]
    public void ARunTurnsRoundWhereItIs()
    {
        var tween = Add(new StandardShaderTween { duration = 1, easeType = Easing.Linear });
        tween.Animate();
        host.Run(0.5f);
        tween.Animate();
        host.Run(0.25f);
        Assert.Equal(0.75f, Shown.R, 0.03f);
        host.Run(0.3f);
        Assert.Equal((TransitionState.IsAtStart, Own), (tween.State, Shown));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    [InlineData(-1, true)]
    public void ALoopEndsAtItsStartAndCanBeRunAgain(int loops, bool stops)
    {
        var tween = Add(new StandardShaderTween { loopCount = loops, loopType = Looping.Yoyo });
        tween.AnimateIn();
        host.Step();
        tween.AnimateOut();
        if (stops)
            tween.Stop();
        host.Run(6);

        Assert.Equal(["in", "at end", "out", "at start"], heard);
        Assert.Equal(Own, Shown);
        tween.AnimateIn();
        Assert.Equal(TransitionState.IsAnimatingToEnd, tween.State);
    }

    [Theory]
    [InlineData("Other", 0)]
    [InlineData("Glow", 1)]
    public void AGroupBlinksWhatIsNotExcludedAndPutsItBack(string excluded, float red)
    {
        var group = new MultiBlinkController { controlsChildBlinkers = true };
        var blink = new StandardShaderBlink
        {
            targetColor = Color.Blue,
            excludedMaterials = [new() { Name = excluded }],
        };
        host.Add(new SceneObject("Group").With(group, new SceneObject("Part").With(renderer, blink)));

        group.ToggleBlinking();
        host.Run(0.5f);
        group.StartBlinking();
        host.Run(0.5f);
        Assert.Equal(red, Shown.R, 0.01f);
        Assert.Equal(Own.A, Shown.A);

        group.ToggleBlinking();
        host.Step();
        Assert.Equal((false, Own), (blink.IsBlinking, Shown));
    }

    private StandardShaderTween Add(StandardShaderTween tween)
    {
        tween.events.onAnimateIn.AddListener(() => heard.Add("in"));
        tween.events.onAnimateInCompleted.AddListener(() => heard.Add("at end"));
        tween.events.onAnimateOut.AddListener(() => heard.Add("out"));
        tween.events.onAnimateOutCompleted.AddListener(() => heard.Add("at start"));
        host.Add(new SceneObject("Lamp").With(renderer, tween));
        return tween;
    }
}
