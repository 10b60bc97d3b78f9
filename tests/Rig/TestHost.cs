using System.IO;
using System.Linq;
using System.Runtime.CompilerServices;
using Engine.Storage;
using Engine.Web;
using Game;

namespace Rig;

/// <summary>
/// Runs the engine headless on a stepped clock. An error in the log that was not announced with
/// <see cref="ExpectError"/> fails the next step, or the disposal.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private readonly List<LogLine> log = [];
    private readonly List<LogLine> unexpected = [];
    private readonly List<string> expected = [];
    private readonly DirectoryInfo dataFolder;
    private readonly bool keepsData;
    private readonly GamePackage package;
    private readonly int seed;
    private readonly TestServer? server;
    private bool hasFailed;

    /// <param name="practice">Gives the game a practice server. Without one it has no backend and stays offline.</param>
    /// <param name="dataFolder">A data folder that outlives the host. Without one it gets a temporary folder.</param>
    public TestHost(
        GamePackage? package = null,
        int seed = 1,
        PracticeSetup? practice = null,
        string? dataFolder = null
    )
    {
        this.dataFolder = dataFolder is null
            ? Directory.CreateTempSubdirectory("dunmarrow-")
            : new(dataFolder);
        keepsData = dataFolder is not null;
        this.package = package ?? new GamePackage();
        this.seed = seed;
        if (practice is not null)
        {
            server = new(practice);
            practice.BeforeStart?.Invoke(server);
        }
        Start();
    }

    private TestHost(Action awaitFrame)
    {
        (package, dataFolder) = (new GamePackage(), new DirectoryInfo(DataFolder.Root));
        keepsData = true;
        RunFrame = _ => awaitFrame();
        PlatformLog.LineLogged += Record;
    }

    public IReadOnlyList<LogLine> Log => log;

    /// <summary>Runs one frame with the given way to draw. A benchmark puts its stopwatch here.</summary>
    public Action<Action?> RunFrame { get; set; } = draw => FrameLoop.Step(FrameSeconds, draw);

    /// <summary>Lets logged errors pass, for a test that breaks things wholesale and judges the <see cref="Log"/> itself.</summary>
    public bool ToleratesErrors
    {
        get;
        set
        {
            field = value;
            if (value)
                unexpected.Clear();
        }
    }

    public TestServer Server => server ?? throw Failure("This host has no practice server.");

    /// <summary>A host with the game's configuration and settings, and the framework started on them.</summary>
    /// <param name="configure">Runs before the framework starts: the place to replace a built-in resource.</param>
    public static TestHost WithFramework(
        GamePackage? package = null,
        Action? configure = null,
        int seed = 1
    ) => new(GameStartUp.WithFramework(package ?? new GamePackage(), configure), seed);

    /// <summary>As <see cref="WithFramework"/>, talking to a practice server of its own.</summary>
    public static TestHost Online(
        GamePackage? package = null,
        Action? configure = null,
        PracticeSetup? practice = null,
        int seed = 1
    ) => new(GameStartUp.WithFramework(package ?? new GamePackage(), configure), seed, practice ?? new());

    /// <summary>Plays a game that somebody else has started and steps. Such a host is neither restarted nor disposed.</summary>
    public static TestHost Follow(Action awaitFrame) => new(awaitFrame);

    /// <summary>Puts a tree into the active scene.</summary>
    public SceneObject Add(SceneObject root) => Stage.ActiveScene.Add(root);

    /// <summary>Puts a component on a new root object.</summary>
    public T Add<T>(T component)
        where T : Component => SceneObject.Create(typeof(T).Name).Add(component);

    public void Step(int frames = 1, Action? draw = null)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame(draw);
            FailOnUnexpectedErrors();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Steps until the condition holds, and fails when that takes longer than the given game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var framesLeft = seconds / FrameSeconds; !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                throw Failure(
                    $"Still waiting after {seconds} s for: {what}\nThe log ends:\n{string.Join('\n', log.TakeLast(10).Select(line => line.Text))}"
                );
            Step();
        }
    }

    /// <summary>Quits the game and starts it again on the same data folder.</summary>
    public void Restart()
    {
        FrameLoop.Stop();
        Start();
    }

    /// <summary>Ends the game as a kill does, with nothing told and nothing saved, and starts it again on its data.</summary>
    public void Kill() => Start();

    /// <summary>
    /// Lets frames run on while requests are in flight, for tests of a server that hangs. Until then every request is
    /// answered in the frame after it was sent, in sending order.
    /// </summary>
    public void ReleaseClock() => Transfers.HoldsClock = false;

    public void HoldClock() => Transfers.HoldsClock = true;

    /// <summary>Allows errors that contain the text, and demands at least one before the host is disposed.</summary>
    public void ExpectError(string fragment)
    {
        expected.Add(fragment);
        unexpected.RemoveAll(line => line.Text.Contains(fragment));
    }

    public bool HasLogged(string fragment, LogKind? kind = null) =>
        log.Exists(line => line.Text.Contains(fragment) && (kind is null || line.Kind == kind));

    /// <summary>The exception to throw when the game did not do what a test asked of it.</summary>
    public RigException Failure(string message)
    {
        hasFailed = true;
        return new(message);
    }

    public void Dispose()
    {
        FrameLoop.Stop();
        ProcessState.Reset();
        server?.Dispose();
        if (!keepsData)
            dataFolder.Delete(recursive: true);
        // A second failure thrown from here would hide the first.
        if (hasFailed)
            return;
        FailOnUnexpectedErrors();
        if (
            expected.Find(fragment => !log.Exists(line => line.IsFailure && line.Text.Contains(fragment))) is
            { } missing
        )
            throw Failure($"The expected error was never logged: {missing}");
    }

    private void Start()
    {
        ProcessState.Reset();
        Chance.Seed(seed);
        DataFolder.Root = dataFolder.FullName;
        HoldClock();
        server?.Connect();
        PlatformLog.LineLogged += Record;
        FrameLoop.Start(package);
    }

    private void Record(LogLine line)
    {
        log.Add(line);
        if (line.IsFailure && !ToleratesErrors && !expected.Exists(line.Text.Contains))
            unexpected.Add(line);
    }

    private void FailOnUnexpectedErrors()
    {
        if (unexpected is not [var first, ..])
            return;
        unexpected.Clear();
        throw Failure($"Unexpected error in the log: {first.Text}\n{first.StackTrace}");
    }
}
