/*
 * Builds the main scene in one pass: first the shop and what depends on it, then the screens, then
 * a single scene.Add in the order in which the pieces rely on each other. They are joined by
 * references handed over during construction, so the shop, the first-day host, the free-roam frame
 * and the disclaimer are each created once and that one instance goes to whatever needs it. Flow
 * makes the storyboard with its fixed frames, starting at the login check, and Build appends free
 * roam and the shift modules to it.
 */
using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using Core.DialogModule;
using Core.Gui;
using Core.MissionSystem;
using Core.PlayerSystem;
using Core.StoryboardModule;
using Core.Utilities;
using Game.Art.Audio;
using Game.Flow;
using Game.Missions;
using Game.Scenes.Modules;
using Game.Scenes.Rigs;
using Game.Scenes.Shop;
using Game.Screens;
using Game.Screens.Conversation;
using Game.Screens.Entry;
using Game.Screens.Kit.Theming;
using Game.Screens.Minigames;
using Game.Screens.Missions;
using Game.Screens.Opening;
using Game.Screens.Overlays;
using Game.Screens.TillTraining;
using Quorvel.Dunmarrow;
using Training.Scenarios.Offline;

namespace Game.Scenes;

/// <summary>The scene that the game is played in: the shop, every screen, and the storyboard that leads through them.</summary>
internal static class MainScene
{
    public static SceneDefinition Definition { get; } = new("Main", Build);

    private static void Build(Scene scene)
    {
        var shop = new CoffeeShop();
        // The modules add waypoints, traffic, click handling and collections to the shop's own
        // objects, so this has to run before shop.Root joins the scene below.
        var modules = new ShopModules(shop);
        var firstDayProps = new FirstDayProps(shop.Root);
        shop.Root.With(firstDayProps.Root);
        // Built ahead of the first-day host, which takes the log and the map out of this screen;
        // both must be on it, as they are asked for with Require.
        var missionScreen = MissionScreen.Build(ShopPlan.Floor);
        var firstDay = new FirstDayHost
        {
            rotaBoard = firstDayProps.RotaBoard,
            shiftLeadSpot = firstDayProps.ShiftLeadSpot,
            log = missionScreen.Require<MissionLog>(),
            map = missionScreen.Require<MissionMap>(),
        };
        // The order is fixed by the references: the tutorial takes the first-day host, and the
        // free-roam frame takes both.
        var tutorial = TutorialRig.Build(shop, firstDay);
        // Add gives back the frame rather than the object that holds it, so its methods can be
        // passed to the screens. The object itself is reached later through freeRoam.SceneObject.
        var freeRoam = new SceneObject(nameof(FreeRoamFrame)).Add(
            new FreeRoamFrame
            {
                playerSpawnPoint = shop.Places.FreeRoam,
                tutorial = tutorial.Runner,
                firstDay = firstDay,
            }
        );
        var disclaimer = new DisclaimerScreen();
        // The frame and the screens need each other. The screens take the frame's methods as
        // callbacks here, and the frame gets its hint on the next line, once there are screens to
        // take it from.
        var screens = new GameScreens(freeRoam.StartMe, freeRoam.Leave);
        freeRoam.hint = screens.FreeRoamHint;

        // A piece may use those before it as soon as it is created, and any other once it starts.
        scene.Add([
            GameTheme.Build(),
            SoundRig.Build(Sounds.TillTrainingCollection()),
            FadeScreen.Build(fadesInByItself: false),
            shop.Root,
            CameraRig.Build(),
            PlayerAtRest(shop),
            new SceneObject("Managers").With(
                new GameTimer(),
                new DialogManager(),
                new GameManager(),
                new PlaythroughCache(),
                new TimeController(),
                new MissionManager { addTalkToObjectivesToMap = true },
                new MiniMap(),
                firstDay
            ),
            .. MarkerRig.BuildOnce(),
            ApplicationTrainingRig.Build(),
            AppTrainingScreens.Player(),
            AppTrainingMenus.Build(),
            MouseHintScreen.Build(),
            CelebrationRig.Build(),
            CelebrationRig.BuildStars(),
            StepScenarioRig.Build(),
            ConversationScreen.Build(),
            MinigameScreen.Build(),
            screens.Root,
            tutorial.Screen,
            tutorial.Tutorial,
            missionScreen,
            modules.Root,
            disclaimer.Root,
            DataDownloadScreen.Build(),
            FailureScreen.Build(),
            NotificationScreen.Build(),
            Flow(shop, disclaimer, screens).With([freeRoam.SceneObject, .. modules.Frames]),
        ]);
    }

    /// <summary>The frames hand out the freedom to walk and to touch; until then the keys belong to the menu.</summary>
    private static SceneObject PlayerAtRest(CoffeeShop shop)
    {
        var rig = PlayerRig.Build(shop.Places.AtTheTill);
        // Both flags are cleared before the rig is in the scene, so nothing can act on the player
        // in between. Other code reads them too: the recipe tablet is not on offer while
        // CanInteract is false.
        var player = rig.Require<Player>();
        (player.CanMove, player.CanInteract) = (false, false);
        return rig;
    }

    /// <summary>
    /// Holds only the frames that need no module. The caller adds free roam and the modules' frames
    /// to the object returned, so that one storyboard has them all.
    /// </summary>
    private static SceneObject Flow(CoffeeShop shop, DisclaimerScreen disclaimer, GameScreens screens)
    {
        // Kept in a variable because it is used twice: the storyboard's start frame must be the
        // same instance that sits on the object below.
        var loginCheck = new LoginCheckFrame();
        return new SceneObject(nameof(Storyboard)).With(
            new Storyboard { startFrame = loginCheck },
            new SceneObject(nameof(LoginCheckFrame)).With(loginCheck),
            new SceneObject(FrameNames.Disclaimer).With(
                new Disclaimer { playButton = disclaimer.PlayButton, rejectButton = disclaimer.RejectButton }
            ),
            new SceneObject(FrameNames.DataDownload).With(
                new DataDownloadFrame { loadAdditiveScene = false }
            ),
            new SceneObject(FrameNames.MainMenu).With(
                new MainMenuFrame
                {
                    mainMenuCam = shop.Cameras.MenuBackdrop,
                    music = Sounds.MenuMusic,
                    ambience = Sounds.ShopMurmur,
                }
            ),
            new SceneObject(FrameNames.Scoreboard).With(
                new ScoreboardFrame
                {
                    continueButton = screens.ContinueButton,
                    replayButton = screens.ReplayButton,
                    header = "scoreboard.header",
                    bad = "bad",
                    low = "low",
                    good = "good",
                    best = "best",
                    slipped = "slipped",
                    starChampion = "scoreboard.champion",
                    show = Sounds.ScoreboardShow,
                }
            )
        );
    }
}
