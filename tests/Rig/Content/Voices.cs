using System.Linq;
using System.Runtime.InteropServices;

namespace Rig;

/// <summary>Makes voice clips for tests, as WAV files of one channel and 8,000 samples a second.</summary>
public static class Voices
{
    private const int SampleRate = 8000;

    /// <summary>A buzz that opens a mouth as far as the course's voices do, in four syllables a second.</summary>
    public static byte[] Babble(float seconds)
    {
        var samples = new short[(int)(seconds * SampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / SampleRate;
            var syllable = MathF.Max(0, float.SinPi(8 * time) * 0.7f + 0.3f);
            samples[i] = (short)(short.MaxValue * 0.16f * syllable * (time * 160 % 1 * 2 - 1));
        }

        return Wav(samples);
    }

    public static byte[] Silence(float seconds) => Wav(new short[(int)(seconds * SampleRate)]);

    private static byte[] Wav(short[] samples)
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        return
        [
            .. "RIFF"u8,
            .. BitConverter.GetBytes(36 + data.Length),
            .. "WAVEfmt "u8,
            .. Convert.FromHexString("1000000001000100401F0000803E000002001000"),
            .. "data"u8,
            .. BitConverter.GetBytes(data.Length),
            .. data,
        ];
    }
}
