/*
 * Tests the small parts of the till training one by one: font lookup, default settings, page dots,
 * a turning decoration and the click records sent as analytics. Unlike a test of the menus, each
 * adds just the component it needs to an empty TestHost, lets a little time pass where something
 * animates, and reads the result from the component. Errors that a test provokes are announced
 * with ExpectError before the call that logs them.
 */
using System.Linq;
using ApplicationTraining;
using ApplicationTraining.Fonts;
using ApplicationTraining.UI;
using Backend;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Fonts;
using Engine.UI.Layouts;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Training.Tests.TillTraining;

public sealed class WidgetTests
{
    [Fact]
    public void FontsAreFoundByTheirExactNameAndOtherwiseTheDefaultComes()
    {
        using var host = new TestHost();
        var inter = new FontAsset { Name = "Inter" };
        var control = new FontAsset { Name = FontProvider.ControlTextFont, weight = FontWeight.Medium };
        // Inter is only the default and not in the list, which also holds a null entry that the
        // lookup has to pass over.
        var provider = host.Add(new FontProvider { defaultFont = inter, fonts = [control, null!] });

        Assert.Same(control, provider.GetFont("TAHOMA_SDF"));
        Assert.Same(inter, provider["Inter"]);
        Assert.Same(inter, FontProvider.Default);
        host.ExpectError("Font 'tahoma_sdf' not found using 'Inter' instead");
        // The name differs from the listed one only in its case, so this shows that case counts
        // and that a miss yields the default with a logged error, not null.
        Assert.Same(inter, provider.GetFont("tahoma_sdf"));
        Assert.Equal(FontWeight.Medium, control.Font.Weight);
    }

    /// <summary>
    /// With no default to fall back on, a lookup returns null instead of throwing. It is made twice
    /// to show that the missing default is reported a single time.
    /// </summary>
    [Fact]
    public void AProviderWithoutADefaultFontSaysSoOnce()
    {
        using var host = new TestHost();
        host.ExpectError("ApplicationTraining.Fonts.FontProvider: Default font missing!");

        host.ExpectError("Font 'TAHOMA_SDF' not found");

        var provider = host.Add(new FontProvider());

        Assert.Null(provider.GetFont("TAHOMA_SDF"));
        Assert.Null(provider.GetFont("TAHOMA_SDF"));
        Assert.Single(host.Log, line => line.Text.Contains("Default font missing"));
    }

    /// <summary>
    /// Nothing is added to the scene, so Instance has to come up with the values by itself.
    /// </summary>
    [Fact]
    public void WithoutSettingsInTheSceneTheHintComesAtTheThirdMistakeAndTheSolutionAtTheFourth()
    {
        using var host = new TestHost();

        Assert.Equal(
            (3, 4),
            (
                ApplicationTrainingProjectSettings.Instance.NumIncorrectClicksForHint,
                ApplicationTrainingProjectSettings.Instance.NumIncorrectClicksForSolution
            )
        );
    }

    [Fact]
    public void APageDotGrowsWhenSelectedAndShrinksBack()
    {
        using var host = new TestHost();
        var dot = new NavigationCircle { Index = 2 };
        var layout = new LayoutElement();
        var group = new CanvasGroup();
        host.Add(new SceneObject("Dot", new LayoutRect()).With(layout, group, dot));
        int? clicked = null;
        // A dot that was never selected looks as plain as one that was and is no longer.
        Assert.Equal((10f, 10f, 0.7f), (layout.PreferredWidth, layout.PreferredHeight, group.Alpha));

        // Selecting a selected dot again must change nothing: it still ends at 20 and not beyond.
        dot.Select(true);
        dot.Select(true);
        host.Run(0.4f);
        Assert.Equal((20f, 20f, 1f), (layout.PreferredWidth, layout.PreferredHeight, group.Alpha));

        dot.Select(false);
        host.Run(0.35f);
        Assert.Equal((10f, 10f), (layout.PreferredWidth, layout.PreferredHeight));
        // Compared to three decimals, since a fade may end a rounding error away from 0.7.
        Assert.Equal(0.7f, group.Alpha, 3);

        // The first click has no action to call and must simply do nothing; the second must pass
        // on the dot's own index.
        dot.OnClick();
        dot.ClickedAction = index => clicked = index;
        dot.OnClick();
        Assert.Equal(2, clicked);
    }

    [Fact]
    public void ADecorationTurnsByItsAmountEachSecond()
    {
        using var host = new TestHost();
        var spinner = host.Add(new AutoRotate { amount = new(0, 0, 90) });

        host.Run(1);

        var turn = Quaternion.FromEuler(new(0, 0, 90));
        // A quaternion and its negative are the same rotation, hence the absolute value. The bound
        // of 0.9999 allows an error of about 1.6 degrees.
        Assert.True(
            MathF.Abs(Quaternion.Dot(spinner.Transform.LocalRotation, turn)) > 0.9999f,
            spinner.Transform.LocalRotation.ToString()
        );
    }

    [Fact]
    public void ClickRecordsTravelWithTheirFieldsInOrder()
    {
        var click = new ApplicationTrainingClickData
        {
            PhaseId = "pick-milk",
            EventIndex = 1,
            NumClicks = 3,
            TimeUsed = 2.5f,
        };
        // A record without a first click still carries one, with zeros and not null.
        Assert.Equal(
            (0d, 0d, 0f, false),
            (click.FirstClick.X, click.FirstClick.Y, click.FirstClick.TimeUsed, click.FirstClick.Correct)
        );
        // The place is a share of the rectangle, held between 0 and 1. Here x is (40 - 100) / 200
        // = -0.3 and becomes 0, and y is (400 - 50) / 100 = 3.5 and becomes 1. The next point lies
        // inside and gives 50 / 200 and 50 / 100.
        Assert.Equal((0d, 1d), FirstClickData.PlaceIn(new Rect(100, 50, 200, 100), new(40, 400)));
        Assert.Equal((0.25d, 0.5d), FirstClickData.PlaceIn(new Rect(100, 50, 200, 100), new(150, 100)));

        var wire = JObject.Parse(
            JsonConvert.SerializeObject(
                new Analytics.ScheduleEvent("s", 1, 2, 3, Analytics.ApplicationTrainingClick, click)
            )
        );
        var start = JObject.Parse(
            JsonConvert.SerializeObject(
                new Analytics.ScheduleEvent(
                    "s",
                    1,
                    2,
                    3,
                    Analytics.ApplicationTrainingBeginProcess,
                    new StartApplicationProcessEventData()
                )
            )
        );

        var data = (JObject)wire["EventData"]!;
        // Properties come in the order of the JSON text, so renaming or reordering a field of the
        // record fails here.
        Assert.Equal(
            ["PhaseId", "EventIndex", "FirstClick", "NumClicks", "TimeUsed"],
            data.Properties().Select(property => property.Name)
        );
        Assert.Equal(
            ["X", "Y", "TimeUsed", "Correct"],
            ((JObject)data["FirstClick"]!).Properties().Select(property => property.Name)
        );
        // The trailing space belongs to the event's name as it is sent.
        Assert.Equal("ApplicationTrainingBeginProcess ", (string?)start["EventName"]);
        // An unset ProcessId has to be written as null; were it left out, there would be no token
        // to ask for its type.
        Assert.Equal(JTokenType.Null, start["EventData"]!["ProcessId"]!.Type);
    }
}
