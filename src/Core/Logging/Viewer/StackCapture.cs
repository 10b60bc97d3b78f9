using System.Diagnostics;
using System.Linq;
using System.Reflection;
using System.Text;

namespace Core;

/// <summary>
/// Captures the call stack of a log line that came without one. Capturing costs tens of microseconds, so only
/// the first lines of each frame get theirs: a burst of thousands of lines in one frame must not hold the game.
/// </summary>
public static class StackCapture
{
    /// <summary>How many stacks one frame captures; the lines beyond it keep an empty stack trace.</summary>
    public const int PerFrame = 64;

    private static int frame = -1;
    private static int capturedInFrame;

    static StackCapture() => ProcessState.OnReset(() => (frame, capturedInFrame) = (-1, 0));

    /// <summary>
    /// The methods of the current call, from the code that wrote the line outwards, or null once this frame's
    /// share is spent. The log's own frames are left out by what they are rather than by count, as the compiler may
    /// fold some of them into their callers. Only the methods are kept, which the runtime shares, so that a long
    /// session's lines hold little memory.
    /// </summary>
    public static MethodBase[]? Capture()
    {
        if (Clock.Frame != frame)
            (frame, capturedInFrame) = (Clock.Frame, 0);
        if (capturedInFrame >= PerFrame)
            return null;
        capturedInFrame++;

        // Without file names: reading them costs as much again, and the method names say where a line came from.
        var frames = new StackTrace(1, fNeedFileInfo: false).GetFrames();
        int first = 0;
        while (first < frames.Length && IsLogging(frames[first].GetMethod()?.DeclaringType))
            first++;
        var methods = new List<MethodBase>(frames.Length - first);
        for (int i = first; i < frames.Length; i++)
        {
            if (frames[i].GetMethod() is { } method)
                methods.Add(method);
        }
        return [.. methods];
    }

    /// <summary>The captured call as text, one "at" line a method.</summary>
    public static string Format(MethodBase[]? methods)
    {
        var text = new StringBuilder();
        foreach (var method in methods ?? [])
        {
            var parameters = method
                .GetParameters()
                .Select(parameter => $"{parameter.ParameterType.Name} {parameter.Name}");
            text.Append("   at ")
                .Append(method.DeclaringType?.FullName)
                .Append('.')
                .Append(method.Name)
                .Append('(')
                .AppendJoin(", ", parameters)
                .Append(')')
                .Append(Environment.NewLine);
        }
        return text.ToString();
    }

    private static bool IsLogging(Type? type)
    {
        for (; type is not null; type = type.DeclaringType)
        {
            if (
                type == typeof(PlatformLog)
                || type == typeof(StackCapture)
                || type == typeof(RuntimeLog)
                || type == typeof(ConsolePlusLive)
            )
                return true;
        }
        return false;
    }
}
