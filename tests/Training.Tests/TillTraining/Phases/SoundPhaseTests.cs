/*
 * Checks how a sound phase ties its end to its clip: when it waits for the clip, when it finishes
 * at once, and what stops a clip that is still playing. The clip arrives through a promise,
 * AudioSource, so a test first runs the host until that promise is settled and only then looks at
 * the source. ShipChime puts the clips on the test server, and a bench given an empty delegate
 * instead has none to offer. The Unplayable and Playable tables pair a phase's XML with the
 * outcome expected of it.
 */
using System.Linq;
using ApplicationTraining.Logic;
using Core;
using Core.Utilities;
using Engine.Audio;
using Engine.Promises;
using Engine.Resources;
using static Training.Tests.TillTraining.Phases.PhaseScript;

namespace Training.Tests.TillTraining.Phases;

public sealed class SoundPhaseTests
{
    /// <summary>
    /// Serves both as the sound's name in the fixtures and as the name of its file under Media, so
    /// the two must stay the same.
    /// </summary>
    private const string Chime = "Chime";
    private const float ChimeSeconds = 1;
    /// <summary>
    /// The dialog's id, which also goes into the clip's file name: dialog 7 with node 1 is looked
    /// for as D7F1.wav.
    /// </summary>
    private const int Greeting = 7;

    /// <summary>
    /// The flag tells whether a clip is asked for at all. An unknown dialog or an empty name gives
    /// nothing to ask for, so no failed request is logged, while "Gone" is requested and fails.
    /// </summary>
    public static TheoryData<string, bool> Unplayable =>
        new()
        {
            { DialogSound(dialog: 404, node: 1, waits: true), false },
            { Sound("", waits: true), false },
            // A clip that the course lacks would otherwise hold the phase for ever.
            { Sound("Gone", waits: true), true },
            { Sound("Gone", waits: false), true },
        };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void APhaseWhoseSoundCannotBeHadFinishesWithoutPlaying(string phase, bool isRequested)
    {
        using var bench = new PhaseBench(phase, courseFiles: _ => { });
        var sound = bench.Start<ApplicationProcessStepPhasePlaySoundBehaviour>();
        bench.Host.Step();

        Assert.True(sound.IsFinished);
        Assert.Equal(PromiseState.Rejected, sound.AudioSource.State);
        Assert.Equal(isRequested, bench.Host.HasLogged("Sound could not be had"));
        // Looks at the sources of the whole stage, so a clip started on some other object would be
        // caught too.
        Assert.DoesNotContain(Sources(), source => source.IsPlaying);
    }

    public static TheoryData<string, bool> Playable =>
        new()
        {
            { Sound(Chime, waits: true), true },
            { Sound(Chime, waits: false), false },
            { DialogSound(Greeting, node: 1, waits: true), true },
        };

    [Theory]
    [MemberData(nameof(Playable))]
    public void ASoundHoldsItsPhaseUntilItHasStoppedWhenItIsToWait(string phase, bool waits)
    {
        using var bench = new PhaseBench(phase, ShipChime);
        // Loaded before the phase starts, because the dialog row finds its clip through this
        // dialog. The other rows take no notice of it.
        DialogScript
            .Load(DialogScript.Dialog(Greeting, "Greeting", "Barista", DialogScript.Npc("Morning!")))
            .Done();
        var sound = bench.Start<ApplicationProcessStepPhasePlaySoundBehaviour>();
        bench.Host.RunUntil(() => sound.AudioSource.State == PromiseState.Resolved, seconds: 1);
        var source = sound.AudioSource.Value;
        Assert.NotNull(source);
        Assert.True(source.IsPlaying);
        // A phase that does not wait has finished although its clip is still sounding.
        Assert.Equal(!waits, sound.IsFinished);

        // At 0.8 of the chime's one second the clip still plays, so a waiting phase must still be
        // held here.
        bench.Host.Run(ChimeSeconds * 0.8f);
        Assert.Equal(!waits, sound.IsFinished);
        bench.Host.RunUntil(() => !source.IsPlaying, seconds: ChimeSeconds);
        // The phase sees that the source has stopped in a later frame, so it gets two.
        bench.Host.Step(2);
        Assert.True(sound.IsFinished);
    }

    [Fact]
    public void LeavingAPhaseThatHoldsForItsSoundStopsTheSound()
    {
        using var bench = new PhaseBench(Sound(Chime, waits: true), ShipChime);
        var sound = bench.Start<ApplicationProcessStepPhasePlaySoundBehaviour>();
        bench.Host.RunUntil(() => sound.AudioSource.State == PromiseState.Resolved, seconds: 1);
        var source = sound.AudioSource.Value!;
        Assert.True(source.IsPlaying);

        sound.Destroy();
        bench.Host.Step();

        Assert.False(source.IsPlaying);
        // Being destroyed is not finishing: the phase goes without reporting an end.
        Assert.False(sound.IsFinished);
    }

    [Fact]
    public void ASoundToStopOnContinueThatOutlivesItsPhaseStopsWhenTheStepMovesOn()
    {
        using var bench = new PhaseBench(
            Sound(Chime, waits: false, stopsOnContinue: true)
                + "<ApplicationProcessStepPhaseDelay><Duration>60</Duration></ApplicationProcessStepPhaseDelay>",
            ShipChime
        );
        // The player's account of its phases is written at the verbose level only.
        Settings.Get<DeveloperSettings>().globalDebugLevelOverride = DebugLevel.Verbose;
        // The download answers in a later frame, when the phase has ended.
        var sound = bench.Player.SceneObject.Add(new ApplicationProcessStepPhasePlaySoundBehaviour());
        // The phase is set up by hand, in this order: its model and player first, then its place
        // as the player's current phase, and Run last.
        sound.Initialize(bench.StepModel.Phases[0], bench.Player);
        bench.Player.CurrentPhaseBehaviour = sound;
        sound.Run();
        Assert.True(sound.IsFinished);
        // The minute's delay keeps the step from moving on while the clip is still on its way.
        bench.Start<ApplicationProcessStepPhaseDelayBehaviour>(phase: 1);
        bench.Host.RunUntil(() => sound.AudioSource.State != PromiseState.Pending, seconds: 1);

        var source = sound.AudioSource.Value!;
        Assert.True(source.IsPlaying);
        Assert.True(bench.Host.HasLogged($"Waiting for {Chime} to finish playing"));
        bench.Host.Step(2);
        Assert.True(source.IsPlaying);

        // Any other step object counts as the step having moved on, and that change is what ends
        // the clip.
        bench.Player.CurrentStep = new();
        bench.Host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.True(bench.Host.HasLogged($"we kill the audio clip: {Chime}"));
    }

    /// <summary>
    /// Writes both clips for whichever row is played, each as long as ChimeSeconds, since the tests
    /// time their checks by that length.
    /// </summary>
    private static void ShipChime(TestServer server)
    {
        server.WriteCourseBytes($"Media/{Chime}.wav", Voices.Babble(ChimeSeconds));
        server.WriteCourseBytes($"Media/D{Greeting}F1.wav", Voices.Babble(ChimeSeconds));
    }

    private static IEnumerable<AudioSource> Sources() => Stage.FindAll<AudioSource>();
}
