/*
 * Takes each developer tool through a round trip: a typed console command opens it from the main
 * menu, the tool is used once, and its button leads back to the shop. The test then goes on in the
 * same host to the leaderboards, the shift list and a new shift, so anything the tool left behind
 * would show there. Most steps wait for the screen that the step before brings up, so their order
 * matters.
 */
using System.Linq;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI.Scenarios;
using Core;
using Core.Minigames;
using Core.Minigames.Testing;
using Engine.Inputs;
using Game.Scenes;
using Game.Screens;
using Game.Screens.Developer;
using Game.Screens.Menu;
using Game.Screens.Selection;
using ScenarioSelection.UI;

namespace Game.Tests.Developer;

public sealed class BackToShopTests
{
    [Theory]
    [InlineData(DeveloperCommands.DialogTester)]
    [InlineData(DeveloperCommands.MinigameTools)]
    public void AfterAToolTheShopsMenusWorkAndAShiftStarts(string tool)
    {
        using var host = TestHost.Online(DunmarrowGame.Package(), practice: TesterCourse.Practice());
        host.PlayToMenu();
        Command(host, tool);
        if (tool == DeveloperCommands.DialogTester)
            PlayADialog(host);
        else
            PlayAnExercise(host);
        host.ClickWhenReady("Back to the shop");
        host.WaitForPanel(PanelNames.Disclaimer);
        host.ClickWhenReady("disclaimer.accept");
        host.WaitForFrame<MainMenuFrame>();
        // The shop's own services are kept across scenes or built with it: the tool must leave no second one behind.
        Assert.DoesNotContain(host.Log, line => line.Text.StartsWith("Duplicate", StringComparison.Ordinal));

        host.ClickWhenReady(MainMenuScreen.Leaderboards);
        host.Run(1);
        Assert.False(host.Sees(Texts.Get("leaderboard.empty")), "The boards could not be loaded.");

        host.OpenShiftList();
        Assert.Contains(Stage.FindAll<ScenarioCardView>(), card => card.SceneObject.IsActiveInHierarchy);
        host.ClickWhenReady(ScenariosPage.StepScenarios);
        host.Run(1);
        // Single() throws unless exactly one selection control exists, so a second one left in the
        // stage fails here too.
        Assert.NotEmpty(Stage.FindAll<ScenarioSelectionControl>().Single().categoryPage.Cards);
        host.ClickWhenReady(SelectionScreen.Quit);
        host.WaitForFrame<MainMenuFrame>();

        host.StartShift("morning_rush");
        Assert.False(host.HasLogged("USER DATA INVALID"));
    }

    private static void PlayADialog(TestHost host)
    {
        host.WaitToSee("Dialog tester");
        host.ClickWhenReady("Start dialog");
        host.ClickWhenReady("Yes, one flat white");
        host.ClickWhenReady("That's all");
        host.WaitToSee("Back to the shop", seconds: 20);
    }

    private static void PlayAnExercise(TestHost host)
    {
        host.WaitToSee("Minigame test tools");
        host.ClickWhenReady("Play exercise");
        host.Run(MinigamePlay.OpeningSeconds);
        // The exercise is looked up by the name the tester holds, so the answer fits whatever the
        // tool has chosen.
        host.AnswerMinigame(Minigame.GetMinigame(Stage.Find<MinigameTester>()!.specificGame)!);
        host.Run(3.5f);
    }

    /// <summary>
    /// F8 opens the console, whose first entry must be the unlock phrase; Return sends each entry.
    /// </summary>
    private static void Command(TestHost host, string command)
    {
        host.Press(Key.F8);
        host.Type(Settings.Get<DeveloperSettings>().consoleUnlockPhrase);
        host.Press(Key.Return);
        host.Type(command);
        host.Press(Key.Return);
    }
}
