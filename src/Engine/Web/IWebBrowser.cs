namespace Engine.Web;

/// <summary>A browser engine that a host plugs in, so that a <see cref="WebView"/> can show real pages.</summary>
public interface IWebBrowser : IDisposable
{
    /// <summary>The user agent that the browser sends when a page is given none.</summary>
    string UserAgent { get; }

    /// <summary>Opens an empty page at once; the browser itself may still be starting, and the page's commands wait for it.</summary>
    IWebPage OpenPage(string userAgent);
}
