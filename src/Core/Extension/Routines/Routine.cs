using System.Collections;
using Engine.Routines;

namespace Core.Extension;

/// <summary>A routine whose result is the first <typeparamref name="T"/> that its body yields. Yield it to wait for its end.</summary>
public sealed class Routine<T> : IWaitable
{
    private readonly Routine running;
    private T? returnValue;
    private RoutineCancelledException? exception;

    /// <summary>Starts at once: the body's first step runs inside this call.</summary>
    public Routine(Component owner, IEnumerator body) => running = owner.StartRoutine(Run(body));

    /// <summary>The result, or the default while there is none.</summary>
    /// <exception cref="RoutineCancelledException">The routine was cancelled, or its body threw.</exception>
    public T? ReturnValue => exception is null ? returnValue : throw exception;

    public bool IsDone => running.IsDone;

    public static implicit operator Routine(Routine<T> routine) => routine.running;

    public void Cancel() => exception ??= new("Coroutine was cancelled");

    private IEnumerator Run(IEnumerator body)
    {
        while (exception is null && TryStep(body))
        {
            if (body.Current is T result)
            {
                returnValue = result;
                yield break;
            }
            yield return body.Current;
        }
    }

    private bool TryStep(IEnumerator body)
    {
        try
        {
            return body.MoveNext();
        }
        catch (Exception failure)
        {
            exception = new("Code in Coroutine threw an exception", failure);
            return false;
        }
    }
}
