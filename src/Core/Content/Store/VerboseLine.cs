using System.Runtime.CompilerServices;

namespace Core.Utilities;

/// <summary>
/// A line of the store's verbose account, written out only when the store logs at that level: the store asks for
/// every picture and sound, and most runs never read these lines.
/// </summary>
[InterpolatedStringHandler]
public ref struct VerboseLine
{
    private DefaultInterpolatedStringHandler text;

    public VerboseLine(int literalLength, int formattedCount, out bool isWritten)
    {
        IsWritten = isWritten = VersionHandler.DebugLevel.Allow(DebugLevel.Verbose);
        text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public bool IsWritten { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public string ToStringAndClear() => text.ToStringAndClear();
}
