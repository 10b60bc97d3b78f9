/*
 * Builds each short sound as a Track, either voice by voice or through Run, which spaces a list of
 * notes evenly. These tracks don't loop, so whatever a voice still has to say after the track's
 * length is dropped. InRoom echoes only what the track already holds: voices added after it, as in
 * Thud, Pop and Unlock, stay dry.
 */
using System.Linq;

namespace MediaMaker.Sounds;

/// <summary>The short sounds. All but the sad ones are in C major, so any two agree with each other and the menu's tune.</summary>
internal static class Cues
{
    public static Track Knock(int pitch) =>
        new Track(0.11f).Add(0, Voice.Mallet(pitch, 0.012f)).Add(0, Voice.Mallet(pitch - 17, 0.018f), 0.7f);

    public static Track Ticks() => Run(0.3f, 0.055f, [84, 86, 88], pitch => Voice.Mallet(pitch, 0.018f));

    /// <summary>
    /// The length grows with the notes: two notes 0.08 apart give 0.91 seconds. The last would ring
    /// for 1.12 seconds from 0.08, so its faint tail is cut and Master's fade hides the edge.
    /// </summary>
    public static Track Chime(float gap, params int[] pitches) =>
        Run(0.75f + gap * pitches.Length, gap, pitches, pitch => Voice.Mallet(pitch)).InRoom();

    public static Track Sparkle(params int[] pitches) =>
        Run(1.4f, 0.06f, pitches, pitch => Voice.Bell(pitch, 0.22f)).InRoom(0.25f);

    public static Track Sigh(params int[] pitches) =>
        Run(0.85f, 0.14f, pitches, pitch => Voice.Keys(pitch, 0.13f)).InRoom();

    public static Track Thud() => Sigh(58, 55, 51).Add(0, Voice.Glide(190, 70, 0.09f), 1.3f);

    public static Track Pop() =>
        Sparkle(88, 91, 96, 91)
            .Add(0, Voice.Glide(260, 820, 0.025f), 3)
            .Add(0, Voice.Breath(1200, 0.004f, 0.04f), 2);

    public static Track Step(float hertz) =>
        new Track(0.16f)
            .Add(0, Voice.Glide(hertz * 1.7f, hertz, 0.022f))
            .Add(0.01f, Voice.Breath(500, 0.008f, 0.02f), 1.5f);

    /// <summary>A latch that gives, then the way opens.</summary>
    public static Track Unlock() =>
        Chime(0.07f, 72, 79, 84)
            .Add(0, Voice.Mallet(55, 0.012f), 0.9f)
            .Add(0.02f, Voice.Glide(900, 300, 0.02f), 0.8f);

    /// <summary>A rubber stamp that lands firmly on paper.</summary>
    public static Track Stamp() =>
        new Track(0.4f)
            .Add(0, Voice.Glide(170, 55, 0.07f), 1.3f)
            .Add(0, Voice.Breath(700, 0.004f, 0.05f), 1.2f)
            .Add(0.01f, Voice.Mallet(72, 0.02f), 0.5f);

    /// <summary>A run of notes that lands on a chord.</summary>
    public static Track Fanfare(int[] run, int[] chord)
    {
        const float Gap = 0.11f;
        // One gap after the run's last note: three notes start at 0, 0.11 and 0.22, and the chord
        // lands at 0.33.
        var landing = run.Length * Gap;
        var track = Run(landing + 1.8f, Gap, run, pitch => Voice.Mallet(pitch));
        // Each chord note starts 15 milliseconds after the one before, like a hand rolling over
        // the keys.
        foreach (var (index, pitch) in chord.Index())
            track.Add(landing + index * 0.015f, Voice.Keys(pitch, 0.38f), 0.35f);
        // The bell doubles the chord's last pitch, so the chord must not be empty.
        return track.Add(landing, Voice.Bell(chord[^1]), 0.7f).InRoom();
    }

    private static Track Run(float seconds, float gap, int[] pitches, Func<int, Voice> voice)
    {
        var track = new Track(seconds);
        foreach (var (index, pitch) in pitches.Index())
            track.Add(index * gap, voice(pitch));
        return track;
    }
}
