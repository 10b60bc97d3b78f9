/*
 * Turns up and down reports into per-frame edges: Set changes the held state and marks the edge,
 * while BeginFrame wipes the edges but keeps what is held.
 */
namespace Engine.Inputs;

/// <summary>The held, went-down and went-up states of a set of keys or buttons.</summary>
internal sealed class SwitchBank(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly bool[] wentDown = new bool[count];
    private readonly bool[] wentUp = new bool[count];

    public bool AnyWentDown => wentDown.AsSpan().Contains(true);

    public bool IsHeld(int index) => held[index];

    public bool WentDown(int index) => wentDown[index];

    public bool WentUp(int index) => wentUp[index];

    public void BeginFrame()
    {
        Array.Clear(wentDown);
        Array.Clear(wentUp);
    }

    public void Set(int index, bool isDown)
    {
        // A report that changes nothing marks no edge. Down then up within one frame leaves held
        // false with both edges true.
        if (held[index] == isDown)
            return;
        held[index] = isDown;
        (isDown ? wentDown : wentUp)[index] = true;
    }

    public void ReleaseAll()
    {
        for (var index = 0; index < held.Length; index++)
            Set(index, false);
    }
}
