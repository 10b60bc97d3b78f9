/*
 * Loads two scenes in turn and checks that each completion callback runs once, while the fader
 * covers the screen, which is clear again within four frames.
 */
using Core.Gui;
using Core.SceneManagement;

namespace Core.Tests.SceneManagement;

public sealed class SceneLoadingTests
{
    [Fact]
    public void EachLoadCallsBackOnceUnderCoverAndThenUncovers()
    {
        using var host = TestHost.WithFramework(
            new GamePackage { Scenes = [new("Start", _ => { }), new("One", _ => { }), new("Two", _ => { })] }
        );
        host.Step();
        List<int> loaded = [];
        foreach (var index in (int[])[1, 2])
        {
            // Records -1 if the screen is not covered, so the final list proves both the timing
            // and the scene.
            SceneLoadingManager.LoadScene(
                index,
                () => loaded.Add(Fader.Instance.IsFadedOut() ? Stage.Scenes[^1].BuildIndex : -1)
            );
            host.Run(4);
            Assert.False(Fader.Instance.IsFadedOut());
        }
        Assert.Equal([1, 2], loaded);
    }
}
