using System.Threading.Tasks;
using Engine.Imaging;
using Engine.Inputs;
using Engine.Tweens.Kinds;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Events.Handling;
using Engine.UI.Graphics;

namespace Engine.Web;

/// <summary>
/// A page of the installed browser, drawn over its rectangle of the UI and handed the pointer and keys that reach it.
/// It observes addresses only. Reports reach its listeners on the main thread, in a frame after they happened,
/// unless <see cref="WebViews.IsDispatchPaused"/>.
/// </summary>
public sealed class WebView : Component, IPressHandler, IHoverHandler, IWheelHandler, IKeystrokeHandler
{
    private const float InstantDuration = 0;
    private const float ScaleTolerance = 0.01f;
    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(10);

    private IWebPage? page;
    private Texture2D? picture;
    private RawImage? image;
    private CanvasGroup? group;
    private bool isHovered;
    private Vector2 lastPointer;
    private (int Width, int Height) pageSize;
    private float pageScale;
    private readonly Queue<WebPageReport> early = new();
    private Task<(Pixel[] Pixels, int Width)>? decoding;

    public event Action<WebView, string>? PageStarted;

    /// <summary>The status code and the final address after redirects, query included.</summary>
    public event Action<WebView, int, string>? PageFinished;

    /// <summary>The browser's code and description of the failure.</summary>
    public event Action<WebView, int, string>? PageError;

    /// <summary>Asked when the page or the trainee (with Esc) wants it closed; an answer of yes hides the view.</summary>
    public event Func<WebView, bool>? ShouldClose;

    /// <summary>Each key that the view passed on to the page other than typed text, by name.</summary>
    public event Action<WebView, string>? KeyCodeReceived;

    public bool IsShown { get; private set; }

    /// <summary>The final address of the page that finished last, query included; empty until one has.</summary>
    public string Address { get; private set; } = "";

    /// <summary>The one set, or else the browser's own.</summary>
    public string UserAgent
    {
        get => field ?? WebViews.Browser?.UserAgent ?? "";
        set
        {
            field = value;
            page?.SetUserAgent(value);
        }
    }

    /// <summary>A detached object with what a web view needs, to be cloned where one is wanted.</summary>
    public static SceneObject Template(string name = "[WebView]") =>
        new SceneObject(name, new LayoutRect().Stretch()).With(
            new RawImage { Color = Color.White },
            new CanvasGroup
            {
                Alpha = 0,
                BlocksHits = false,
                IsInteractable = false,
            },
            new WebView()
        );

    public void Load(string url)
    {
        if (Page() is { } open)
            open.Load(url);
        else
            early.Enqueue(new(WebPageReport.Kinds.Failed, url, -1, WebViews.UnavailableReason));
    }

    public void Stop() => page?.Stop();

    public void ClearCookies() => Page()?.ClearCookies();

    public void ClearCache() => Page()?.ClearCache();

    /// <summary>Puts the view inside <paramref name="frame"/>, covering it, so that it moves and sizes with it.</summary>
    public void Follow(LayoutRect frame)
    {
        Transform.SetParent(frame, keepWorldPose: false);
        ((LayoutRect)Transform).Stretch();
    }

    public void Show(bool fade, float duration) => SetShown(true, fade, duration);

    public void Hide(bool fade, float duration) => SetShown(false, fade, duration);

    public void WhenPressed(PointerData pointer)
    {
        EventSystem.Current?.Select(SceneObject);
        if (ToPage(pointer.Position) is { } at)
            page?.PressPointer(at, pointer.Button);
    }

    public void WhenReleased(PointerData pointer)
    {
        if (ToPage(pointer.Position) is { } at)
            page?.ReleasePointer(at, pointer.Button);
    }

    public void WhenPointerEntered(PointerData pointer) => isHovered = true;

    public void WhenPointerExited(PointerData pointer) => isHovered = false;

    public void WhenWheelTurned(PointerData pointer)
    {
        if (ToPage(pointer.Position) is { } at)
            page?.Wheel(at, pointer.Wheel);
    }

    public bool TakeKeystroke(Keystroke keystroke)
    {
        if (page is null || !IsShown)
            return false;
        if (keystroke.Text is { Length: > 0 } text)
        {
            page.TypeText(text);
            return true;
        }
        if (keystroke.Key == Key.Escape)
        {
            AskToClose();
            return true;
        }
        if (!page.PressKey(keystroke.Key, keystroke.Modifiers))
            return false;
        KeyCodeReceived?.Invoke(this, keystroke.Key.ToString());
        return true;
    }

    protected override void WhenCreated()
    {
        image = SceneObject.Get<RawImage>();
        group = SceneObject.Get<CanvasGroup>();
    }

    protected override void EachFrame()
    {
        if (page is null)
        {
            Dispatch(early);
            return;
        }
        FollowSize();
        // As with transfers: a host that steps faster than real time sees each page as if it had kept pace.
        if (Transfers.HoldsClock)
            page.WaitUntilSettled(LongestHold);
        if (isHovered && Input.MousePosition != lastPointer && ToPage(Input.MousePosition) is { } at)
        {
            lastPointer = Input.MousePosition;
            page.MovePointer(at);
        }
        TakePicture(page);
        if (WebViews.IsDispatchPaused)
            return;
        // A listener may destroy the view, or pause the dispatch, in the middle.
        while (!IsEnding && !WebViews.IsDispatchPaused && page?.TryTakeReport(out var report) == true)
            Report(report);
    }

    protected override void WhenDestroyed()
    {
        page?.Dispose();
        page = null;
        picture?.DestroyNow();
        picture = null;
    }

    private IWebPage? Page()
    {
        if (page is null && WebViews.Browser is { } browser)
        {
            page = browser.OpenPage(UserAgent);
            pageSize = default;
            FollowSize();
            Dispatch(early);
        }
        return page;
    }

    private void Dispatch(Queue<WebPageReport> reports)
    {
        while (!WebViews.IsDispatchPaused && reports.TryDequeue(out var report))
            Report(report);
    }

    private void Report(WebPageReport report)
    {
        switch (report.Kind)
        {
            case WebPageReport.Kinds.Started:
                PageStarted?.Invoke(this, report.Url);
                break;
            case WebPageReport.Kinds.Finished:
                Address = report.Url;
                PageFinished?.Invoke(this, report.Code, report.Url);
                break;
            case WebPageReport.Kinds.Failed:
                PageError?.Invoke(this, report.Code, report.Message);
                break;
            case WebPageReport.Kinds.CloseRequested:
                AskToClose();
                break;
        }
    }

    private void AskToClose()
    {
        if (ShouldClose?.Invoke(this) ?? true)
            Hide(fade: false, InstantDuration);
    }

    private void SetShown(bool isShown, bool fade, float duration)
    {
        IsShown = isShown;
        if (group is null)
            return;
        group.KillTweens();
        group.BlocksHits = group.IsInteractable = isShown;
        if (fade && duration > 0)
            group.TweenAlpha(isShown ? 1 : 0, duration);
        else
            group.Alpha = isShown ? 1 : 0;
        // A page over the screen takes the keyboard, as a dialog would, so that its first field can be typed in.
        if (isShown)
            EventSystem.Current?.Select(SceneObject);
        else if (EventSystem.Current?.Selected == SceneObject)
            EventSystem.Current.Select(null);
    }

    /// <summary>The page is laid out in the UI's units and drawn at the screen's pixels, so that it is as large and as sharp as the UI.</summary>
    private void FollowSize()
    {
        if (
            page is null
            || !TryScreenBounds(out var lower, out var upper)
            || Transform is not LayoutRect rect
        )
            return;
        var size = (
            Width: (int)MathF.Round(rect.LocalRect.Size.X),
            Height: (int)MathF.Round(rect.LocalRect.Size.Y)
        );
        var scale = (upper.X - lower.X) / rect.LocalRect.Size.X;
        if (
            size.Width < 1
            || size.Height < 1
            || (size == pageSize && MathF.Abs(scale - pageScale) < ScaleTolerance)
        )
            return;
        (pageSize, pageScale) = (size, scale);
        page.Resize(size.Width, size.Height, scale);
    }

    private Vector2? ToPage(Vector2 screen)
    {
        if (pageSize.Width < 1 || !TryScreenBounds(out var lower, out var upper))
            return null;
        var fraction = (screen - lower) / (upper - lower);
        return new Vector2(fraction.X * pageSize.Width, (1 - fraction.Y) * pageSize.Height);
    }

    private bool TryScreenBounds(out Vector2 lower, out Vector2 upper)
    {
        lower = upper = default;
        if (Transform is not LayoutRect rect || rect.LocalRect.Size.X <= 0 || rect.LocalRect.Size.Y <= 0)
            return false;
        lower = rect.LocalToScreen(rect.LocalRect.Min);
        upper = rect.LocalToScreen(rect.LocalRect.Max);
        return upper.X > lower.X && upper.Y > lower.Y;
    }

    // Decoded off the main thread, one at a time: a picture that arrives meanwhile replaces the one waiting.
    private void TakePicture(IWebPage open)
    {
        if (decoding is { IsCompleted: true } done)
        {
            decoding = null;
            if (done.IsCompletedSuccessfully)
                ShowPicture(done.Result.Pixels, done.Result.Width);
            else
                ImageFiles.Refuse(done.Exception?.GetBaseException().Message ?? "the page's picture");
        }
        if (decoding is null && open.TryTakePicture(out var file))
            decoding = Task.Run(() => ImageFiles.ReadPixels(file));
    }

    private void ShowPicture(Pixel[] pixels, int width)
    {
        var height = pixels.Length / width;
        if (picture is null)
            picture = new Texture2D(width, height) { Name = "WebView" };
        else if (picture.Width != width || picture.Height != height)
            picture.Reallocate(width, height);
        picture.SetPixels(pixels);
        image?.Texture = picture;
    }
}
