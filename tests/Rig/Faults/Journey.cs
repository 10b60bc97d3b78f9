using _Zembl.Scripts;
using _Zembl.Scripts.StoryboardFrames;
using _Zembl.Scripts.UI;
using Core;
using Core.Gui.PanelSupervision;
using Engine.Inputs;
using Game.Screens;

namespace Rig;

/// <summary>
/// Plays the real game from the splash through a short shift and back to the menu, for as long as it lets the player
/// on. It fails when the game neither goes on nor says why.
/// </summary>
public sealed class Journey(TestHost host)
{
    public const int Score = 700;

    public const string Offline = "Waiting for a connection";
    public const string CannotStart = "The game could not start";
    public const string NotSignedIn = "could not sign you in";
    public const string Refused = "did not sign you in";
    public const string TooSlow = "taking too long";
    public const string ShopClosed = "We could not open the shop";

    /// <summary>A notice beside the scoreboard, which does not end the journey.</summary>
    public const string Pending = "Your result will be sent later";

    /// <summary>When the notice says that the result goes: then, and no sooner, is it sent.</summary>
    public const string SentAtSignIn = "will be sent the next time you sign in";

    private const float PatienceSeconds = 90;
    private const float GlanceSeconds = 0.25f;

    private static readonly string[] Obstacles =
    [
        CannotStart,
        ShopClosed,
        NotSignedIn,
        Refused,
        TooSlow,
        Offline,
    ];

    private string? obstacle;

    /// <summary>Runs as each leg begins: the place to break something.</summary>
    public Action<Leg>? BeforeLeg { get; init; }

    public IReadOnlyList<string> Shifts { get; init; } = ["morning_rush"];

    /// <summary>How long each shift is really played before its clock is run down.</summary>
    public float PlaySeconds { get; init; }

    private static bool IsInMainScene => Stage.ActiveScene.Name == "Main";

    /// <summary>Null after the whole way; otherwise the message, one of the constants, at which the player was left.</summary>
    public string? Walk()
    {
        if (!ReachMenu())
            return obstacle;
        foreach (var shift in Shifts)
            PlayShift(shift);
        return null;
    }

    /// <summary>From the menu to the menu, ending on <see cref="Score"/>.</summary>
    public void PlayShift(string shift)
    {
        BeforeLeg?.Invoke(Leg.Briefing);
        host.OpenBriefing(shift);
        new ShiftBot(host).Play(() =>
            GameTimer.IsRunning
            && !GameTimer.IsPaused
            && GameTimer.TotalTime - GameTimer.TimeLeft >= PlaySeconds
        );

        BeforeLeg?.Invoke(Leg.Scoreboard);
        EndShift();
        host.LeaveScoreboard();
    }

    /// <summary>Runs the clock down on <see cref="Score"/>.</summary>
    public void EndShift()
    {
        ScoreEventReceiver.IsActive = false;
        ScoreEventReceiver.CurrentScore = Score;
        GameTimer.ResetTimer(0);
        // Whatever the player is in the middle of holds the end back.
        if (Stage.FindAll<BehaviourModuleFrame>().Exists(frame => frame.IsActive))
            new ShiftBot(host).Play();
    }

    private bool ReachMenu()
    {
        BeforeLeg?.Invoke(Leg.Launch);
        if (!Await(() => EntryPlay.HasKeyboard("Password") || EntryPlay.HasKeyboard("ReturningUser")))
            return false;

        BeforeLeg?.Invoke(Leg.SignIn);
        if (EntryPlay.HasKeyboard("Password"))
            host.TypeCredentials("trainee");
        else
            host.Press(Key.Return);
        if (!Await(() => User.IsLoggedIn))
            return false;

        BeforeLeg?.Invoke(Leg.Course);
        if (!Await(() => IsInMainScene || EntryPlay.HasKeyboard(VersionedResourceCache.ConfirmPanel)))
            return false;

        BeforeLeg?.Invoke(Leg.Media);
        if (!IsInMainScene)
            host.Press(Key.Return);
        if (!Await(() => IsInMainScene))
            return false;

        BeforeLeg?.Invoke(Leg.Opening);
        if (!Await(() => PanelSupervisor.IsPanelShowing(PanelNames.Disclaimer)))
            return false;
        host.ClickWhenReady("disclaimer.accept");
        host.WaitForFrame<MainMenuFrame>();
        return true;
    }

    private bool Await(Func<bool> hasGoneOn)
    {
        var deadline = Clock.UnscaledTime + PatienceSeconds;
        for (var nextGlance = 0f; !hasGoneOn(); host.Step())
        {
            if (Clock.UnscaledTime < nextGlance)
                continue;
            nextGlance = Clock.UnscaledTime + GlanceSeconds;
            var screen = string.Join(" | ", host.TextsOnScreen());
            if ((obstacle = Array.Find(Obstacles, screen.Contains)) is not null)
                return false;
            if (Clock.UnscaledTime > deadline)
                throw host.Failure($"The game neither goes on nor says why. On screen: {screen}");
        }
        return true;
    }
}
