using System.Buffers.Binary;
using System.IO;

namespace PracticeServer.Storage;

/// <summary>
/// Reads SQLite's write-ahead log at rest. SQLite itself ignores a log, or its end, that does not add up, and so
/// drops committed results without a word.
/// </summary>
internal static class WriteAheadLog
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint Magic = 0x377f0682;
    private const uint Version = 3007000;

    /// <summary>
    /// True when the log has a broken header, or a frame of its current run that does not add up and is followed
    /// by another. A killed write leaves only its last frame unfinished; frames of an earlier run of the log, which
    /// have other salts, are left over by design.
    /// </summary>
    public static bool IsDamaged(string path)
    {
        if (!File.Exists(path))
            return false;
        var log = File.ReadAllBytes(path);
        if (log.Length == 0)
            return false;
        if (log.Length < HeaderBytes || (BinaryPrimitives.ReadUInt32BigEndian(log) & ~1u) != Magic)
            return true;
        var isBigEndian = (log[3] & 1) == 1;
        var pageSize = BinaryPrimitives.ReadInt32BigEndian(log.AsSpan(8));
        if (
            BinaryPrimitives.ReadUInt32BigEndian(log.AsSpan(4)) != Version
            || !(pageSize == 1 || (pageSize is >= 512 and <= 32768 && int.IsPow2(pageSize)))
        )
            return true;
        var sum = Checksum(log.AsSpan(0, 24), (0, 0), isBigEndian);
        if (sum != Stored(log.AsSpan(24)))
            return true;

        var frameBytes = FrameHeaderBytes + (pageSize == 1 ? 65536 : pageSize);
        var salts = log.AsSpan(16, 8);
        var isBroken = false;
        for (var offset = HeaderBytes; offset + frameBytes <= log.Length; offset += frameBytes)
        {
            var frame = log.AsSpan(offset, frameBytes);
            if (!frame.Slice(8, 8).SequenceEqual(salts))
                break;
            if (isBroken)
                return true;
            sum = Checksum(frame[FrameHeaderBytes..], Checksum(frame[..8], sum, isBigEndian), isBigEndian);
            isBroken = sum != Stored(frame.Slice(16));
        }
        return false;
    }

    private static (uint, uint) Stored(ReadOnlySpan<byte> pair) =>
        (BinaryPrimitives.ReadUInt32BigEndian(pair), BinaryPrimitives.ReadUInt32BigEndian(pair[4..]));

    /// <summary>SQLite's running checksum over pairs of 32-bit words, in the byte order that the magic names.</summary>
    private static (uint, uint) Checksum(ReadOnlySpan<byte> data, (uint, uint) start, bool isBigEndian)
    {
        var (s0, s1) = start;
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            s0 += Word(data[at..]) + s1;
            s1 += Word(data[(at + 4)..]) + s0;
        }
        return (s0, s1);

        uint Word(ReadOnlySpan<byte> bytes) =>
            isBigEndian
                ? BinaryPrimitives.ReadUInt32BigEndian(bytes)
                : BinaryPrimitives.ReadUInt32LittleEndian(bytes);
    }
}
