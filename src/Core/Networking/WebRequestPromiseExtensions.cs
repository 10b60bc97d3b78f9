/*
 * Wraps a web request in a promise, so that callers can chain on it instead of handling its
 * events. The private promise class settles at once for a finished request; otherwise it sends the
 * request if needed, then reports progress until the completion event settles it.
 */
using Core.Utilities;
using Engine.Promises;
using Engine.Web;

namespace Core.Networking;

/// <summary>Turns web requests into promises.</summary>
public static class WebRequestPromiseExtensions
{
    /// <summary>Sends the request unless that has been done. A failure is an <see cref="EngineWebException"/>.</summary>
    public static Promise<WebRequest> Promise(this WebRequest webRequest) =>
        new EngineWebRequestPromise(webRequest);

    /// <summary>
    /// Needs a network error whose text contains "timeout" in any case, so a null request or a
    /// plain HTTP error gives false.
    /// </summary>
    public static bool IsTimedOut(this WebRequest? webRequest) =>
        webRequest is { IsNetworkError: true, Error: { } error }
        && error.Contains("timeout", StringComparison.OrdinalIgnoreCase);

    private sealed class EngineWebRequestPromise : Promise<WebRequest>
    {
        private readonly WebRequest request;
        private float previousProgress;

        public EngineWebRequestPromise(WebRequest request)
        {
            this.request = request;
            if (request.IsDone)
            {
                // Settles from the present state instead of waiting for an event; the
                // unsubscription in Finish then removes nothing, which is harmless.
                Finish();
                return;
            }

            if (!request.IsSent)
                request.Send();
            request.Completed += Finish;
            Execute.Until(() => !IsPending, ReportChangedProgress);
        }

        private void ReportChangedProgress()
        {
            // Unchanged progress is not reported again.
            if (Scalar.Approximately(request.Progress, previousProgress))
                return;
            previousProgress = request.Progress;
            ReportProgress(previousProgress);
        }

        private void Finish()
        {
            request.Completed -= Finish;
            if (request.IsNetworkError || request.IsHttpError)
                Reject(new EngineWebException(request));
            else
                Resolve(request);
        }
    }
}
