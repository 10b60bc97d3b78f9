/*
 * Checks how ApplicationTrainingCache walks a process, buffers the pictures and sounds of its
 * steps, and calls back at the end. The first test compares the exact buffering order, the second
 * covers a process with nothing to load, and the third uses a slowed server to hold the walk back.
 * The cache is reached through a shared Instance, while each test brings its own host.
 */
using System.Linq;
using ApplicationTraining.Model;
using ApplicationTraining.UI;
using Core;
using Core.Utilities;
using Engine.Imaging;
using Engine.Resources;
using static Training.Tests.TillTraining.ApplicationScript;

namespace Training.Tests.TillTraining;

public sealed class CacheTests
{
    [Fact]
    public void APopupIsPreloadedBeforeTheStepThatHoldsItAndTheCallbackFollowsTheLastStep()
    {
        using var host = TestHost.WithFramework();
        var system = new ApplicationSystem
        {
            Images = [Screen("till"), Screen("card"), Screen("pin")],
            Processes =
            [
                new()
                {
                    Steps =
                    [
                        new()
                        {
                            // The expected order is from the inside out: pin, then card, then
                            // till, each with its sounds. A popup is therefore ready before the
                            // step that can open it.
                            ImageResourceId = "till",
                            Phases =
                            [
                                Sound("Bell"),
                                new ApplicationProcessStepPhasePlaySound
                                {
                                    PlayDialogSound = true,
                                    DialogId = 12,
                                    DialogNodeId = 345,
                                    SoundName = "Other",
                                },
                            ],
                            Popups =
                            [
                                new()
                                {
                                    ImageResourceId = "card",
                                    Phases = [Sound("Beep")],
                                    Popups =
                                    [
                                        new()
                                        {
                                            // The empty sound name must add no clip, so only Chime
                                            // comes from this popup.
                                            ImageResourceId = "pin",
                                            Phases = [Sound("Chime"), Sound("")],
                                        },
                                    ],
                                },
                            ],
                        },
                        new() { ImageResourceId = "rota", Phases = [Sound("Drawer")] },
                    ],
                },
            ],
        };
        var done = 0;

        ApplicationTrainingCache.Instance.CacheProcess(system, system.Processes[0], () => done++);
        // The callback must not come within the call itself; the walk needs frames to get through
        // the steps.
        Assert.Equal(0, done);
        host.Step(3);

        Assert.Equal(1, done);
        Assert.Equal(
            ["pin-picture", "card-picture", "till-picture"],
            VersionHandler.BufferedTextures.Select(texture => texture.Name)
        );
        // With PlayDialogSound set, the clip name is built from the ids, 12 and 345 giving
        // D12F345, and "Other" is ignored. Drawer is still buffered although its step names a
        // screen the system lacks.
        Assert.Equal(
            ["Chime", "Beep", "Bell", "D12F345", "Drawer"],
            VersionHandler.BufferedAudioClips.Select(clip => clip.Name)
        );
    }

    [Fact]
    public void AProcessWithoutStepsCallsBackAtOnce()
    {
        using var host = new TestHost();
        var done = false;

        ApplicationTrainingCache.Instance.CacheProcess(
            new ApplicationSystem(),
            new ApplicationProcess(),
            () => done = true
        );

        // No frame has been stepped, so this holds only if the callback runs inside CacheProcess.
        Assert.True(done);
    }

    [Fact]
    public void WhileMoreThanTenDownloadsRunTheNextStepWaits()
    {
        using var host = TestHost.Online(
            configure: () => BuiltInResources.Add("Config/ResourceConsumers", new ResourceConsumers()),
            practice: new()
            {
                BeforeStart = server =>
                {
                    // Eleven files, slow0 to slow10, are the smallest number above the limit of
                    // ten. The picture's name does not contain "slow", so it is not held up by the
                    // server itself.
                    foreach (var index in Enumerable.Range(0, 11))
                        server.WriteCourseFile($"Media/slow{index}.txt", "waiting");
                    server.WriteCourseBytes("Screens/till-picture.png", new Texture2D(2, 2).EncodePng());
                },
            }
        );
        host.Server.Break("slow", Fault.Slow);
        foreach (var index in Enumerable.Range(0, 11))
            VersionedText.Cache($"slow{index}");
        // All eleven must be counted as running before the process is cached, or its step could
        // slip through below the limit.
        host.RunUntil(() => VersionHandler.CurrentDownloadCount == 11, seconds: 5);
        host.ReleaseClock();
        var system = new ApplicationSystem { Images = [Screen("till")] };
        var done = false;

        ApplicationTrainingCache.Instance.CacheProcess(
            system,
            new() { Steps = [new() { ImageResourceId = "till" }] },
            () => done = true
        );
        host.Run(2);
        Assert.False(done);
        // No request shows that the step itself waited, and not merely its download.
        Assert.Equal(0, host.Server.CountRequests("till-picture"));

        // Held again, each frame waits for the answers in flight, however long a busy machine takes over them.
        host.Server.Mend();
        host.HoldClock();
        host.RunUntil(() => done, seconds: 600);
        // The request is awaited separately, so the test does not depend on it having reached the
        // server when the callback fires.
        host.RunUntil(() => host.Server.CountRequests("till-picture") == 1, seconds: 600);
    }

    /// <summary>
    /// The suffix keeps picture names apart from screen ids, so the buffered names show that the
    /// image was looked up.
    /// </summary>
    private static ApplicationImage Screen(string id) =>
        new() { ResourceId = id, ImageVersionName = id + "-picture" };

    private static ApplicationProcessStepPhasePlaySound Sound(string name) => new() { SoundName = name };
}
