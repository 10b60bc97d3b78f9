/*
 * Reduces the current spectrum of an audio source to a loudness and a yes or no for hissing. Level
 * averages a range of bins and smooths it over a ring of recent samples, so its answer depends on
 * earlier calls, whereas DetectSibilant keeps no history. The ring does not tell sources apart, so
 * give each voice its own meter.
 */
using System.Linq;
using Engine.Audio;

namespace Core.Characters;

/// <summary>Measures a playing voice: how loud it is, and whether it hisses.</summary>
internal sealed class SpeechMeter
{
    private const float c_lowPassFrequency = 300;
    private const float c_highPassFrequency = 8000;
    private const float c_frequencyMax = 44100;
    private const int NumSamples = 256;
    private const int SizeFilter = 5;

    private readonly float[] bands = new float[NumSamples];
    private readonly float[] coarseBands = new float[64];
    private readonly float[] recent = new float[SizeFilter];
    private int position;
    private int taken;

    /// <summary>The loudness of the speech band, averaged over the last few calls.</summary>
    public float Level(AudioSource source) =>
        GetTimedAverage(BandVol(source, c_lowPassFrequency, c_highPassFrequency));

    public bool DetectSibilant(AudioSource source)
    {
        source.GetSpectrum(coarseBands);
        var middle = Mean(coarseBands, 15, 20);
        // A sound that is equally loud in all three ranges does not count, and the 0.001 floor
        // keeps near silence from passing.
        return middle > 0.001f && middle > Mean(coarseBands, 21, 31) && middle > Mean(coarseBands, 4, 13);
    }

    private static float Mean(float[] values, int first, int last)
    {
        var sum = 0f;
        for (var i = first; i <= last; i++)
            sum += values[i];
        return sum / (last - first + 1);
    }

    private float BandVol(AudioSource source, float low, float high)
    {
        source.GetSpectrum(bands);
        // 300 * 256 / 44100 is 1.7, cut to bin 1; 8000 gives 46.4, cut to bin 46.
        return Mean(
            bands,
            (int)(low * NumSamples / c_frequencyMax),
            (int)(high * NumSamples / c_frequencyMax)
        );
    }

    private float GetTimedAverage(float sample)
    {
        recent[position] = sample;
        position = (position + 1) % SizeFilter;
        taken = int.Min(taken + 1, SizeFilter);
        // Slots fill from 0, so until five samples are in, the empty ones are left out of the
        // mean.
        return Mean(recent, 0, taken - 1);
    }
}
