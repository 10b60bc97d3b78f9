namespace Engine.Inputs;

/// <summary>
/// The one way a key press reaches the game: each keystroke of the frame is offered to the registered
/// <see cref="IKeyTaker"/>s from the highest place down, and the first that takes it stops it there. So two screens
/// never both act on one press, and a modal prompt keeps every key from what lies beneath it. Held keys (walking,
/// modifiers) are still read from <see cref="Input"/>; a taker that acts on a release watches it with a
/// <see cref="KeyClaim"/>, which sees only the releases of presses it took.
/// </summary>
public static class KeyRouter
{
    private static readonly List<IKeyTaker> Takers = [];
    private static readonly List<(int Place, IKeyTaker Taker)> Offers = [];

    static KeyRouter() =>
        ProcessState.OnReset(() =>
        {
            Takers.Clear();
            Offers.Clear();
        });

    /// <summary>Registers a taker; usually from its enable hook. One that comes in while a key is being offered waits for the next keystroke.</summary>
    public static void Add(IKeyTaker taker)
    {
        if (!Takers.Contains(taker))
            Takers.Add(taker);
    }

    /// <summary>Usually from the disable hook. One that goes while a key is being offered is not offered it.</summary>
    public static void Remove(IKeyTaker taker) => Takers.Remove(taker);

    /// <summary>
    /// Whether a key was pressed in this frame, whichever taker had it: for a watch that any other press breaks off,
    /// such as a typed sequence. It says nothing of which key.
    /// </summary>
    public static bool AnyKeyWentDown => Input.AnyKeyWentDown;

    /// <summary>The taker of the keystroke, or null when none wanted it.</summary>
    public static IKeyTaker? Offer(in Keystroke keystroke)
    {
        Order();
        for (var i = 0; i < Offers.Count; i++)
        {
            var taker = Offers[i].Taker;
            if (Takers.Contains(taker) && Take(taker, keystroke))
                return taker;
        }
        return null;
    }

    /// <summary>Offers each keystroke of the frame, in order. Runs once a frame, after the input is read.</summary>
    internal static void Route()
    {
        foreach (var keystroke in Input.Keystrokes)
            Offer(keystroke);
        Offers.Clear();
    }

    private static bool Take(IKeyTaker taker, Keystroke keystroke)
    {
        try
        {
            return taker.TakeKey(keystroke);
        }
        catch (Exception fault)
        {
            // One faulty taker must not leave the keyboard dead for the rest of the game; the key stops with it.
            PlatformLog.Exception(fault, taker);
            return true;
        }
    }

    // Placed anew for each keystroke: the key before may have opened or closed a screen. Later takers of one place
    // come first, as a screen opened later lies on top.
    private static void Order()
    {
        Offers.Clear();
        foreach (var taker in Takers)
        {
            var place = taker.KeyPlace;
            var at = 0;
            while (at < Offers.Count && Offers[at].Place > place)
                at++;
            Offers.Insert(at, (place, taker));
        }
    }
}
