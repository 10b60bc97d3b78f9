/*
 * Checks how surveys are read from course text and how the survey panel offers them. The first
 * test hands text straight to Surveys.Initialize, while the second serves it as a course file to
 * an online host, signs in and clicks through the real panel.
 */
using System.Linq;
using Core;
using Engine.Platform;
using Engine.UI.Events;
using Game.Screens.Menu;
using Plugins.Packages.ScenarioSelection.Scripts.Logic;

namespace Training.Tests;

public sealed class SurveyTests
{
    /// <summary>
    /// Survey b is inactive and must drop out, which leaves "ac". Frames without placeholders pass
    /// through string.Format unchanged and give no surveys.
    /// </summary>
    [Theory]
    [InlineData("<Surveys></Surveys>", "")]
    [InlineData("<?xml version=\"1.0\"?>\n<Surveys>\n  {0}\n  {1}\n  {2}\n</Surveys>", "ac")]
    [InlineData("export 7\r\n<Surveys>\r\n{0}\r\n{1}\r\n{2}\r\n</Surveys>", "ac")]
    [InlineData("export 7\r\n<Surveys>\r\n</Surveys>", "")]
    public void ActiveSurveysAreReadFromADocumentOrFromPieces(string frame, string expected)
    {
        using var host = TestHost.WithFramework();
        var text = string.Format(
            frame,
            SurveyScript.Survey("a", ""),
            SurveyScript.Survey("b", "", isActive: false),
            SurveyScript.Survey("c", "")
        );

        // Text that does not start with a tag also gets a space inside each opening survey tag, so
        // the reader must find the pieces despite it.
        Surveys.Initialize(
            frame.StartsWith('<') ? text : text.Replace("<ProjectSurvey>", "<ProjectSurvey >")
        );

        Assert.Equal(expected, string.Concat(Surveys.GetAllSurveys().Select(survey => survey.ResourceId)));
    }

    [Fact]
    public void EachSurveyIsOfferedOnceAndOnlyWebLinksAreOpened()
    {
        var surveys = SurveyScript.Document(
            SurveyScript.Survey("local", "file:///bin/sh"),
            SurveyScript.Survey("web", "https://example.com/s?[userid]")
        );
        using var host = TestHost.Online(practice: new() { Course = { ["Surveys.xml"] = surveys } });
        host.SignIn();
        EventSystem.Create();
        host.Add(SurveyScreen.Build());
        host.Step(2);

        host.ExpectError("is not a web address");
        SurveyPanel.Instance.ShowSurveys(Surveys.GetAllSurveys());
        // One click per survey: the file link is refused with the expected error, and the web link
        // opens with [userid] replaced by sguid= and the user's id.
        for (int i = 0; i < 2; i++)
        {
            host.Run(1);
            host.Click("Take the survey");
        }
        host.Run(1);
        Assert.Equal(
            [$"https://example.com/s?sguid={User.Id}"],
            ((HeadlessServices)Application.Services).OpenedUrls
        );

        // Both surveys have been offered by now, so neither comes back, not even the one whose
        // link was refused.
        SurveyPanel.Instance.ShowSurveys(Surveys.GetAllSurveys());
        host.Run(1);
        Assert.False(host.Sees("Take the survey"));
    }
}
