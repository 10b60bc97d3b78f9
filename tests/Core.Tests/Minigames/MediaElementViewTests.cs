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
}
