/*
 * Answers requests by a list of rules, each a fragment of a request line with the answer for
 * requests that hold it. Handle, the server's middleware, notes a request, then lets the newest
 * matching rule answer or passes it on to its route. Rules may change while requests arrive, so
 * each change replaces the whole array. A slow rule also carries a completion source, by which
 * Clear releases the requests it holds.
 */
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;

namespace Rig;

/// <summary>Stands in front of the practice server's routes: notes every request, and spoils the chosen ones.</summary>
internal sealed class Saboteur
{
    private volatile Rule[] rules = [];

    public ConcurrentQueue<string> Requests { get; } = [];

    public void Add(string fragment, Func<HttpContext, RequestDelegate, Task> answer) =>
        rules = [new(fragment, answer), .. rules];

    public void Add(string fragment, Fault fault)
    {
        if (fault == Fault.Slow)
        {
            // Without this option, SetResult in Clear could run the held routes on the caller's
            // own thread.
            var mended = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            rules = [new(fragment, (context, route) => Hold(context, route, mended.Task), mended), .. rules];
            return;
        }
        Add(
            fragment,
            fault switch
            {
                Fault.ServerError => Answer(
                    500,
                    """{"success":false,"status":"server_error","message":"Out of order."}"""
                ),
                Fault.Garbage => Answer(200, "<{ not what you asked for"),
                _ => SendHalf,
            }
        );
    }

    public static Func<HttpContext, RequestDelegate, Task> Answer(int status, string body) =>
        (context, _) =>
        {
            context.Response.StatusCode = status;
            return context.Response.WriteAsync(body);
        };

    public void Clear()
    {
        // The rules go first, so a request that follows the release meets none of them.
        var lifted = rules;
        rules = [];
        foreach (var rule in lifted)
            rule.Mended?.SetResult();
    }

    /// <summary>
    /// Only the rule that would answer counts: a slow one behind a newer match gives false.
    /// </summary>
    public bool Holds(string request) => RuleFor(request)?.Mended is not null;

    public Task Handle(HttpContext context, RequestDelegate route)
    {
        var request = $"{context.Request.Method} {context.Request.Path}{context.Request.QueryString}";
        Requests.Enqueue(request);
        return RuleFor(request) is { } rule ? rule.Answer(context, route) : route(context);
    }

    private static async Task Hold(HttpContext context, RequestDelegate route, Task mended)
    {
        // Throws if the client gives up first, and the route then never runs.
        await mended.WaitAsync(context.RequestAborted);
        await route(context);
    }

    private static async Task SendHalf(HttpContext context, RequestDelegate route)
    {
        // The half can be measured only once the route has written its whole answer: 7 bytes give
        // 3.
        var wire = context.Response.Body;
        using var whole = new MemoryStream();
        context.Response.Body = whole;
        await route(context);
        context.Response.Body = wire;
        // The server drops a connection whose answer is shorter than announced.
        await wire.WriteAsync(whole.ToArray().AsMemory(0, (int)whole.Length / 2));
    }

    private Rule? RuleFor(string request) => rules.FirstOrDefault(rule => request.Contains(rule.Fragment));

    private sealed record Rule(
        string Fragment,
        Func<HttpContext, RequestDelegate, Task> Answer,
        TaskCompletionSource? Mended = null
    );
}
