using System.Collections.Concurrent;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Engine.Inputs;
using Engine.Web;
using PuppeteerSharp;
using PuppeteerSharp.Input;
using Key = Engine.Inputs.Key;
using MouseButton = Engine.Inputs.MouseButton;
using PageButton = PuppeteerSharp.Input.MouseButton;

namespace Engine.Desktop.Web;

/// <summary>
/// A tab of a <see cref="ChromiumBrowser"/>. It watches the main frame's navigations and takes pictures of what the
/// page draws; it never runs script in the page or reads it.
/// </summary>
internal sealed class ChromiumPage : IWebPage
{
    private const string Aborted = "net::ERR_ABORTED";
    private const int PictureQuality = 85;
    private const int LargestPicture = 4096;
    private static readonly TimeSpan PicturePatience = TimeSpan.FromMilliseconds(500);

    private readonly ConcurrentQueue<WebPageReport> reports = new();
    private readonly Lock order = new();
    private readonly Task<IPage> page;
    private Task chain;
    private byte[]? picture;
    private int lastStatus;
    private volatile bool hasFailed;
    private volatile bool isNavigating;
    private volatile bool isAwaitingPicture;
    private volatile bool isDisposed;

    /// <param name="context">The context of this tab alone, closed with it.</param>
    public ChromiumPage(Task<IBrowserContext> context, string userAgent)
    {
        page = Open(context, userAgent);
        chain = page;
    }

    public void Load(string url) =>
        Enqueue(async tab =>
        {
            hasFailed = false;
            var answer = await tab.Client.SendAsync("Page.navigate", new { url });
            if (
                answer is { } reply
                && reply.TryGetProperty("errorText", out var error)
                && error.GetString() is { Length: > 0 } text
                // An abort only means that another navigation took this one's place.
                && text != Aborted
            )
                Fail(text);
        });

    public void Stop() => Enqueue(tab => tab.Client.SendAsync("Page.stopLoading"));

    public void ClearCookies() => Enqueue(tab => tab.Client.SendAsync("Network.clearBrowserCookies"));

    public void ClearCache() => Enqueue(tab => tab.Client.SendAsync("Network.clearBrowserCache"));

    public void SetUserAgent(string userAgent) => Enqueue(tab => tab.SetUserAgentAsync(userAgent));

    public void Resize(int width, int height, float scale) =>
        Enqueue(async tab =>
        {
            isAwaitingPicture = true;
            await tab.SetViewportAsync(
                new ViewPortOptions
                {
                    Width = width,
                    Height = height,
                    DeviceScaleFactor = scale,
                }
            );
            // A new size needs a new picture even where nothing else changes.
            await tab.Client.SendAsync("Page.stopScreencast");
            await StartPictures(tab);
        });

    public void MovePointer(Vector2 position) =>
        Enqueue(tab => tab.Mouse.MoveAsync((decimal)position.X, (decimal)position.Y));

    public void PressPointer(Vector2 position, MouseButton button) =>
        EnqueueInput(async tab =>
        {
            await tab.Mouse.MoveAsync((decimal)position.X, (decimal)position.Y);
            await tab.Mouse.DownAsync(new ClickOptions { Button = ButtonOf(button) });
        });

    public void ReleasePointer(Vector2 position, MouseButton button) =>
        EnqueueInput(async tab =>
        {
            await tab.Mouse.MoveAsync((decimal)position.X, (decimal)position.Y);
            await tab.Mouse.UpAsync(new ClickOptions { Button = ButtonOf(button) });
        });

    public void Wheel(Vector2 position, Vector2 notches) =>
        EnqueueInput(async tab =>
        {
            await tab.Mouse.MoveAsync((decimal)position.X, (decimal)position.Y);
            // A notch scrolls as far as in a desktop browser; the page's y grows downwards.
            await tab.Mouse.WheelAsync((decimal)notches.X * 100, (decimal)-notches.Y * 100);
        });

    public void TypeText(string text)
    {
        // The Space key before it has typed the blank already.
        if (text != " ")
            EnqueueInput(tab => tab.Keyboard.SendCharacterAsync(text));
    }

    public bool PressKey(Key key, Modifiers modifiers)
    {
        if (ChromiumKeys.NameOf(key, modifiers) is not { } name)
            return false;
        EnqueueInput(async tab =>
        {
            var held = ChromiumKeys.Held(modifiers);
            foreach (var modifier in held)
                await tab.Keyboard.DownAsync(modifier);
            await tab.Keyboard.PressAsync(name);
            foreach (var modifier in held)
                await tab.Keyboard.UpAsync(modifier);
        });
        return true;
    }

    public void WaitUntilSettled(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        Task last;
        lock (order)
            last = chain;
        last.Wait(limit);
        while (isNavigating && DateTime.UtcNow < deadline)
            Thread.Sleep(1);
        // A page that looks the same as before sends no picture, so this wait is short.
        var pictureDeadline = DateTime.UtcNow + PicturePatience;
        while (isAwaitingPicture && DateTime.UtcNow < pictureDeadline)
            Thread.Sleep(1);
        isAwaitingPicture = false;
    }

    public bool TryTakeReport(out WebPageReport report) => reports.TryDequeue(out report!);

    public bool TryTakePicture(out byte[] file)
    {
        file = Interlocked.Exchange(ref picture, null)!;
        return file is not null;
    }

    public void Dispose()
    {
        isDisposed = true;
        Enqueue(tab => tab.BrowserContext.CloseAsync());
    }

    private static PageButton ButtonOf(MouseButton button) =>
        button switch
        {
            MouseButton.Right => PageButton.Right,
            MouseButton.Middle => PageButton.Middle,
            _ => PageButton.Left,
        };

    private static Task StartPictures(IPage tab) =>
        tab.Client.SendAsync(
            "Page.startScreencast",
            new
            {
                format = "jpeg",
                quality = PictureQuality,
                maxWidth = LargestPicture,
                maxHeight = LargestPicture,
            }
        );

    private void Enqueue(Func<IPage, Task> command)
    {
        lock (order)
            chain = chain.ContinueWith(async _ => await Run(command)).Unwrap();
    }

    /// <summary>Input changes what the page shows, so a host that waits for the page waits for its next picture too.</summary>
    private void EnqueueInput(Func<IPage, Task> command) =>
        Enqueue(async tab =>
        {
            await command(tab);
            isAwaitingPicture = true;
        });

    private async Task Run(Func<IPage, Task> command)
    {
        try
        {
            var tab = await page;
            if (!tab.IsClosed)
                await command(tab);
        }
        catch (Exception failure) when (!isDisposed)
        {
            Fail(failure.GetBaseException().Message);
        }
        catch (Exception)
        {
            // Whatever fails after the page was given up has nobody left to tell.
        }
    }

    private async Task<IPage> Open(Task<IBrowserContext> context, string userAgent)
    {
        var tab = await (await context).NewPageAsync();
        await tab.SetUserAgentAsync(userAgent);
        // A page without a window never has the focus, and would ignore its autofocus field and the caret.
        await tab.Client.SendAsync("Emulation.setFocusEmulationEnabled", new { enabled = true });
        tab.Request += (_, request) =>
        {
            if (IsMainNavigation(request.Request))
            {
                hasFailed = false;
                isNavigating = true;
                reports.Enqueue(new(WebPageReport.Kinds.Started, request.Request.Url));
            }
        };
        tab.Response += (_, answer) =>
        {
            if (IsMainNavigation(answer.Response.Request))
                lastStatus = (int)answer.Response.Status;
        };
        tab.RequestFailed += (_, request) =>
        {
            if (!IsMainNavigation(request.Request))
                return;
            if (request.Request.FailureText != Aborted)
                Fail(request.Request.FailureText);
            isNavigating = false;
        };
        // The browser's own error page would be reported as a finished page of the address that failed.
        tab.Load += (_, _) =>
        {
            if (!hasFailed)
                reports.Enqueue(new(WebPageReport.Kinds.Finished, tab.Url, lastStatus));
            isAwaitingPicture = true;
            isNavigating = false;
        };
        tab.Close += (_, _) =>
        {
            if (!isDisposed)
                reports.Enqueue(new(WebPageReport.Kinds.CloseRequested));
        };
        tab.Client.MessageReceived += (_, message) =>
        {
            if (message.MessageID == "Page.screencastFrame")
                TakePicture(tab, message.MessageData);
        };
        await StartPictures(tab);
        return tab;
    }

    private void TakePicture(IPage tab, JsonElement frame)
    {
        if (frame.TryGetProperty("data", out var data) && data.GetString() is { } text)
        {
            Volatile.Write(ref picture, Convert.FromBase64String(text));
            isAwaitingPicture = false;
        }
        if (frame.TryGetProperty("sessionId", out var session))
            _ = Acknowledge(tab, session.GetInt32());
    }

    // The browser sends the next picture only once this one is acknowledged.
    private async Task Acknowledge(IPage tab, int session)
    {
        try
        {
            await tab.Client.SendAsync("Page.screencastFrameAck", new { sessionId = session });
        }
        catch (Exception) when (isDisposed || tab.IsClosed)
        {
            // The page closed between the picture and its acknowledgement.
        }
    }

    private bool IsMainNavigation(IRequest request) =>
        request.IsNavigationRequest && request.Frame is { ParentFrame: null };

    /// <summary>Once a navigation: the browser tells of a failed one both in its answer and in an event.</summary>
    private void Fail(string message)
    {
        if (hasFailed)
            return;
        hasFailed = true;
        isNavigating = false;
        reports.Enqueue(new(WebPageReport.Kinds.Failed, Code: -1, Message: message));
    }
}
