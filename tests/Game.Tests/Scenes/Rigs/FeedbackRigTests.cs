/*
 * Checks the sound and celebration rigs together on a screen with a single pressable button. The
 * constructor creates the event system, adds the rigs and the screen to the active scene and steps
 * once; the tests then click the button or play effects on it. The button's field stands after the
 * host's because initialisers run in written order, so the framework is up when the button is
 * built.
 */
using System.Linq;
using BlingSystem;
using Core.Audio;
using Core.Effects;
using Engine.Audio;
using Engine.Rendering.Particles;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Layouts;
using Game.Art.Audio;
using Game.Scenes.Rigs;
using Game.Screens.Kit;
using Game.Screens.Kit.Style;

namespace Game.Tests.Scenes.Rigs;

public sealed class FeedbackRigTests : IDisposable
{
    private readonly TestHost host = TestHost.WithFramework();
    private readonly SceneObject button = Ui.Pressable(ButtonStyle.Primary, Ui.Icon(Icons.Star));

    public FeedbackRigTests()
    {
        EventSystem.Create();
        Stage.ActiveScene.Add(
            SoundRig.Build(),
            CelebrationRig.Build(),
            CelebrationRig.BuildStars(),
            Ui.Screen("Screen", ScreenOrder.Menu, button.Dock(Anchor.MiddleCenter))
        );
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryNamedSoundIsInTheCatalog()
    {
        // A constant whose name ends in Stem holds the start of a clip name, so 2 is added: a
        // value of "step" would be looked up as "step2".
        var names = typeof(Sounds)
            .GetFields()
            .Select(constant =>
                $"{constant.GetRawConstantValue()}{(constant.Name.EndsWith("Stem") ? "2" : "")}"
            );
        Assert.All(names, name => Assert.NotNull(AudioClipCatalog.GetLocalClip(name)));
    }

    [Fact]
    public void AButtonOfTheKitClicks()
    {
        using var mixer = AudioMixer.Open();
        var output = new float[4096];
        host.Click(button);
        mixer.Render(output);
        // The lower bound shows that the click is heard, the upper that its peak stays at half of
        // full scale or less.
        Assert.InRange(output.Max(), 0.05f, 0.5f);
    }

    [Fact]
    public void EveryCelebrationPlaysOnItsTargetAndClearsUp()
    {
        // Counted before anything spawns, so that an effect or flying particle left behind shows
        // as a difference at the end.
        var before = Stage.FindAll<Transform>().Count;
        var effects = BlingMaster
            .Instance.GetAllInChildren<ParticleSystem>()
            .ConvertAll(prototype => button.Transform.BlingMe(prototype.ObjectName));
        UIParticleEffectController.Instance.SpawnFromTo(Vector2.Zero, Display.Size);
        host.Step(3);

        // An effect that came back null, has no particles or plays away from the button is not
        // counted and leaves the sum short of six.
        Assert.Equal(
            6,
            effects.Count(effect =>
                effect?.HasParticles() == true
                && effect.System.Transform.Position.IsNear(button.Transform.Position)
            )
        );
        host.Run(2);
        Assert.Equal(before, Stage.FindAll<Transform>().Count);
    }
}
