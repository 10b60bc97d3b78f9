/*
 * Turns the running states into text, one block per state: its name, its current task and watched
 * events, then the event states active in the task's place with theirs. Nothing is changed on the
 * way, so a call does not disturb the kernel.
 */
using System.Text;

namespace Core.AI;

/// <summary>Writes down what a kernel is doing, for whoever debugs it.</summary>
internal static class KernelDescription
{
    public static string Of(List<AIState> runningStates)
    {
        var text = new StringBuilder();
        foreach (var state in runningStates)
        {
            text.Append($"{state.Name} ");
            // A state whose last events have no task after them has a null task, and then the
            // bracket is left out.
            if (state.CurrentSequenceTask is { } task)
                text.Append($"[in task {task.Name}]");
            AppendEvents(text, state, "\t");

            if (state.CurrentEventStates.Count > 0)
                text.Append("\n\tEvent states: |");
            foreach (var eventState in state.CurrentEventStates)
            {
                // Without a task the null name adds nothing, so this prints "[in task ]".
                text.Append($"{eventState.Name} [in task {eventState.CurrentSequenceTask?.Name}] |");
                AppendEvents(text, eventState, "\t\t");
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static void AppendEvents(StringBuilder text, AIState state, string indent)
    {
        if (state.CurrentSequenceEvents.Count > 0)
            text.Append($"\n{indent}Events:       |");
        foreach (var watcher in state.CurrentSequenceEvents)
            text.Append($"{watcher.Name}|");
    }
}
