/*
 * Pushes cursors from a stored list onto the stack that MouseCursor keeps and pops them again;
 * with no priority given, each push lands above the entry on top.
 */
using Core;
using Core.Attributes;
using Core.InputSystems;

/// <summary>Lets a developer try cursors by hand.</summary>
public sealed class TestMouseCursor : Component
{
    [Stored]
    public List<CursorAsset> cursors = [];

    [Stored]
    public int currentIndex;

    [MethodButton]
    public void PushCursorOne() => MouseCursor.Push(cursors[0]);

    [MethodButton]
    public void PushCursorTwo() => MouseCursor.Push(cursors[1]);

    /// <summary>
    /// The index must lie within the list, or the indexer throws.
    /// </summary>
    [MethodButton]
    public void PushCurrentIndex() => MouseCursor.Push(cursors[currentIndex]);

    [MethodButton]
    public void PopCursor() => MouseCursor.Pop();

    [MethodButton]
    public void ToggleMode() => MouseCursor.Mode = MouseCursorMode.CenterOfScreen;
}
