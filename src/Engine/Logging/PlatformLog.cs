using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Logging;

/// <summary>The log. Any thread may write to it; listeners hear each line on the main thread.</summary>
public static class PlatformLog
{
    private static readonly ConcurrentQueue<LogLine> Waiting = [];
    private static bool isDelivering;

    static PlatformLog() =>
        ProcessState.OnReset(() =>
        {
            Waiting.Clear();
            LineLogged = null;
        });

    public static event Action<LogLine>? LineLogged;

    public static void Message(string? text, object? context = null) =>
        Write(new(text ?? "", "", LogKind.Message, context));

    public static void Warning(string? text, object? context = null) =>
        Write(new(text ?? "", CaptureStack(), LogKind.Warning, context));

    public static void Error(string? text, object? context = null) =>
        Write(new(text ?? "", CaptureStack(), LogKind.Error, context));

    public static void Assert(bool condition, string text = "Assertion failed", object? context = null)
    {
        if (!condition)
            Write(new(text, CaptureStack(), LogKind.Assertion, context));
    }

    public static void Exception(Exception exception, object? context = null) =>
        Write(
            new(
                $"{exception.GetType().Name}: {exception.Message}",
                exception.ToString(),
                LogKind.Exception,
                context
            )
        );

    /// <summary>Runs a callback whose failure must not stop its caller; an exception is logged.</summary>
    public static void Guard(Action? callback, object? context = null)
    {
        if (callback is not null)
            Guard(callback, static action => action(), context);
    }

    /// <summary>As the other form, for per-frame callers that must not allocate a closure.</summary>
    public static void Guard<TState>(TState state, Action<TState> callback, object? context = null)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }

    public static string CaptureStack() => new StackTrace(skipFrames: 1).ToString();

    /// <summary>Delivers the lines that came from other threads or from listeners.</summary>
    internal static void Deliver()
    {
        if (isDelivering)
            return;
        isDelivering = true;
        // Counted first: a listener that logs in answer to every line must not hold the frame for ever.
        for (var left = Waiting.Count; left > 0 && Waiting.TryDequeue(out var line); left--)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(LineLogged))
                Guard((listener, line), static call => call.listener(call.line));
        }
        isDelivering = false;
    }

    private static void Write(LogLine line)
    {
        Waiting.Enqueue(line);
        if (FrameLoop.IsMainThread)
            Deliver();
    }
}
