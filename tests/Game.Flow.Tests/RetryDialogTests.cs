/*
 * Checks that a retry dialog built before a scene change still works after it, and that a retry
 * which fails and asks for the dialog again finds it showing.
 */
using _Zembl.Scripts;
using Engine.UI.Canvases;
using Engine.UI.Texts;
using Game.Screens.Kit;

namespace Game.Flow.Tests;

public sealed class RetryDialogTests
{
    [Fact]
    public void TheRetryDialogOutlivesItsSceneAndComesBackWhenTheRetryFails()
    {
        using var host = TestHost.Online(
            new() { Scenes = [new("First", _ => { }), new("Second", _ => { })] }
        );
        host.SignIn();
        var group = new CanvasGroup();
        var panel = new ConectivityErrorPanel { message = new Text() };
        host.Add(Ui.Node("Holder", Ui.Node("Panel", group, panel.message, panel)));
        host.Await(SceneLoader.Load("Second", SceneLoadMode.Single));
        Assert.Equal((0, false), (group.Alpha, group.BlocksHits));

        var tries = 0;
        ConectivityErrorPanel.ShowRetryDialog("generic_error.title", Try);
        panel.Retry();
        Assert.Equal((1, 1f), (tries, group.Alpha));
        panel.Retry();
        Assert.Equal((2, 0f), (tries, group.Alpha));

        void Try()
        {
            // The first try asks for the dialog from within the retry, so alpha must end at 1; the
            // second asks for nothing, and alpha falls back to 0.
            if (++tries == 1)
                ConectivityErrorPanel.ShowRetryDialog("generic_error.title", Try);
        }
    }
}
