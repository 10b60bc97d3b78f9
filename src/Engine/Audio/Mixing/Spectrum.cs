/*
 * Weights the samples with a window, runs a recursive Fourier transform over them and keeps the
 * strengths of the lower half. For real input the upper half only mirrors it, hence two samples
 * for each bin.
 */
namespace Engine.Audio.Mixing;

/// <summary>Splits a stretch of sound into frequency bands.</summary>
internal static class Spectrum
{
    /// <param name="samples">Twice as many as there are bins.</param>
    /// <param name="bins">A power of two of them. A full-scale tone reads about 0.36 in its bin.</param>
    public static void Analyse(ReadOnlySpan<float> samples, Span<float> bins)
    {
        // Fourier halves its output down to length 1, which works out evenly only for powers of
        // two.
        if (!BitOperations.IsPow2(bins.Length))
            throw new ArgumentException("The number of bins must be a power of two.", nameof(bins));

        Span<Complex> windowed = stackalloc Complex[samples.Length];
        Span<Complex> bands = stackalloc Complex[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            windowed[i] = samples[i] * BlackmanHarris(Math.Tau * i / samples.Length);
        Fourier(windowed, stride: 1, bands);
        // A full-scale tone peaks at half the sample count times the window's mean, 0.35875, so
        // dividing by the bin count leaves about 0.36.
        for (var i = 0; i < bins.Length; i++)
            bins[i] = (float)(bands[i].Magnitude / bins.Length);
    }

    private static double BlackmanHarris(double angle) =>
        0.35875 - 0.48829 * Math.Cos(angle) + 0.14128 * Math.Cos(2 * angle) - 0.01168 * Math.Cos(3 * angle);

    /// <summary>
    /// The input stays in place and the stride picks from it: of 8 samples, the first half
    /// transforms 0, 2, 4, 6 and the second 1, 3, 5, 7.
    /// </summary>
    private static void Fourier(ReadOnlySpan<Complex> input, int stride, Span<Complex> output)
    {
        if (output.Length == 1)
        {
            output[0] = input[0];
            return;
        }

        var half = output.Length / 2;
        Fourier(input, stride * 2, output[..half]);
        Fourier(input[stride..], stride * 2, output[half..]);
        for (var i = 0; i < half; i++)
        {
            // Both values are read before either slot is overwritten.
            var even = output[i];
            var odd = output[half + i] * Complex.FromPolarCoordinates(1, -Math.PI * i / half);
            output[i] = even + odd;
            output[half + i] = even - odd;
        }
    }
}
