using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using _Zembl.Scripts.UI.Panels;
using _Zembl.Scripts.UI.Scenarios;
using Core.Gui;
using Core.Gui.PanelSupervision;
using Core.StoryboardModule;
using Engine.Inputs;
using Game.Screens;

namespace Rig;

/// <summary>Plays the real game from screen to screen: into the menu, into a shift, and out again.</summary>
public static class FlowPlay
{
    extension(TestHost host)
    {
        /// <summary>From the splash to the main menu, on whichever page that opens.</summary>
        public void PlayToMenu()
        {
            host.PlayToMainScene();
            host.WaitForPanel(PanelNames.Disclaimer);
            host.ClickWhenReady("disclaimer.accept");
            host.WaitForFrame<MainMenuFrame>();
        }

        public void OpenShiftList()
        {
            host.ClickWhenReady(
                PanelSupervisor.IsPanelShowing($"{PanelNames.MainMenu}.tutorial")
                    ? "tutorial.start"
                    : "scenarios"
            );
            host.WaitForPanel($"{PanelNames.MainMenu}.scenarios");
        }

        /// <summary>From the main menu to the briefing of the scenario with that token.</summary>
        public void OpenBriefing(string scenarioToken)
        {
            host.OpenShiftList();
            host.ClickWhenReady(CardOf(scenarioToken).playButton);
            host.WaitForFrame<ScenarioFrame>();
        }

        public void CloseBriefing()
        {
            host.ClickWhenReady(
                PanelOf(PanelNames.PreGame).Require<PanelMessageReceiver>().Button
                    ?? throw host.Failure("The briefing has no button.")
            );
            host.WaitForPanel(PanelNames.Hud);
        }

        public void StartShift(string scenarioToken)
        {
            host.OpenBriefing(scenarioToken);
            host.CloseBriefing();
        }

        /// <summary>Asks to leave the running shift and confirms, but does not wait for the fade.</summary>
        public void QuitShift()
        {
            host.Press(Key.Escape);
            host.WaitForPanel(PanelNames.QuitModule);
            host.ClickWhenReady(
                PanelOf(PanelNames.QuitModule).Require<QuitModulePanel>().yesButton
                    ?? throw host.Failure("The quit panel has no yes button.")
            );
        }

        public void LeaveScoreboard()
        {
            host.WaitForPanel(PanelNames.ScoreScreen);
            host.ClickWhenReady(host.WaitForFrame<ScoreboardFrame>().continueButton);
            host.WaitForFrame<MainMenuFrame>();
        }

        /// <summary>Waits until a frame of that kind is current and the screen is uncovered.</summary>
        public TFrame WaitForFrame<TFrame>(float seconds = 30)
            where TFrame : StoryboardFrame
        {
            host.RunUntil(
                () => Storyboard.Instance.CurrentFrame is TFrame && !Fader.Instance.IsFadedOut(),
                seconds,
                typeof(TFrame).Name
            );
            return Storyboard
                .Instance.AllFrames.OfType<TFrame>()
                .First(frame => frame == Storyboard.Instance.CurrentFrame);
        }

        public void WaitForPanel(string name, float seconds = 30) =>
            host.RunUntil(
                () => PanelSupervisor.GetPanel(name) is { State: TransitionState.Shown },
                seconds,
                $"the panel \"{name}\""
            );
    }

    public static ScenarioCardView CardOf(string scenarioToken) =>
        Stage
            .FindAll<ScenarioCardView>()
            .Single(card => card.ConnectedScenarioFrame?.ConnectedScenario?.ScenarioToken == scenarioToken);

    private static SceneObject PanelOf(string name) =>
        PanelSupervisor.GetPanel(name)?.SceneObject
        ?? throw new RigException($"There is no panel \"{name}\".");
}
