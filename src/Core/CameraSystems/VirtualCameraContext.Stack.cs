/*
 * Decides which context is in force. The stack is a queue ordered by priority rather than by time
 * of pushing, and Top is its first entry. When the top changes here, the context that loses it is
 * switched off before the new Top is activated. In that order a camera shared by both ends in the
 * state that the new one remembers. Pop and Remove leave the default context in place, so there is
 * something to fall back to.
 */
namespace Core.CameraSystems;

public sealed partial class VirtualCameraContext
{
    private const string DefaultStays = "The default context cannot be removed from the context-stack";
    private const int LeadOverCurrent = 100;

    public static VirtualCameraContext? Current => Shared.Stack.Count > 0 ? Shared.Stack.First : null;

    private static VirtualCameraContext Top => Current ?? Default;

    public int Priority
    {
        get => priority;
        set
        {
            if (value == priority)
                return;
            if (value <= c_defaultContextPriority)
                PlatformLog.Warning(
                    "A context's priority cannot be set lower or equal to the default context's priority, which is -1"
                );
            else if (IsDefaultContext)
                PlatformLog.Warning("The default context's priority cannot be changed.");
            else
                Reorder(value);
        }
    }

    public static void Push(VirtualCameraContext context)
    {
        if (!TryPush(context))
            PlatformLog.Warning($"Context already present on the stack: {context.Name}");
    }

    public static void Push(string contextName) => Push(Get(contextName));

    /// <summary>False when the context is on the stack already.</summary>
    public static bool TryPush(VirtualCameraContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.IsDestroyed)
            throw new ArgumentOutOfRangeException(nameof(context), "Destroyed contexts cannot be pushed");
        if (context.IsOnStack)
            return false;

        var previous = Current;
        // A context that ranks below the current one just waits: pushed at 20 under one at 150,
        // its key -20 sorts behind -150 and Top stays the same.
        Shared.Stack.Enqueue(context, -context.priority);
        if (previous != Top)
            previous?.Deactivate();
        // Runs even when Top has not changed, which sets its cameras back to their remembered
        // states.
        Top.Activate();
        return true;
    }

    /// <summary>False when there is no such context.</summary>
    public static bool TryPush(string contextName)
    {
        if (!TryGet(contextName, out var context))
            return false;
        // Push only warns when the context is on the stack already, so this overload still returns
        // true then, unlike the one that takes a context.
        Push(context);
        return true;
    }

    public static bool TryPushToTop(string contextName)
    {
        if (!TryGet(contextName, out var context))
            return false;
        context.PushToTop();
        return true;
    }

    public static void PushToTop(string contextName)
    {
        if (!TryPushToTop(contextName))
            throw new ArgumentOutOfRangeException(
                nameof(contextName),
                $"Context does not exist {contextName}"
            );
    }

    public static bool Remove(VirtualCameraContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.IsDefaultContext)
            throw new ArgumentOutOfRangeException(nameof(context), DefaultStays);
        if (!Shared.Stack.Remove(context))
            return false;

        if (context.IsActive)
            context.Deactivate();
        Top.Activate();
        return true;
    }

    public static bool Remove(string contextName)
    {
        if (c_defaultContextName.Equals(contextName, StringComparison.OrdinalIgnoreCase))
            throw new ArgumentOutOfRangeException(nameof(contextName), DefaultStays);
        if (TryGet(contextName, out var context))
            return Remove(context);
        PlatformLog.Warning($"Context does not exist:  {contextName}");
        return false;
    }

    /// <summary>Takes the current context off the stack, unless it is the default one, and returns it.</summary>
    public static VirtualCameraContext Pop()
    {
        if (Top.IsDefaultContext)
            return Default;
        var popped = TakeTop();
        Top.Activate();
        return popped;
    }

    public static IReadOnlyList<VirtualCameraContext> PopAllAbove(VirtualCameraContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.IsDestroyed)
            throw new ArgumentOutOfRangeException(nameof(context), "using destroyed context");
        if (!context.IsOnStack)
            throw new ArgumentOutOfRangeException(nameof(context), "The supplied context is not the stack.");

        List<VirtualCameraContext> popped = [];
        // Ends because the context was found on the stack above. The list runs from the top down,
        // and contexts passed on the way are not activated.
        while (Top != context)
            popped.Add(TakeTop());
        if (popped.Count > 0)
            context.Activate();
        return popped;
    }

    public static void ClearStack()
    {
        Current?.Deactivate();
        Shared.Stack.Clear();
        // The stack is empty here, so the push succeeds and activates the default context. The
        // others stay registered and can be pushed again.
        Push(Default);
    }

    public static void LogStackState() =>
        PlatformLog.Message($"VirtualCameraContext.StackState:\n{string.Join('\n', Shared.Stack)}");

    public void PushSelf() => Push(this);

    public void PopSelf() => Remove(this);

    public void ResetPriority() => Priority = OriginalPriority;

    /// <summary>Outranks the current context, unless their priorities are equal.</summary>
    public void PushToTop()
    {
        if (IsDefaultContext)
        {
            PlatformLog.Warning("The default context 'Default' cannot be moved around in the context-stack.");
            return;
        }
        // The new priority is measured from the current context, so it can also fall: over a
        // current 50, a context at 200 moves to 150. If it is on the stack already, the setter
        // reorders it and the TryPush below returns false.
        if (priority != Top.priority)
            Priority = Top.priority + LeadOverCurrent;
        TryPush(this);
    }

    /// <summary>
    /// Leaves no context activated in its place; the caller must activate the next one.
    /// </summary>
    private static VirtualCameraContext TakeTop()
    {
        var top = Shared.Stack.Dequeue();
        top.Deactivate();
        return top;
    }

    private void Reorder(int newPriority)
    {
        // Off the stack only the number changes, and the next push uses it.
        priority = newPriority;
        if (!IsOnStack)
            return;
        var previous = Top;
        Shared.Stack.UpdatePriority(this, -priority);
        if (previous == Top)
            return;
        previous.Deactivate();
        Top.Activate();
    }
}
