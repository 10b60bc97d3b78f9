using Engine.Inputs;

namespace Engine.Web;

/// <summary>
/// One page of an <see cref="IWebBrowser"/>. Commands return at once and are carried out in order in the
/// background; what the page does comes back as <see cref="WebPageReport"/>s and pictures, taken on the main thread.
/// </summary>
public interface IWebPage : IDisposable
{
    void Load(string url);

    void Stop();

    /// <summary>Forgets the cookies of every page of the browser.</summary>
    void ClearCookies();

    void ClearCache();

    void SetUserAgent(string userAgent);

    /// <summary>In the page's own pixels, each drawn as <paramref name="scale"/> pixels of the screen.</summary>
    void Resize(int width, int height, float scale);

    /// <summary>Positions are the page's pixels from its upper left.</summary>
    void MovePointer(Vector2 position);

    void PressPointer(Vector2 position, MouseButton button);

    void ReleasePointer(Vector2 position, MouseButton button);

    void Wheel(Vector2 position, Vector2 notches);

    void TypeText(string text);

    /// <summary>False for a key that reaches the page as typed text instead, or means nothing to it.</summary>
    bool PressKey(Key key, Modifiers modifiers);

    /// <summary>
    /// Blocks until the commands given so far are done and no navigation is under way, or the time is up. Only for
    /// hosts that step frames faster than real time, as <see cref="Transfers.HoldsClock"/> describes.
    /// </summary>
    void WaitUntilSettled(TimeSpan limit);

    /// <summary>The oldest report not yet taken.</summary>
    bool TryTakeReport(out WebPageReport report);

    /// <summary>The newest picture of the page since the last call, as a PNG or JPEG file; older ones are dropped.</summary>
    bool TryTakePicture(out byte[] file);
}
