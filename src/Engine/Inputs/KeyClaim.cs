namespace Engine.Inputs;

/// <summary>
/// The keys that a context takes from the <see cref="KeyRouter"/> at its place, for one that looks at them in its
/// frame hooks: <see cref="WentDown"/> is a press it took in this frame, <see cref="WentUp"/> the release of one.
/// </summary>
public sealed class KeyClaim(Func<int> place, Func<Keystroke, bool> takes) : IKeyTaker
{
    private readonly List<Key> pressed = [];
    private Key frameKey;
    private int frame = -1;

    public int KeyPlace => place();

    /// <summary>Offers nothing to the claim until <see cref="StopListening"/>; usually from an enable hook.</summary>
    public void Listen() => KeyRouter.Add(this);

    public void StopListening()
    {
        KeyRouter.Remove(this);
        pressed.Clear();
    }

    /// <summary>Whether the claim took this key's press in this frame.</summary>
    public bool WentDown(Key key) => frame == Clock.Frame && frameKey == key;

    /// <summary>Whether a press that the claim took was let go in this frame. Asked once for each release.</summary>
    public bool WentUp(Key key) => Input.WentUp(key) && pressed.Remove(key);

    /// <summary>Whether a press that the claim took is still held.</summary>
    public bool IsHeld(Key key)
    {
        if (Input.IsHeld(key))
            return pressed.Contains(key);
        // Kept through the frame of its release, so that WentUp still finds it there.
        if (!Input.WentUp(key))
            pressed.Remove(key);
        return false;
    }

    public bool TakeKey(in Keystroke keystroke)
    {
        if (keystroke.Key == Key.None || !takes(keystroke))
            return false;
        if (keystroke.IsRepeat)
            return true;
        (frame, frameKey) = (Clock.Frame, keystroke.Key);
        if (!pressed.Contains(keystroke.Key))
            pressed.Add(keystroke.Key);
        return true;
    }
}
