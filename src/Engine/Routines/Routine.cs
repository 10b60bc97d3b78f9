/*
 * Runs iterators in steps: Start runs the body at once up to its first wait, then ResumeAll and
 * ResumeAtEndOfFrame carry it on from wait to wait. Both go through Advance, which checks the wait
 * and catches exceptions, to RunToNextWait, which moves the innermost iterator. Stop takes the
 * routine out of Running and out of its owner's list.
 */
using System.Collections;

namespace Engine.Routines;

/// <summary>
/// An iterator that runs across frames on behalf of a component. It yields a <see cref="Wait"/>, any
/// <see cref="IWaitable"/>, or another iterator, which runs at once; anything else waits one frame.
/// </summary>
public sealed class Routine : IWaitable
{
    private static readonly ActiveSet<Routine> Running = new();

    private readonly Component owner;
    /// <summary>
    /// The innermost iterator is on top; those below wait for it to finish.
    /// </summary>
    private readonly Stack<IEnumerator> nesting = [];
    private object? awaited;
    private int yieldedInStep;

    private Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        nesting.Push(body);
    }

    public static int RunningCount => Running.Count;

    public bool IsDone { get; private set; }

    /// <summary>Ends the routine at its current wait, or at its next one when called from inside.</summary>
    public void Stop()
    {
        IsDone = true;
        Running.Remove(this);
        owner.Routines?.Remove(this);
    }

    internal static Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // The refused routine is returned as done, so that code waiting for it does not hang.
        if (owner.IsDestroyed || !owner.SceneObject.IsActiveInHierarchy)
        {
            PlatformLog.Error($"A routine cannot start on '{owner.ObjectName}', which is not active.", owner);
            routine.IsDone = true;
            return routine;
        }
        (owner.Routines ??= []).Add(routine);
        // Precedes the first advance: a body that ends at once calls Stop, which must find the
        // routine here to remove it.
        Running.Add(routine);
        routine.Advance(checkWait: false);
        return routine;
    }

    internal static void ResumeAll()
    {
        foreach (var routine in Running)
        {
            // A routine that yielded at step 7 resumes once Clock.Steps reaches 8, even if its
            // wait was over sooner.
            if (routine.awaited != Wait.EndOfFrame && routine.yieldedInStep < Clock.Steps)
                routine.Advance(checkWait: true);
        }
    }

    internal static void ResumeAtEndOfFrame()
    {
        foreach (var routine in Running)
        {
            if (routine.awaited == Wait.EndOfFrame)
                routine.Advance(checkWait: false);
        }
    }

    private void Advance(bool checkWait)
    {
        try
        {
            // Null or any other value that is not an IWaitable holds nothing back.
            if (!checkWait || awaited is not IWaitable { IsDone: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // Ends only the failing routine; the exception does not reach the loop that resumes
            // the others.
            Stop();
            PlatformLog.Exception(exception, owner);
        }
    }

    private void RunToNextWait()
    {
        // When a nested iterator ends, its parent continues in the same call, without losing a
        // frame.
        while (!IsDone && nesting.TryPeek(out var current))
        {
            if (!current.MoveNext())
                nesting.Pop();
            else if (current.Current is IEnumerator nested and not IWaitable)
                nesting.Push(nested);
            else
            {
                awaited = current.Current;
                yieldedInStep = Clock.Steps;
                return;
            }
        }
        Stop();
    }
}
