/*
 * Runs an enumerator on an owner component and gives the caller either a handle to control it or a
 * promise for its end. StatefulRoutine wraps the body in its own enumerator, Run, which steps the
 * body by hand so that pausing, stopping and exceptions all pass through one state field.
 * RoutineAsPromise listens to that state, and adds a StatefulRoutineContainer to the owner's
 * object so that destroying the object stops the routine.
 */
using System.Collections;
using Core.Events;
using Engine.Promises;
using FrameRoutine = Engine.Routines.Routine;
using LibraryPromise = Engine.Promises.Promise;

namespace Core.Utilities;

public sealed partial class Execute
{
    /// <summary>Starts a routine that ends only by itself or through its handle.</summary>
    public static IRoutineHandle Routine(IEnumerator routine) => Routine(routine, Self);

    public static IRoutineHandle Routine(IEnumerator routine, Component owningBehaviour)
    {
        var handle = new StatefulRoutine(owningBehaviour);
        handle.Start(routine);
        return handle;
    }

    public static LibraryPromise RoutineAsPromise(IEnumerator routine) => RoutineAsPromise(routine, Self);

    /// <summary>Resolves when the routine finishes; rejects when it throws, or when its owner's object is destroyed.</summary>
    public static LibraryPromise RoutineAsPromise(IEnumerator routine, Component owningBehaviour)
    {
        var promise = new LibraryPromise();
        var handle = new StatefulRoutine(owningBehaviour);
        var container = owningBehaviour.SceneObject.Add(new StatefulRoutineContainer());
        container.SetHandle(handle);

        // Attached before the start, because the first step may already end the routine.
        handle.Exceptionhandler = Fail;
        handle.StateChanged.AddListener(OnStateChanged);
        handle.Start(routine);
        return promise;

        void OnStateChanged(RoutineState state)
        {
            if (state == RoutineState.Stopped)
                Fail(new PromiseCancelledException($"Coroutine was stopped on {owningBehaviour}"));
            else if (state == RoutineState.Finished)
            {
                Detach();
                promise.Resolve();
            }
        }

        void Fail(Exception exception)
        {
            Detach();
            promise.Reject(exception);
        }

        // Destroying the container leads to its WhenDestroyed, which may stop the handle; with the
        // listener already removed, that cannot settle the promise a second time.
        void Detach()
        {
            handle.StateChanged.RemoveListener(OnStateChanged);
            handle.Exceptionhandler = null;
            container.Destroy();
        }
    }

    private sealed class StatefulRoutine(Component owner) : IRoutineHandle
    {
        private readonly InterfacedEngineEvent<RoutineState> onStateChanged = new();
        /// <summary>
        /// End clears this, so a later Start does nothing.
        /// </summary>
        private Component? container = owner;
        private FrameRoutine? running;
        private RoutineState state;

        public IEngineEvent<RoutineState> StateChanged => onStateChanged;

        /// <summary>Takes an exception of the body in place of the log.</summary>
        public Action<Exception>? Exceptionhandler { get; set; }

        /// <summary>
        /// Reading can change the state: the loss of the owner is noticed here, and listeners are
        /// then told Stopped.
        /// </summary>
        public RoutineState State
        {
            get
            {
                if (state != RoutineState.Finished && !container.IsAlive())
                    SetState(RoutineState.Stopped);
                return state;
            }
        }

        private bool IsUnderWay => state is RoutineState.Running or RoutineState.Paused;

        /// <summary>
        /// If the body ends within this call, End runs before the field is assigned and has no
        /// routine to stop; Run then leaves its loop because of the state.
        /// </summary>
        public void Start(IEnumerator body) => running = container?.StartRoutine(Run(body));

        public void Pause()
        {
            if (state == RoutineState.Running)
                SetState(RoutineState.Paused);
        }

        public void Resume()
        {
            if (state == RoutineState.Paused)
                SetState(RoutineState.Running);
        }

        public void Stop() => End(RoutineState.Stopped);

        /// <summary>
        /// The state is tested again before each step, so a Pause or Stop made inside the body
        /// takes effect before its next step. While paused, it yields null and leaves the body
        /// where it was.
        /// </summary>
        private IEnumerator Run(IEnumerator body)
        {
            SetState(RoutineState.Running);
            while (IsUnderWay)
            {
                if (state == RoutineState.Paused)
                    yield return null;
                else if (Advance(body))
                    yield return body.Current;
            }
        }

        /// <summary>
        /// C# forbids yield return inside a try block that has a catch, so the step is a method of
        /// its own. True means that the body has a new Current; false means that the routine has
        /// ended and Run's loop exits.
        /// </summary>
        private bool Advance(IEnumerator body)
        {
            try
            {
                if (body.MoveNext())
                    return true;
            }
            catch (Exception exception)
            {
                // Reported before Stop, so a promise is rejected with this exception and not with
                // the cancellation that a Stopped state would cause.
                Report(exception);
                Stop();
                return false;
            }
            End(RoutineState.Finished);
            return false;
        }

        private void Report(Exception exception)
        {
            if (Exceptionhandler is { } handler)
            {
                handler(exception);
                return;
            }
            PlatformLog.Error(
                $"Exception in coroutine: {exception.Message}\n{exception.StackTrace}",
                container
            );
            PlatformLog.Exception(exception, container);
        }

        /// <summary>
        /// Only a running or paused routine changes state here, so a Stop after Finished leaves it
        /// Finished and raises no second event.
        /// </summary>
        private void End(RoutineState outcome)
        {
            if (IsUnderWay)
                SetState(outcome);
            running?.Stop();
            (container, running) = (null, null);
        }

        private void SetState(RoutineState value)
        {
            state = value;
            onStateChanged.Invoke(value);
        }
    }

    /// <summary>Sits on the owner's object to stop a routine, and so reject its promise, when that object is destroyed.</summary>
    private sealed class StatefulRoutineContainer : Component
    {
        private IRoutineHandle? handle;

        public void SetHandle(IRoutineHandle handle)
        {
            if (this.handle is null)
                this.handle = handle;
            else
                PlatformLog.Error("Handle was already set!", this);
        }

        protected override void WhenDestroyed()
        {
            // Stop raises Stopped, which rejects the promise. A finished routine has already
            // resolved it and is left alone.
            if (handle is { State: not RoutineState.Finished })
                handle.Stop();
            handle = null;
        }
    }
}
