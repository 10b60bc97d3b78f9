/*
 * Builds the survey invitation as two nested panels: an outer backdrop that dims the room, and an
 * inner window that comes in from below. SurveyPanel sits on the backdrop and holds the window,
 * icon and texts, so those are built before it.
 */
using Core.Gui.PanelSupervision;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.UI.Texts;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Plugins.Packages.ScenarioSelection.Scripts.Logic;

namespace Game.Screens.Menu;

/// <summary>Invites the player to a survey: the room dims, and then the invitation slides in.</summary>
internal static class SurveyScreen
{
    /// <summary>
    /// Shared by the backdrop and the skip button, which closes the outer panel and not the window
    /// itself.
    /// </summary>
    private const string PanelName = "SurveyPanel";

    public static SceneObject Build()
    {
        // Takes no pointer hits, so the picture does not catch clicks. It goes to SurveyPanel
        // without a texture.
        var icon = new RawImage { TakesHits = false };
        var title = Ui.Label(TextStyle.Title).Centered();
        var description = Ui.Label(TextStyle.Body).Centered();
        var take = Ui.Button(ButtonStyle.Primary, icon: Icons.Globe).OnEnter();
        var window = Ui.Layer(
                Ui.Card(
                        Ui.Node("Survey icon", icon).Size(Sizes.SurveyIcon),
                        title,
                        description,
                        Ui.Actions(
                            Ui.Button(ButtonStyle.Secondary, "survey.skip").OnEscape().Closes(PanelName),
                            take
                        )
                    )
                    .Centered()
                    .Padding(Space.Huge)
                    .Width(Sizes.Dialog)
                    .Dock(Anchor.MiddleCenter)
            )
            .AsPanel("SurveyWindow", OffscreenPosition.Bottom);

        var surveys = new SurveyPanel
        {
            surveyWindow = window.Require<FullscreenPanel>(),
            icon = icon,
            title = title.Require<Text>(),
            description = description.Require<Text>(),
            buttonText = take.First<Text>(),
        };
        // Attached only now because the button had to exist before SurveyPanel, which takes its
        // text.
        take.OnClick(surveys.TakeSurvey);

        var panel = Ui.Backdrop(UiColors.Scrim, window).AsPanel(PanelName).With(surveys);
        // Skipping closes only the backdrop, so the window is told to hide as the backdrop starts
        // to. Waiting for the end of that would keep the window from sliding out along with it.
        panel.Require<FullscreenPanel>().Events.OnHideStart.AddStored(surveys.surveyWindow.Hide);
        return Ui.Screen("Survey screen", ScreenOrder.Popup, panel);
    }
}
