/*
 * Builds the game's clips one after another and writes each as a WAV file. Run seeds Chance, asks
 * Cues, MenuTune and Murmur for tracks, and hands them to Save. The noisy sounds all draw from one
 * random sequence, so their order here is part of the result. The folder is relative, so the
 * command has to start in the repository's root, which Program checks.
 */
using System.IO;
using static Game.Art.Audio.Sounds;

namespace MediaMaker.Sounds;

/// <summary>Makes the game's built-in sounds. Every run gives the same files.</summary>
internal static class SoundsCommand
{
    private const string Folder = "src/Game/Art/Audio/Clips";

    public static void Run()
    {
        // Must come before the first track is built, as voices draw their noise while they are
        // added.
        Chance.Seed(1);
        Directory.CreateDirectory(Folder);

        // The peak is the sound's place in the mix: what is heard often is kept low.
        Save(ButtonClick, Cues.Knock(84), peak: 0.2f);
        Save(ButtonHover, Cues.Knock(91), peak: 0.06f);
        Save(ScoreUpdate, Cues.Ticks(), peak: 0.08f);
        Save($"{PositiveStem}1", Cues.Chime(0.08f, 72, 79), peak: 0.36f);
        Save($"{PositiveStem}2", Cues.Chime(0.08f, 74, 81), peak: 0.36f);
        Save($"{PositiveStem}3", Cues.Chime(0.08f, 76, 84), peak: 0.36f);
        Save(Wrong, Cues.Sigh(63, 58), peak: 0.34f);
        Save(StreakBroken, Cues.Thud(), peak: 0.4f);
        Save(StreakHit, Cues.Chime(0.06f, 79, 84, 88), peak: 0.24f);
        Save(Bonus, Cues.Chime(0.07f, 72, 76, 79, 84, 88), peak: 0.38f);
        Save(RocketPop, Cues.Pop(), peak: 0.4f);
        Save(StarGain, Cues.Sparkle(84, 91, 96), peak: 0.3f);
        Save(MinigameStart, Cues.Chime(0.1f, 67, 74), peak: 0.28f);
        Save(StartModule, Cues.Fanfare([67, 72, 76], [60, 67, 72, 79]), peak: 0.4f);
        Save(ScoreboardShow, Cues.Fanfare([76, 74], [53, 65, 69, 72]), peak: 0.34f);
        Save(BadgeShow, Cues.Fanfare([60, 64, 67, 72, 76, 79], [48, 64, 67, 72, 84]), peak: 0.45f);
        Save(BadgeSecond, Cues.Sparkle(79, 81, 84, 86, 88, 91), peak: 0.28f);
        // Steps contain noise: a noisy sound put in above them would change these clips, the music
        // and the murmur. Chimes and sighs draw nothing.
        Save($"{StepStem}1", Cues.Step(95), peak: 0.09f);
        Save($"{StepStem}2", Cues.Step(110), peak: 0.08f);
        Save(MenuMusic, MenuTune.Compose(), peak: 0.26f);
        Save(ShopMurmur, Murmur.Compose(), peak: 0.13f);

        // Last, so that the chance they draw leaves the sounds above as they were.
        Save(UnlockModule, Cues.Unlock(), peak: 0.32f);
        // The stamp draws noise as well, so a new sound is best added below.
        Save(Stamp, Cues.Stamp(), peak: 0.36f);
        Save(AllCertified, Cues.Fanfare([67, 72, 76, 79], [48, 60, 67, 76, 84]), peak: 0.42f);
        Save(HintButton, Cues.Chime(0.05f, 81, 88), peak: 0.22f);
        Save(Collect, Cues.Sparkle(88, 91, 93), peak: 0.26f);
        Save(MissionPhaseBegin, Cues.Chime(0.09f, 69, 76, 81), peak: 0.3f);
        Save(MissionObjectiveAdded, Cues.Chime(0.06f, 81, 76), peak: 0.22f);
    }

    /// <summary>
    /// Master scales the loudest sample to the peak, so gains inside a track set only the balance
    /// between its voices. The track must hold some sound, since that loudest sample is the
    /// divisor.
    /// </summary>
    private static void Save(string name, Track track, float peak)
    {
        var path = $"{Folder}/{name}.wav";
        WavFile.Write(path, track.Master(peak), Track.SampleRate);
        Console.WriteLine(path);
    }
}
