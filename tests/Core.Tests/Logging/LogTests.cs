/*
 * Checks the exact text that the log helpers return and the rich-text tags that the string
 * extensions add. The expected strings also fix how missing, destroyed and empty input is written.
 */
namespace Core.Tests.Logging;

public sealed class LogTests
{
    [Fact]
    public void LinesArePlainAndNameTheObjectOnlyWhileItLives()
    {
        using var host = new TestHost();
        var fader = SceneObject.Create("Overlay {0}").Add(new Fader());

        // The braces in the name and in the message come out unchanged, so neither is treated as a
        // format string.
        Assert.Equal("Overlay {0}.Fader ~ Done {1}", Log.Message(fader, "Done {1}"));
        Assert.Equal("Fader.Show(Int32 : 2,null) ~ late", Log.Method(fader, "Show", 2, null).Warning("late"));
        Assert.Equal("Fader.Alpha = 1", Log.Property(fader, "Alpha", 1).Message(""));
        Assert.Equal("Fader ~ ", Log.Class(typeof(Fader)));
        Assert.Equal(" ~ Done", Log.Message(null, "Done"));

        fader.DestroyNow();
        Assert.Equal("Fader ~ Done", Log.Message(fader, "Done"));
    }

    [Fact]
    public void TagsNestInOrderAndOnlyWhenDecorationIsOn()
    {
        Assert.Equal("<b><color=#FF0000>x</color></b>", "x".C(C.Red, alsoInBuilds: true).B());
        Assert.Equal("x", "x".C(C.Red).B());
        Assert.Equal("", "".B(alsoInBuilds: true));
        // The negative size becomes 0. The bold tag is missing since it was not asked for in
        // builds, but the italic one is there, and once a part is decorated the size tag around it
        // applies too.
        Assert.Equal("<size=0>a<i>b</i></size>", ("a".B() + "b".I(alsoInBuilds: true)).S(-3));
    }

    private sealed class Fader : Component;
}
