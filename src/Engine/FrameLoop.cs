using Engine.Animation;
using Engine.Audio;
using Engine.Cameras;
using Engine.Inputs;
using Engine.Navigation;
using Engine.Physics;
using Engine.Promises;
using Engine.Routines;
using Engine.Storage;
using Engine.Tweens;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Immediate;
using Engine.Web;

namespace Engine;

/// <summary>Starts the game, runs its frames and ends it. The window and the test rig both drive this.</summary>
public static class FrameLoop
{
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Makes the calling thread the main one, runs the start-up hooks and loads the first scene.</summary>
    public static void Start(GamePackage package)
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        Stage.Open(package.Scenes);
        foreach (var hook in package.BeforeFirstScene)
            PlatformLog.Guard(hook);
        Stage.LoadFirst();
        foreach (var hook in package.AfterFirstScene)
            PlatformLog.Guard(hook);
    }

    /// <summary>Runs one frame that lasts the given unscaled time. Without a way to draw, it runs headless.</summary>
    public static void Step(float seconds, Action? draw = null)
    {
        Clock.Advance(seconds);
        PlatformLog.Deliver();
        // Before the input, so that what a click sends is answered in a later frame.
        Transfers.Deliver();

        Input.BeginFrame();
        // Before the pointer and every component, so that whatever takes a key has it before anyone looks.
        KeyRouter.Route();
        EventSystem.DeliverInput();

        Stage.ApplyLoads();
        ComponentPasses.Start();

        while (Clock.TakeFixedStep())
        {
            ComponentPasses.FixedStep();
            ContactTracker.Step();
        }

        ComponentPasses.Update();
        Routine.ResumeAll();
        TweenPlayer.Advance();

        // Root motion sets the pace of the agents, and looks are aimed from where they then stand.
        Animator.AdvanceAll();
        Crowd.Step(Clock.Delta);
        Animator.PoseAll();

        ComponentPasses.LateUpdate();

        AudioSource.AdvanceAll(seconds);

        CameraBrain.UpdateAll(Clock.Delta);

        ImmediateGui.DrawAll();
        CanvasSystem.Update();

        draw?.Invoke();

        Routine.ResumeAtEndOfFrame();
        EngineObject.DestroyDoomed();
        PromiseBase.ReportUnhandledFailures();
    }

    public static void NotifyPause(bool isPaused) =>
        Stage.Notify(component => component.RunPauseHook(isPaused));

    public static void NotifyFocus(bool hasFocus) =>
        Stage.Notify(component => component.RunFocusHook(hasFocus));

    /// <summary>Runs the quit hooks, then destroys everything.</summary>
    public static void Stop()
    {
        Stage.Notify(component => component.RunQuitHook());
        Stage.Close();
        EngineObject.DestroyDoomed();
        Preferences.Save();
        Transfers.FinishAtQuit();
        PlatformLog.Deliver();
    }
}
