using Core.DialogModule;
using Core.Minigames.Testing;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Game.Scenes.Rigs;
using Game.Screens.Conversation;
using Game.Screens.Developer;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Kit.Theming;
using Game.Screens.Minigames;
using Game.Screens.Overlays;
using Game.Screens.StepScenario;

namespace Game.Scenes;

/// <summary>
/// The scenes in which a course's author tries its dialogs and minigames outside a shift. The developer console opens
/// them from any scene, and each has a button back to the shop.
/// </summary>
public static class DeveloperScenes
{
    public static SceneDefinition DialogTester { get; } = new("DialogTester", BuildDialogTester);

    public static SceneDefinition MinigameTools { get; } = new("MinigameTools", BuildMinigameTools);

    /// <summary>Leaves a tool for the shop, which starts afresh as after the sign-in.</summary>
    public static void BackToShop() => Stage.Load(MainScene.Definition.Name);

    private static void BuildDialogTester(Scene scene) =>
        scene.Add(
            GameTheme.Build(),
            SoundRig.Build(),
            CelebrationRig.Build(),
            Input(),
            new SceneObject("Managers").With(new DialogManager()),
            Ground(),
            DialogTesterScreen.Build(BackToShop),
            ConversationScreen.Build(),
            FloatingTextScreen.Build()
        );

    private static void BuildMinigameTools(Scene scene)
    {
        var tester = new MinigameTester
        {
            useTimer = true,
            useStreakBonus = true,
            streakBonusIdentifier = MinigameToolsStrip.Streak,
        };
        // The sample course's own names for the roads that play fixed elements.
        var spawner = new MinigameTestSpawner
        {
            uniqueName = "FindTheHazards",
            contextElementName = "WhenToWashHands",
            playedContainer = "QuizCards",
        };
        var examples = new MinigamerExamples();
        scene.Add(
            GameTheme.Build(),
            SoundRig.Build(),
            CelebrationRig.Build(),
            Input(),
            new SceneObject("Minigame tools").With(tester, spawner, examples, new MockScoreHandler()),
            Ground(),
            MinigameToolsScreen.Build(tester, spawner, examples, BackToShop),
            MinigameScreen.Build(),
            StepScenarioScreens.Timer(),
            MinigameToolsStrip.Build(tester, spawner),
            FloatingTextScreen.Build()
        );
    }

    private static SceneObject Input() => new SceneObject("Input").With(new EventSystem(), new InputModule());

    private static SceneObject Ground() =>
        Ui.Screen("Ground", ScreenOrder.Backdrop, Ui.Layer(new Image { Color = UiColors.Sand }));
}
