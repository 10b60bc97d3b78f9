using System.Diagnostics;

namespace Core;

/// <summary>
/// Captures the call stack of a log line that came without one. Capturing costs tens of microseconds, so only
/// the first lines of each frame get theirs: a burst of thousands of lines in one frame must not hold the game.
/// </summary>
public static class StackCapture
{
    /// <summary>How many stacks one frame captures; the lines beyond it keep an empty stack trace.</summary>
    public const int PerFrame = 200;

    private static int frame = -1;
    private static int capturedInFrame;

    static StackCapture() => ProcessState.OnReset(() => (frame, capturedInFrame) = (-1, 0));

    /// <summary>The stack below the caller's own frames, or null once this frame's share is spent.</summary>
    public static StackTrace? Capture(int ownFrames)
    {
        if (Clock.Frame != frame)
            (frame, capturedInFrame) = (Clock.Frame, 0);
        if (capturedInFrame >= PerFrame)
            return null;
        capturedInFrame++;
        // Without file names: reading them costs as much again, and the method names say where a line came from.
        return new StackTrace(ownFrames + 1, fNeedFileInfo: false);
    }
}
