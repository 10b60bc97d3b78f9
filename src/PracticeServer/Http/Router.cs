/*
 * Registers routes with the web application and sends each request through one path. ForUser wraps
 * its check around the route and hands it to ForApp, which adds the token check and the API prefix
 * and hands it to ForAnyone. Serve then lets Answer read the body and run the wrapped route, waits
 * where a late answer is configured, and writes the Reply. A failed check is a thrown Refusal,
 * which Answer turns into a reply like any other.
 */
using System.IO;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using PracticeServer.Storage;

namespace PracticeServer.Http;

/// <summary>Maps routes by who may call them, so that no route can forget its check.</summary>
internal sealed class Router
{
    private const string ApiPrefix = "/api/v1";
    private const string Bearer = "Bearer ";

    private readonly WebApplication web;
    private readonly PracticeOptions options;
    private readonly Accounts accounts;

    public Router(WebApplication web, PracticeOptions options, Accounts accounts)
    {
        this.web = web;
        this.options = options;
        this.accounts = accounts;
        // Unmatched paths go through Serve too, so they get the same JSON form of error as a
        // refused route.
        web.MapFallback(
            "{**path}",
            context => Serve(context, _ => throw Refusal.NotFound("There is no such route."))
        );
    }

    public void ForAnyone(string method, string path, Func<Call, object> route) =>
        web.MapMethods(path, [method], context => Serve(context, route));

    /// <summary>A route of the API, for callers with the API token.</summary>
    public void ForApp(string method, string path, Func<Call, object> route) =>
        ForAnyone(
            method,
            ApiPrefix + path,
            call =>
                Secrets.AreEqual(call.Header("API-Token"), options.ApiToken)
                    ? route(call)
                    : throw Refusal.Unauthorized("The API token is not valid.")
        );

    /// <summary>A route of the API, for callers with the API token and a user's access token.</summary>
    public void ForUser(string method, string path, Func<Call, Account, object> route) =>
        ForApp(
            method,
            path,
            call => route(call, Caller(call) ?? throw Refusal.Unauthorized("The access token is not valid."))
        );

    /// <summary>
    /// "Bearer abc" looks up "abc"; a missing header, another scheme or a lower-case "bearer" gives
    /// null, which ForUser refuses.
    /// </summary>
    private Account? Caller(Call call) =>
        call.Header("Authorization") is { } header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? accounts.ByToken(header[Bearer.Length..])
            : null;

    private async Task Serve(HttpContext context, Func<Call, object> route)
    {
        // The route has finished before any delay starts, so what it changed stands even when the
        // client leaves during the wait.
        var reply = await Answer(context.Request, route);
        var line = $"{context.Request.Method} {context.Request.Path}";
        // Delays of all matching prefixes add up: with "PATCH /api" at 1 s and "PATCH /api/v1" at
        // 2 s, a PATCH to /api/v1/x waits 3 s.
        foreach (
            var (start, delay) in options.LateAnswers.Where(late =>
                line.StartsWith(late.Key, StringComparison.Ordinal)
            )
        )
        {
            try
            {
                await Task.Delay(delay, context.RequestAborted);
            }
            catch (OperationCanceledException)
            {
                // The client has given up, and nobody hears the answer.
                return;
            }
        }
        context.Response.StatusCode = reply.StatusCode;
        if (reply.Location is { } location)
            context.Response.Headers.Location = location;
        if (reply.RetryAfterSeconds is { } seconds)
            context.Response.Headers.RetryAfter = seconds.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        context.Response.ContentType = reply.ContentType;
        // Counts encoded bytes, not characters, as the header requires.
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
    }

    private async Task<Reply> Answer(HttpRequest request, Func<Call, object> route)
    {
        // Reading the body and writing the result as JSON are inside the try as well, so a result
        // that cannot be serialised also ends as a 500.
        try
        {
            var result = route(new Call(request, await ReadBody(request)));
            return result as Reply ?? Reply.Json(result);
        }
        catch (Refusal refusal)
        {
            return Reply.Error(refusal);
        }
        catch (Exception exception)
        {
            options.OnError?.Invoke(exception);
            return Reply.Error(
                new(500, "server_error", "The practice server failed; the game's log says why.")
            );
        }
    }

    private static async Task<string> ReadBody(HttpRequest request)
    {
        try
        {
            using var reader = new StreamReader(request.Body);
            return await reader.ReadToEndAsync();
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            // Kestrel reports a body over its size limit with an exception derived from
            // IOException, so it lands here and not among the server errors.
            throw Refusal.Malformed("The body is too large or was cut short.");
        }
    }
}
