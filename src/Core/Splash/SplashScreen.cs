/*
 * Plays the opening sequence over one background image: the logo video, then the custom splashes
 * in list order, then the completion event. After WhenStarted a chain of promises drives it, so a
 * stage begins once the one before it has resolved. If a next scene is wanted, its loading starts
 * ahead of the video, and its activation is held back until Complete lets it go. The stages share
 * the background, whose colour carries over from one to the next.
 */
using System.Linq;
using Core.Utilities;
using Engine.Imaging;
using Engine.Promises;
using Engine.Tweens;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Graphics;
using Engine.UI.Layouts;
using Engine.Video;

namespace Quorvel.Core.Splash;

/// <summary>Plays the logo video and the custom splashes, then lets the next scene in. The video's object needs a raw image and a canvas group.</summary>
public sealed class SplashScreen : Component
{
    public const float VIDEO_FADE_TIME = 1;

    private const float BackgroundSeconds = 0.2f;
    private const float FadeInSeconds = 0.8f;
    private const float FadeOutSeconds = 0.5f;

    [Stored]
    public bool loadNextSceneOnComplete;

    [Stored]
    public bool showQuorvelLogo = true;

    [Stored]
    public List<SplashDefinition> customSplashes = [];

    private SceneOperation? nextScene;
    private Texture2D? videoTexture;

    /// <summary>
    /// A reset swaps in a new event, which drops the listeners added before it.
    /// </summary>
    static SplashScreen() => ProcessState.OnReset(() => OnSplashScreenComplete = new());

    public static EngineEvent OnSplashScreenComplete { get; private set; } = new();

    private Image Background => field ??= SceneObject.GetOrAdd<Image>();

    private VideoPlayer Video =>
        field ??=
            GetInChildren<VideoPlayer>(includeInactive: true)
            ?? throw new InvalidOperationException($"{SceneObject.Path} has no video player.");

    protected override void WhenCreated() => Background.TakesHits = false;

    protected override void WhenStarted()
    {
        SetUpRenderTexture();
        Run();
    }

    protected override void WhenDestroyed() => videoTexture?.Destroy();

    private void SetUpRenderTexture()
    {
        // Each side is at least 1, so a layout that measures 0 by 0 still gives a texture of 1 by
        // 1.
        var size = Vector2.Max(Require<LayoutRect>().Size, Vector2.One);
        videoTexture = new Texture2D((int)size.X, (int)size.Y);
        Video.Require<RawImage>().Texture = Video.Output = videoTexture;
    }

    private void Run()
    {
        if (loadNextSceneOnComplete)
            StartLoadingNextScene();
        PlayQuorvelSplash().Then(PlayCustomSplashes).Done(Complete);
    }

    private void StartLoadingNextScene()
    {
        nextScene = Stage.Load(Stage.ActiveScene.BuildIndex + 1);
        nextScene.AllowActivation = false;
    }

    private Promise PlayQuorvelSplash()
    {
        Background.Color = Color.Black;
        Video.SceneObject.IsActive = showQuorvelLogo;
        if (!showQuorvelLogo)
            return Promise.Resolved();

        // A video of 4 seconds plays for 3 and fades during the fourth, unless it is held to the
        // end. Its length is read inside the callbacks, and so only after the video is prepared.
        Video.Prepare();
        var playing = Execute.Promise.OnCondition(() => Video.IsPrepared).Then(Video.Play);
        // The next scene is built in one long frame, which would show the bare ground: the logo's last frame
        // stays in its place until the scene takes over.
        return IsHeldToTheEnd
            ? playing.Then(() => Execute.Promise.Wait(Video.Length))
            : playing
                .Then(() => Execute.Promise.Wait(Video.Length - VIDEO_FADE_TIME))
                .Then(() => Video.Require<CanvasGroup>().TweenAlpha(0, VIDEO_FADE_TIME).AsPromise());
    }

    /// <summary>
    /// True when the next scene follows with no custom splash between. It is asked twice, and the
    /// answers belong together: the video keeps its last frame, and ActivateNextScene leaves out
    /// the fade to black that would delay the scene.
    /// </summary>
    private bool IsHeldToTheEnd => loadNextSceneOnComplete && customSplashes is [];

    /// <summary>
    /// The functions put off each effect until its turn; calling PlayCustomSplashEffect right in
    /// the Select would start the splashes without waiting for one another.
    /// </summary>
    private Promise PlayCustomSplashes() =>
        Promise.Sequence(
            customSplashes.Select(splash => new Func<Promise>(() => PlayCustomSplashEffect(splash)))
        );

    private Promise PlayCustomSplashEffect(SplashDefinition splash)
    {
        var image = new Image
        {
            Sprite = splash.Sprite,
            KeepsAspect = true,
            Color = Color.White.WithAlpha(0),
        };
        SceneObject.AddChild(
            new SceneObject("Custom Splash", new LayoutRect().Pin(Anchor.MiddleCenter, Vector2.Zero)).With(
                image
            )
        );

        return Background
            .TweenColor(splash.BackgroundColor, BackgroundSeconds)
            .AsPromise()
            .Then(() =>
            {
                // Neither tween is waited for. With a display time of 5, the picture fades in over
                // 0.8 seconds, the wait ends at 4.5 and the fade-out at 5, together with the
                // scaling. Both fades fit without overlap from 1.3 seconds up. The background's
                // 0.2 seconds come on top.
                image.TweenAlpha(1, FadeInSeconds);
                image.Rect.Size = new Vector2(splash.StartSize);
                image.Rect.TweenScale(splash.ScaleTo, splash.DisplayTime).Eased(EaseCurve.OutSine);
                return Execute.Promise.Wait(splash.DisplayTime - FadeOutSeconds);
            })
            .Then(() => image.TweenAlpha(0, FadeOutSeconds).AsPromise())
            .Then(() => image.SceneObject.DestroyNow());
    }

    private void Complete()
    {
        // Listeners are called before the next scene is allowed to activate.
        OnSplashScreenComplete.Invoke();
        if (nextScene is not null)
            ActivateNextScene(nextScene);
    }

    private void ActivateNextScene(SceneOperation load)
    {
        if (IsHeldToTheEnd)
            load.AllowActivation = true;
        else
            Background
                .TweenColor(Color.Black, BackgroundSeconds)
                .WhenCompleted(() => load.AllowActivation = true);
    }
}
