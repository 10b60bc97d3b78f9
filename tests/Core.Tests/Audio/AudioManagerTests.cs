/*
 * Plays clips through an AudioManager and judges most results by what the mixer renders. Steady
 * clips hold one constant level, so Heard can divide the last rendered sample by that level and
 * get the sum of the playing volumes. AddAudio registers "Room" and "Tune" in a catalog before
 * adding the manager, because music and ambience are requested by name. Time passes only when a
 * test steps or runs the host, which is what lets cooldowns, fades and queued sounds advance.
 */
using System.IO;
using System.Linq;
using Core.Audio;
using Engine.Audio;

namespace Core.Tests.Audio;

public sealed class AudioManagerTests
{
    /// <summary>
    /// Keeps the loudest expected mix, a volume sum of 4.5, at 0.45 and so within the range of −1
    /// to 1 for float samples.
    /// </summary>
    private const float Level = 0.1f;

    [Fact]
    public void AClipIsNotDoubledWhileFreshAndThePoolHasALimit()
    {
        using var host = TestHost.WithFramework();
        var (audio, mixer, clip) = (AddAudio(host), AudioMixer.Open(), Steady("Cue"));

        audio.Play(clip);
        Assert.Null(audio.Play(clip));
        Assert.Equal(1, Heard(mixer), 0.01);

        audio.Play(clip, overrideCooldown: true);
        // Lets the cooldown pass, so that the refusal on the next line comes from exclusive mode.
        // The clips last 40,000 / 8,000 = 5 seconds and are still playing.
        host.Run(0.3f);
        Assert.Null(audio.Play(clip, exclusiveMode: true));
        audio.Play(clip, volume: 0.5f);
        Assert.Null(audio.Play(Steady("Fourth")));
        // Two sources at full volume and one at half make 2.5. Those three fill the pool, which is
        // why "Fourth" was refused.
        Assert.Equal(2.5, Heard(mixer), 0.01);

        audio.Stop(clip);
        Assert.Equal(0, Heard(mixer), 0.01);
    }

    [Fact]
    public void TheGuardSpansEveryChannelMuteSilencesNamesAndAShortLoopTakesAnySilentSource()
    {
        using var host = TestHost.WithFramework();
        var (audio, mixer) = (AddAudio(host), AudioMixer.Open());
        audio.PlayMusic("Tune");
        // The clip already plays as music, so the guard against doubling refuses it as an effect
        // too.
        Assert.Null(audio.Play(AudioClipCatalog.GetLocalClip("Tune")));

        audio.MuteAll = true;
        // Muting refuses a clip requested by name, while the clips passed as objects below still
        // play.
        Assert.Null(audio.PlayClipByName("Room"));
        foreach (var name in (string[])["A", "B", "C"])
            Assert.NotNull(audio.Play(Steady(name)));
        Assert.Null(audio.Play(Steady("D")));

        audio.PlayForSeconds(Steady("E"), seconds: 0.5f, volume: 0.5f);
        // The music, A, B and C add up to 4, and E adds 0.5 although the pool has just refused D.
        // Once E's half second is over, 4 remains.
        Assert.Equal(4.5, Heard(mixer), 0.01);
        host.Run(0.6f);
        Assert.Equal(4, Heard(mixer), 0.01);
    }

    [Fact]
    public void LoopsFadeOnTheirOwnChannelsAndARestartOutlivesAFadeOut()
    {
        using var host = TestHost.WithFramework();
        var (audio, mixer) = (AddAudio(host), AudioMixer.Open());

        audio.PlayAmbience("Room");
        audio.PlayMusic("Tune", fadeInTime: 1);
        host.Run(0.3f);
        // The ambience gives 1 and the music is 0.3 seconds into a one-second fade. The wide range
        // leaves room for the shape of the fade curve.
        Assert.InRange(Heard(mixer), 1.2, 1.8);
        host.Run(1);
        Assert.Equal(2, Heard(mixer), 0.01);

        audio.StopAmbience(fadeOutTime: 1);
        audio.StopMusic(fadeOutTime: 1);
        host.Run(0.5f);
        // Restarts the music halfway through its fade-out. If the old fade went on, it would
        // silence the new playback within the next second, and the sum would be 0 instead of 1.
        audio.PlayMusic("Tune");
        host.Run(1);
        Assert.Equal(1, Heard(mixer), 0.01);
        Assert.True(audio.IsPlayingMusic());
    }

    [Fact]
    public void AQueuedSoundWaitsForTheMusicButNotForTheAmbience()
    {
        using var host = TestHost.WithFramework();
        var (audio, mixer) = (AddAudio(host), AudioMixer.Open());
        audio.PlayAmbience("Room");
        audio.PlayMusic("Tune");

        audio.AfterChannel(AudioManager.c_allChannels, Steady("Later"), volume: 0.5f);
        host.Step(2);
        Assert.Equal(2, Heard(mixer), 0.01);
        audio.StopMusic();
        host.Step();
        // The ambience at 1 still plays beside the queued clip at 0.5, so waiting for all channels
        // does not include the ambience.
        Assert.Equal(1.5, Heard(mixer), 0.01);
    }

    [Fact]
    public void TheNarratorFadesOutInASecond()
    {
        using var host = TestHost.WithFramework();
        var (audio, mixer) = (AddAudio(host), AudioMixer.Open());
        audio.AfterChannel(AudioManager.c_narratorIndex, Steady("Call"));
        host.Step();

        audio.FadeOutNarrator();
        host.Run(0.5f);
        Assert.Equal(0.5, Heard(mixer), 0.05);
        host.Run(0.6f);
        Assert.Equal(0, Heard(mixer), 0.01);
    }

    [Fact]
    public void TheCatalogKeepsTheFirstOfANameWhateverItsCaseAndMatchesVoiceSuffixes()
    {
        using var host = TestHost.WithFramework();
        var first = Steady("D12F3M");
        host.Add(
            new AudioClipCatalog
            {
                audioAssetCollections = [Collection(first), Collection(Steady("D12F3M"), Steady("D7F1"))],
            }
        );
        host.ExpectError("Multiple registrations on name: D12F3M");

        Assert.Same(first, AudioClipCatalog.GetLocalClip("D12F3M")?.Clip);
        Assert.Same(first, AudioClipCatalog.GetLocalClip("d12f3m")?.Clip);
        // A request without the suffix finds D12F3M, and one with an added K finds D7F1. The
        // lower-case "d7f1k" finds nothing, so the case of the suffix matters here.
        Assert.Equal(
            ["d12f3", "D7F1K"],
            new[] { "d12f3", "D7F1K", "d7f1k" }.Where(name => AudioClipCatalog.TryGetDialogClip(name, null))
        );
    }

    [Fact]
    public void ALineCutsTheNarratorCanBeRepeatedAndIsDroppedWhenStoppedOnItsWay()
    {
        using var host = TestHost.Online(
            practice: new PracticeSetup
            {
                BeforeStart = server =>
                    Array.ForEach(
                        ["One", "Two", "Call"],
                        name => server.WriteCourseBytes($"{name}.wav", Voices.Silence(seconds: 1))
                    ),
            }
        );
        host.SignIn();
        var audio = AddAudio(host);

        // The phrase is stopped while its request is still on its way, so the late result must be
        // false and must not start playback.
        var late = audio.PlayDialogPhrase("Two");
        audio.StopDialogPhrase();
        Assert.False(host.Await(late) || audio.IsPlayingDialogPhrase);

        host.Await(audio.PlayNarrator("Call"));
        // The order covers an immediate repeat, a change of line and a return to an earlier one.
        foreach (var line in (string[])["One", "One", "Two", "One"])
        {
            Assert.True(host.Await(audio.PlayDialogPhrase(line)));
            host.Step();
            Assert.True(audio.IsPlayingDialogPhrase);
        }
        Assert.False(audio.IsPlayingNarrator);
        // The recorded files last one second, so a start time of 5 lies beyond the end and the
        // call yields false.
        Assert.False(host.Await(audio.PlayDialogPhrase("Two", startTime: 5)));
        Assert.False(host.Await(audio.PlayDialogPhrase("Absent")));
    }

    private static AudioManager AddAudio(TestHost host)
    {
        host.Add(
            new AudioClipCatalog { audioAssetCollections = [Collection(Steady("Room"), Steady("Tune"))] }
        );
        return host.Add(new AudioManager());
    }

    private static AudioCollectionAsset Collection(params AudioClip[] clips) =>
        new() { clipEntries = [.. clips.Select(clip => new AudioClipEntry { audioClip = clip })] };

    /// <summary>A constant level, so that the mix is the sum of the volumes.</summary>
    private static AudioClip Steady(string name) =>
        new(name, new Waveform([.. Enumerable.Repeat(Level, 40_000)], 1, 8000));

    private static double Heard(AudioMixer mixer)
    {
        var output = new float[8192];
        mixer.Render(output);
        return output[^1] / Level;
    }
}
