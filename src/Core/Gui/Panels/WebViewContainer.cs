/*
 * Ties an embedded web view to the panel's showing and hiding. Reading Webview makes the view and
 * subscribes to its events; ShowInternal and HideInternal fade an existing view along with the
 * panel but do not make one. Once the panel is hidden, OnBecameHidden detaches and destroys the
 * view, and the next read of Webview starts over. To have a page appear together with the panel,
 * read Webview before calling Show, as the automatic load does.
 */
using Core;
using Core.Events;
using Core.Gui;
using Core.PropertyBindingSystem;
using Core.Utilities;
using Engine.UI;
using Engine.Web;

/// <summary>
/// The panel that holds the embedded web view over a rectangle of the UI. It makes the view on first use and destroys
/// it whenever the panel has been hidden, so that each use starts with a fresh page.
/// </summary>
public sealed class WebViewContainer : ObservablePanel
{
    public const string WebViewObjectName = "[WebView]";
    private const float PlainDuration = 0.4f;
    private const int FramesBeforeAutoLoad = 2;

    [Stored]
    public LayoutRect? webViewFrame;

    [Stored]
    public BoolObservable isClosable = new();

    [Stored]
    public StringObservable url = new();

    private readonly InterfacedEngineEvent beforeDestroyWebView = new();
    /// <summary>
    /// May be null or refer to a destroyed view, so each use tests for a live one first.
    /// </summary>
    private WebView? webview;

    [Stored]
    public bool autoLoadOnStart;

    [ObservableProperty]
    public bool IsClosable
    {
        get => isClosable;
        set => isClosable.Set(this, value, nameof(IsClosable));
    }

    /// <summary>The address loaded at start, and afterwards that of the last page started.</summary>
    [ObservableProperty]
    public string? Url
    {
        get => url;
        set => url.Set(this, value, nameof(Url));
    }

    public IEngineEvent BeforeDestroyWebView => beforeDestroyWebView;

    /// <summary>Made on first use after the panel was last hidden.</summary>
    public WebView Webview => webview is { IsDestroyed: false } live ? live : webview = CreateWebView();

    public ICommand CloseCommand => field ??= new ButtonCommand(Hide, () => IsClosable).RaiseOnChanged(this);

    protected override void WhenCreated()
    {
        if (autoLoadOnStart)
            Execute.OnCondition(
                () => Clock.Frame > FramesBeforeAutoLoad,
                () =>
                {
                    // Loading first makes the view, so that the Show below finds it and fades it
                    // in. With no address, no view is made and the panel appears without one.
                    if (Url is { Length: > 0 } address)
                        Webview.Load(address);
                    Show();
                }
            );
    }

    /// <summary>
    /// Raised whether or not a view exists, so listeners cannot take one for granted.
    /// </summary>
    protected override void WhenDestroyed() => beforeDestroyWebView.Invoke();

    protected override void ShowInternal(bool instantly)
    {
        if (webview is { IsDestroyed: false } live)
        {
            if (Supervised is not { } panel || instantly)
                live.Show(fade: false, PlainDuration);
            else
                live.Show(fade: true, panel.TransitionDuration);
        }
        base.ShowInternal(instantly);
    }

    protected override void HideInternal(bool instantly)
    {
        if (webview is { IsDestroyed: false } live)
        {
            if (Supervised is not { } panel || instantly)
                live.Hide(fade: false, PlainDuration);
            else
                live.Hide(fade: true, panel.TransitionDuration);
        }
        base.HideInternal(instantly);
    }

    protected override void OnBecameHidden()
    {
        if (webview is not { IsDestroyed: false } live)
            return;
        live.PageStarted -= OnPageStarted;
        live.KeyCodeReceived -= OnKeyCode;
        live.ShouldClose -= OnShouldClose;
        // Raised after the handlers are detached but before the destruction, so listeners can
        // still reach the live view.
        beforeDestroyWebView.Invoke();
        live.SceneObject.Destroy();
        webview = null;
    }

    private WebView CreateWebView()
    {
        // Without a frame the panel's own rectangle is used; the cast throws if its transform is
        // not a layout rectangle.
        var frame = webViewFrame ?? (LayoutRect)Transform;
        var view = frame.SceneObject.AddChild(WebView.Template(WebViewObjectName)).Require<WebView>();
        view.PageStarted += OnPageStarted;
        view.KeyCodeReceived += OnKeyCode;
        view.ShouldClose += OnShouldClose;
        view.Follow(frame);
        return view;
    }

    private void OnPageStarted(WebView view, string address) => Url = address;

    private void OnKeyCode(WebView view, string key) => PlatformLog.Message($"KeyCode Recived: {key}", this);

    private bool OnShouldClose(WebView view)
    {
        // Does not ask IsClosable, which governs only CloseCommand.
        Hide();
        return true;
    }
}
