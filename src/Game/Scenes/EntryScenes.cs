using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.Video;
using Game.Art;
using Game.Scenes.Rigs;
using Game.Screens.Entry;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;
using Game.Screens.Kit.Theming;
using Quorvel.Core.Splash;

namespace Game.Scenes;

/// <summary>The scenes before the shop. Each loads the one that follows it in the build order.</summary>
internal static class EntryScenes
{
    public static SceneDefinition Splash { get; } = new("Splash", scene => scene.Add(SplashLogo()));

    public static SceneDefinition Login { get; } =
        Interactive("Login", () => TokenLogin.IsChosen ? HostedLoginScreen.Build() : LoginScreen.Build());

    public static SceneDefinition PreDownload { get; } = Interactive("PreDownload", PreDownloadScreen.Build);

    // The logo fades out on the ground that the login starts on, so the change of scene is not seen.
    private static SceneObject SplashLogo() =>
        Ui.Screen(
            "Splash",
            ScreenOrder.Loading,
            new SplashScreen { loadNextSceneOnComplete = true },
            Ui.Layer(new Image { Color = UiColors.Plum }),
            Ui.Layer(new VideoPlayer { clip = Brand.LoadAnimatedLogo() }, new RawImage(), new CanvasGroup())
        );

    // The notifications come first, so that they hear of a failure that is known already.
    private static SceneDefinition Interactive(string name, Func<SceneObject> screen) =>
        new(
            name,
            scene =>
                scene.Add(
                    GameTheme.Build(),
                    SoundRig.Build(),
                    new SceneObject("Input").With(new EventSystem(), new InputModule()),
                    NotificationScreen.Build(Anchor.TopRight),
                    screen()
                )
        );
}
