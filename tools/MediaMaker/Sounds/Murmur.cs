/*
 * Mixes a 20-second loop from nine talkers, a low hum and a few cups, then blurs it with two
 * rooms. Talk strings syllables into sentences, and Syllable shapes a noisy buzz with two
 * resonators set to a vowel. Chance decides nearly everything, so reordering the steps changes the
 * sound.
 */
namespace MediaMaker.Sounds;

/// <summary>The shop from a little way off: talk without words, the room's hum and now and then a cup.</summary>
internal static class Murmur
{
    private const float Seconds = 20;
    private const int Talkers = 9;

    private static readonly (float Low, float High)[] Vowels =
    [
        (700, 1150),
        (500, 1750),
        (320, 2100),
        (480, 880),
        (340, 800),
    ];

    public static Track Compose()
    {
        var track = new Track(Seconds, isLoop: true);
        for (var talker = 0; talker < Talkers; talker++)
            Talk(track, hertz: Chance.Range(100f, 220f), gain: Chance.Range(0.5f, 1f));
        // Each breath lasts seven seconds and a new one starts every half second, so they overlap
        // into a steady hum.
        for (var time = 0f; time < Seconds; time += 0.5f)
            track.Add(time, Voice.Breath(220, attack: 1, decay: 1), 0.5f);
        for (var time = 1f; time < Seconds; time += Chance.Range(2.5f, 5f))
        {
            var pitch = Chance.Range(96, 102);
            track
                .Add(time, Voice.Bell(pitch, 0.04f), 0.09f)
                .Add(time + 0.09f, Voice.Bell(pitch, 0.06f), 0.05f);
        }
        // The second room echoes the first one's echoes too, which smears the talk further.
        return track.InRoom(0.7f).InRoom(0.5f);
    }

    private static void Talk(Track track, float hertz, float gain)
    {
        // A talker runs for about one loop's length from a random point, so much of it lands past
        // the end and relies on the track wrapping round.
        var start = Chance.Range(0, Seconds);
        for (var time = start; time < start + Seconds; time += Chance.Range(0.4f, 1.8f))
        {
            // A sentence sinks towards its end.
            for (var left = Chance.Range(4, 12); left > 0; left--)
            {
                // With eight syllables left the pitch factor is 1.04, with one left 0.90.
                var syllable = Syllable(hertz * (0.88f + left * 0.02f) * Chance.Range(0.94f, 1.08f));
                track.Add(time, syllable, gain * Chance.Range(0.4f, 1f));
                // Moves the outer loop's own time on, so the next pause counts from the sentence's
                // end. Syllables overlap by a fifth.
                time += syllable.Seconds * 0.8f;
            }
        }
    }

    private static Voice Syllable(float hertz)
    {
        var (seconds, bend) = (Chance.Range(0.14f, 0.3f), Chance.Range(-0.3f, 0.2f));
        var vowel = Vowels[Chance.Range(0, Vowels.Length)];
        var (low, high) = (new Resonator(vowel.Low, 160), new Resonator(vowel.High, 220));
        // This and the resonators carry over from sample to sample, so a syllable must be read
        // once and in order.
        var muffled = 0f;
        return new Voice(
            seconds,
            time =>
            {
                var buzz = hertz * time * (1 + bend * time) % 1 - 0.5f + Chance.Range(-0.6f, 0.6f);
                muffled += 0.2f * (low.Pass(buzz) + 0.4f * high.Pass(buzz) - muffled);
                // The squared sine is zero at both ends, so a syllable starts and stops without a
                // click.
                return muffled * MathF.Pow(MathF.Sin(MathF.PI * time / seconds), 2);
            }
        );
    }
}
