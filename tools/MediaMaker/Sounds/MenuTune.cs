/*
 * Writes the menu's music into one looping track. Compose walks through Bars and places bass,
 * chords, melody and brushes at times that its local At works out. As the track loops, notes that
 * ring past the last bar sound over the first. Loudness and brush noise draw on Chance, so the
 * result depends on what was drawn before.
 */
using System.Linq;

namespace MediaMaker.Sounds;

/// <summary>Eight easy bars for keys, bass, brushes and a mallet melody.</summary>
internal static class MenuTune
{
    private const float Beat = 60f / 84;
    private const float Swing = 0.58f;
    private const int Rest = 0;

    private static readonly (int Root, int[] Chord, int[] Eighths)[] Bars =
    [
        (48, [59, 62, 64, 67], [76, Rest, Rest, 79, Rest, 76, 74, Rest]),
        (45, [59, 60, 64, 67], [72, Rest, Rest, Rest, Rest, Rest, 69, 72]),
        (50, [57, 60, 64, 65], [74, Rest, Rest, 77, Rest, 76, 72, Rest]),
        (43, [57, 59, 64, 65], [74, Rest, Rest, Rest, Rest, Rest, Rest, Rest]),
        (52, [55, 59, 62, 67], [79, Rest, Rest, 83, Rest, 81, 79, Rest]),
        (45, [55, 60, 64, 67], [76, Rest, Rest, Rest, Rest, Rest, 79, 76]),
        (41, [57, 60, 64, 67], [81, Rest, 79, 76, Rest, 72, Rest, 74]),
        (43, [57, 60, 62, 65], [Rest, Rest, Rest, Rest, 67, Rest, 72, 74]),
    ];

    public static Track Compose()
    {
        var track = new Track(Bars.Length * 4 * Beat, isLoop: true);
        foreach (var (bar, (root, chord, eighths)) in Bars.Index())
        {
            track.Add(At(0), Voice.Bass(root), 0.75f).Add(At(4), Voice.Bass(root + 7), 0.5f);
            foreach (var (index, pitch) in chord.Index())
                track
                    .Add(At(0) + index * 0.014f, Voice.Keys(pitch), 0.17f)
                    .Add(At(3) + index * 0.01f, Voice.Keys(pitch, 0.45f), 0.11f);
            foreach (var (eighth, pitch) in eighths.Index())
            {
                // A rest draws no chance, so turning one into a note also shifts the random values
                // of all that follows.
                if (pitch != Rest)
                    track.Add(At(eighth), Voice.Mallet(pitch, 0.28f), Chance.Range(0.4f, 0.5f));
                // Eighths 2 and 6, the second and fourth beats, get the louder brush.
                track.Add(At(eighth), Voice.Breath(3600, 0.015f, 0.03f), eighth % 4 == 2 ? 0.07f : 0.025f);
            }

            // Even eighths fall on the beat and odd ones 0.58 of the way to the next. In bar 1,
            // eighth 3 is (4 + 1 + 0.58) beats, about 3.99 seconds.
            float At(int eighth) => (bar * 4 + eighth / 2 + eighth % 2 * Swing) * Beat;
        }
        return track.InRoom(0.2f);
    }
}
