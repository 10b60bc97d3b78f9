using System.Linq;
using Core.Utilities;

namespace Core.Tests.Utilities;

public sealed class SmallUtilityTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void TagsAreExactAndAddedOnceThoughPresetOnesMayRepeat()
    {
        var tags = new TagContainer { currentTags = ["A", "A"] };

        Assert.Equal([true, false, true], [tags.Add("Busy"), tags.Add("Busy"), tags.Remove("A")]);
        Assert.False(tags.Contains("busy"));
        Assert.Equal(["A", "Busy"], tags);
    }

    [Theory]
    [InlineData("#ff8000", "FF8000FF")]
    [InlineData("0x00000080", "00000080")]
    [InlineData("#FFF", "000000FF")]
    [InlineData("#FF800012A", "FF8000FF")]
    public void HexadecimalColoursAreRead(string text, string expected) =>
        Assert.Equal(expected, ColorUtility.FromHexString(text).ToHex(withAlpha: true));

    [Fact]
    public void ReadingTimeGrowsWithTheText()
    {
        Assert.Equal(10.9f, ReadSpeedGuestimator.Guestimate(new('x', 140)), 0.001f);
        Assert.Equal(
            7.1f,
            ReadSpeedGuestimator.Guestimate(
                new('x', 84),
                ReadSpeedGuestimator.TextType.CorrectingInformation
            ),
            0.001f
        );
    }

    [Fact]
    public void TheTogglerReportsItsStartAndRealFlips()
    {
        var toggler = new BoolPropertyToggler { fireEventsOnInit = true };
        toggler.events.OnFlipped.AddListener(value => heard.Add($"{value}"));
        toggler.events.OnBecameTrue.AddListener(() => heard.Add("on"));
        toggler.events.OnBecameFalse.AddListener(() => heard.Add("off"));

        host.Add(toggler).Value = false;
        toggler.Toggle();

        Assert.Equal(["False", "off", "True", "on"], heard);
    }

    [Fact]
    public void TheExposerAlwaysWritesButAnnouncesOnlyNewValues()
    {
        var exposer = host.Add(new TransformPropertyExposer());
        exposer.PropertyChanged.Subscribe((_, args) => heard.Add(args.PropertyName));

        exposer.ScaleX = 2;
        exposer.UniformScaleXY = 3;
        exposer.ScaleX = 2;
        exposer.LocalPositionZ = 4;

        Assert.Equal(
            (new(2, 3, 1), new(0, 0, 4)),
            (exposer.Transform.LocalScale, exposer.Transform.LocalPosition)
        );
        Assert.Equal(["ScaleX", "LocalPositionZ"], heard);
    }

    [Theory]
    [InlineData(SceneObjectRandomizer.TransformGroups.Position, false)]
    [InlineData(SceneObjectRandomizer.TransformGroups.All, true)]
    public void TheRandomizerPermutesPlacements(
        SceneObjectRandomizer.TransformGroups groups,
        bool scaleMovesAlong
    )
    {
        float[] places = [1, 2, 3, 4, 5, 6];
        var cups = places
            .Select(x =>
                SceneObject.Create("Cup", new Transform { LocalPosition = new(x), LocalScale = new(x) })
            )
            .ToList();

        host.Add(new SceneObjectRandomizer { parametersToRandomize = groups, objectsToRandomize = cups })
            .Randomize();

        var shuffled = cups.Select(cup => cup.Transform.Position.X).ToArray();
        Assert.NotEqual(places, shuffled);
        Assert.Equal(places, shuffled.Order());
        Assert.Equal(scaleMovesAlong ? shuffled : places, cups.Select(cup => cup.Transform.LocalScale.X));
    }
}
