/*
 * Drives a MediaElementView through a signed-in TestHost to pin down two rules about its pictures.
 * A picture still loading when the view is populated again must not turn up afterwards, and a
 * texture shared by two views must live for as long as either shows it.
 */
using Core.Minigames;

namespace Core.Tests.Minigames;

public sealed class MediaElementViewTests
{
    [Fact]
    public void APictureThatArrivesLateIsDropped()
    {
        using var host = TestHost.Online();
        host.SignIn();
        var view = host.Add(new MediaElementView());

        view.Populate(new() { Image = "CartonOat" });
        Assert.True(view.IsLoadingVisualContent);
        Assert.False(view.PopulateWith(new()).IsPending);
        // Half a second gives the abandoned CartonOat load time to finish, so the null sprite
        // below shows it was discarded rather than merely not here yet.
        host.Run(0.5f);
        Assert.Null(view.ImageSprite);

        view.Populate(new() { Image = "CartonSoya" });
        view.Populate(null);
        host.Await(view.WhenReady());
        Assert.Null(view.ImageSprite);

        view.Populate(new() { Image = "CartonAlmond" });
        host.Await(view.PopulateWith(new() { Image = "MilkDrinks" }));
        Assert.Equal(("MilkDrinks", 1.5f), (view.ImageSprite?.Name, view.VisualContentAspectRatio));
    }

    [Fact]
    public void APictureIsDestroyedOnceNoViewShowsIt()
    {
        using var host = TestHost.Online();
        host.SignIn();
        var (one, other) = (host.Add(new MediaElementView()), host.Add(new MediaElementView()));
        one.Populate(new() { Image = "CartonOat" });
        host.Await(other.PopulateWith(new() { Image = "CartonOat" }));
        var shared = one.ImageSprite?.Texture;
        Assert.Same(shared, other.ImageSprite?.Texture);

        // The first view lets go of the shared texture while the other still shows it, so it must
        // survive until that view is destroyed.
        host.Await(one.PopulateWith(new() { Image = "CartonSoya" }));
        host.Step();
        Assert.True(shared.IsAlive());

        other.SceneObject.Destroy();
        host.Step(2);
        Assert.False(shared.IsAlive());
        Assert.True(one.ImageSprite?.Texture.IsAlive());
    }
}
