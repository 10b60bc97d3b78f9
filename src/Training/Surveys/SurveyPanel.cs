/*
 * Offers surveys one at a time from a queue. ShowSurveys refills the queue with the unseen ones
 * and starts it; ShowNextSurveyInQueue fills in the texts, waits for the picture and then shows
 * the panel. TakeSurvey hides the panel, opens the link and moves on to the next survey, so the
 * queue advances only when the current offer is taken.
 */
using System.Linq;
using Core;
using Core.Gui.PanelSupervision;
using Core.Utilities;
using Engine.Platform;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Plugins.Packages.ScenarioSelection.Scripts.Logic;

/// <summary>Offers the surveys that the trainee has not seen, one after another, and opens their links.</summary>
public sealed class SurveyPanel : Highlander<SurveyPanel>
{
    /// <summary>Shown once the panel itself has appeared.</summary>
    [Stored]
    public required SupervisedPanelBase surveyWindow;

    [Stored]
    public required RawImage icon;

    [Stored]
    public required TextGraphic title;

    [Stored]
    public required TextGraphic description;

    [Stored]
    public required TextGraphic buttonText;

    private readonly Queue<Surveys.ProjectSurvey> surveysToShow = [];
    private Surveys.ProjectSurvey? currentSurvey;

    private FullscreenPanel Panel => field ??= Require<FullscreenPanel>();

    public void ShowSurveys(List<Surveys.ProjectSurvey> surveys)
    {
        surveysToShow.Clear();
        foreach (var survey in surveys.Where(survey => !survey.HasBeenShown()))
            surveysToShow.Enqueue(survey);
        ShowNextSurveyInQueue();
    }

    public void ShowNextSurveyInQueue()
    {
        // Passes over surveys already seen and returns after the first one it offers; an empty
        // queue leaves the panel as it is.
        while (surveysToShow.TryDequeue(out var survey))
        {
            // A survey that is registered twice has been shown by its second turn.
            if (survey.HasBeenShown())
                continue;

            currentSurvey = survey;
            title.Content = survey.Title;
            description.Content = survey.Description;
            buttonText.Content = survey.ButtonText;
            // The panel appears only in this callback, so it never shows the new texts beside the
            // previous picture, and a survey counts as shown only from then on.
            VersionHandler
                .GetTexture(survey.Icon)
                .Done(texture =>
                {
                    icon.Texture = texture;
                    Panel.Show(surveyWindow.Show);
                    survey.MarkAsShown(true);
                });
            return;
        }
    }

    public void TakeSurvey()
    {
        if (currentSurvey is not { } survey)
            return;

        // Cleared before the panel hides, so a second press during the hiding returns early and
        // opens no second link.
        currentSurvey = null;
        Panel.Hide(() =>
        {
            Open(survey.Link.Value.Replace("[userid]", FormattableString.Invariant($"sguid={User.Id}")));
            ShowNextSurveyInQueue();
        });
    }

    // The system's opener would also start a local file or program.
    private static void Open(string link)
    {
        // A relative link fails the first test and one with another scheme the second; both are
        // only logged, and the queue still goes on.
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            Application.OpenUrl(address.AbsoluteUri);
        else
            PlatformLog.Error($"The survey link '{link}' is not a web address.");
    }
}
