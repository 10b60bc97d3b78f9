/*
 * Keeps a list of pushed cursors with their states beside the cursor stack of MouseCursor. Pushing
 * adds to both, while popping looks up the exact pair of state and cursor and does nothing if it
 * is absent.
 */
using Core.InputSystems;

namespace Core.AI.Tasks;

/// <summary>Remembers which state pushed which cursor, so that each takes back only its own.</summary>
public static class AIMousePointer
{
    private static readonly List<StateMousePointer> s_mousePointerStack = [];

    static AIMousePointer() => ProcessState.OnReset(ClearStack);

    public static CursorAsset? GetMousePointer(string pointerName) => Cursors.Get(pointerName);

    public static void PushMousePointer(AIState? state, CursorAsset pointer)
    {
        s_mousePointerStack.Add(new StateMousePointer(state, pointer));
        MouseCursor.Push(pointer);
    }

    public static void PopMousePointer(AIState? state, CursorAsset cursorSprite)
    {
        var index = s_mousePointerStack.IndexOf(new StateMousePointer(state, cursorSprite));
        if (index < 0)
            return;

        s_mousePointerStack.RemoveAt(index);
        // The count is already reduced here. From A, B, C, removing C (index 2, count 2) pops the
        // shown cursor; removing B (index 1) changes only this list.
        if (s_mousePointerStack.Count == 0)
            MouseCursor.ResetCursor();
        else if (index == s_mousePointerStack.Count)
            MouseCursor.Pop();
    }

    public static void ClearStack() => s_mousePointerStack.Clear();

    /// <summary>A cursor and the state that pushed it.</summary>
    public readonly record struct StateMousePointer(AIState? State, CursorAsset Cursor);
}
