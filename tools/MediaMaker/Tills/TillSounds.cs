/*
 * Synthesises the till's two sounds and saves them as WAV files in the pictures' folder, named
 * after the public constants.
 */
using System.IO;
using MediaMaker.Sounds;

namespace MediaMaker.Tills;

/// <summary>The till's own sounds, which its processes play: the card reader's approval and the receipt printer.</summary>
internal static class TillSounds
{
    public const string Approved = "TillApproved";
    public const string Printer = "TillPrinter";

    public static void Write()
    {
        // A fixed seed, set before any sound is made, keeps repeated runs the same.
        Chance.Seed(17);
        Save(Approved, Cues.Chime(0.09f, 81, 88), peak: 0.3f);
        var printer = new Track(0.9f);
        // The pitches cycle through 84, 86 and 88; the last tick starts at 14 * 0.055 = 0.77,
        // inside the track's 0.9.
        for (var tick = 0; tick < 15; tick++)
            printer.Add(tick * 0.055f, Voice.Mallet(84 + tick % 3 * 2, 0.018f));
        Save(Printer, printer, peak: 0.2f);
    }

    private static void Save(string name, Track track, float peak)
    {
        var path = Path.Combine(Pictures.Folder, $"{name}.wav");
        WavFile.Write(path, track.Master(peak), Track.SampleRate);
        Console.WriteLine(path);
    }
}
