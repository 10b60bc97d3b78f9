using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using static System.FormattableString;

namespace MediaMaker.Voices;

/// <summary>Records a line: the program flite speaks it, and sox softens, levels and stores it.</summary>
internal static class Booth
{
    private const int SampleRate = 22050;
    private const string Soften = "highpass 70 equalizer 3200 1.2q -3 treble -3 6000";
    private const string TrimBothEnds = "silence 1 0.01 0.2% reverse silence 1 0.01 0.2% reverse";
    private const string Even = "norm -6 compand 0.005,0.12 6:-70,-70,-30,-24,-6,-12 0 -90 0.005";
    private const string Room = "pad 0.05 0.15 reverb 12 70 25 0";

    /// <summary>The dialog channel plays at twice the volume, so a peak stays below half of full scale.</summary>
    private const float HighestPeak = 0.45f;

    /// <summary>The root mean square of every line.</summary>
    private const float Loudness = 0.07f;

    /// <param name="path">Its extension chooses the format.</param>
    public static void Record(string text, Speaker speaker, string path)
    {
        var (take, polished) = (Path.GetTempFileName(), Path.GetTempFileName());
        try
        {
            // Resampling for the size changes the pace too, which the stretch makes up for.
            Run(
                "flite",
                [
                    .. Words(Invariant($"-voice {speaker.Model} --setf int_f0_target_mean={speaker.Pitch}")),
                    .. Words(Invariant($"--setf int_f0_target_stddev={speaker.Melody}")),
                    .. Words(Invariant($"--setf duration_stretch={1 / (speaker.Pace * speaker.Size)}")),
                    .. new[] { "-t", text, "-o", take },
                ]
            );
            var resize = Invariant($"gain -6 speed {1 / speaker.Size} rate {SampleRate}");
            var effects = Words($"{resize} {Soften} {TrimBothEnds} {Even} {Room} channels 1");
            Run("sox", ["-R", "-t", "wav", take, "-t", "f32", polished, .. effects]);

            Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
            var level = Invariant($"-R -v {Gain(polished)} -t f32 -r {SampleRate} -c 1");
            string[] encoding = path.EndsWith(".wav", StringComparison.Ordinal) ? ["-b", "16"] : [];
            Run("sox", [.. Words(level), polished, .. encoding, path]);
        }
        finally
        {
            File.Delete(take);
            File.Delete(polished);
        }
    }

    private static float Gain(string rawFile)
    {
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(rawFile).AsSpan()).ToArray();
        var loudness = MathF.Sqrt(samples.Average(sample => sample * sample));
        return MathF.Min(Loudness / loudness, HighestPeak / samples.Max(MathF.Abs));
    }

    private static string[] Words(string text) => text.Split(' ');

    private static void Run(string program, string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new IOException(
                $"{program} {string.Join(' ', arguments)} ended with code {process.ExitCode}."
            );
    }
}
