/*
 * Keeps the latest messages in a bounded queue in memory, where Send adds at one end and drops
 * from the other. Messages gives a reversed copy, from which Page builds its HTML table. Page does
 * not check the key itself, so whoever serves it must ask IsKey first.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace PracticeServer.Messages;

/// <summary>What the practice server would have sent, newest first, and the page that shows it to who has its key.</summary>
internal sealed class Outbox(TimeProvider clock, Action<SentMessage>? onSent, string key)
{
    private const int Kept = 50;

    private readonly ConcurrentQueue<SentMessage> messages = new();

    public IReadOnlyList<SentMessage> Messages => [.. messages.Reverse()];

    public void Send(string to, string purpose, string code)
    {
        var message = new SentMessage(clock.GetUtcNow(), to, purpose, code);
        messages.Enqueue(message);
        // The oldest leave first: the 51st message pushes out the 1st.
        while (messages.Count > Kept)
            messages.TryDequeue(out _);
        // Runs on the sender's thread once the message is queued, so a slow handler holds up Send
        // and an exception from it reaches Send's caller.
        onSent?.Invoke(message);
    }

    public bool IsKey(string? given) => Secrets.AreEqual(given, key);

    /// <summary>Refreshes itself, so that it can stay open beside the game.</summary>
    public string Page()
    {
        var page = new StringBuilder(
            """
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><meta http-equiv="refresh" content="3">
            <title>Practice outbox</title>
            <style>body{font-family:sans-serif;margin:2em;color:#3B2A3F}td,th{padding:.4em 1em;text-align:left}
            .code{font-size:1.4em;font-weight:bold;letter-spacing:.1em}</style></head><body>
            <h1>Practice outbox</h1>
            <p>The practice server sends no texts or e-mails. Here is what it would have sent, newest first.</p>
            <table><tr><th>Time (UTC)</th><th>To</th><th>For</th><th>Code</th></tr>
            """
        );
        foreach (var message in Messages)
            page.Append(
                $"<tr><td>{message.At:HH:mm:ss}</td><td>{WebUtility.HtmlEncode(message.To)}</td>"
                    + $"<td>{message.Purpose}</td><td class=\"code\">{message.Code}</td></tr>"
            );
        return page.Append("</table></body></html>").ToString();
    }
}
