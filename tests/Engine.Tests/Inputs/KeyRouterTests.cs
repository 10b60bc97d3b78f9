/*
 * Checks which taker gets a keystroke when several listen. Takers register with KeyRouter at a
 * place, and each keystroke is offered from the highest place down until one takes it. The tests
 * use a Recorder, which writes every offer to one shared list and every acceptance to another, so
 * the order across takers can be compared directly. Keys arrive through the host or InputQueue,
 * and the router hands them out as the host steps. The last test guards the public face of Input
 * instead.
 */
using System.Linq;
using System.Reflection;
using Engine.Inputs;

namespace Engine.Tests.Inputs;

public sealed class KeyRouterTests : IDisposable
{
    private readonly TestHost host = new();
    /// <summary>
    /// Both lists are shared by the recorders a test makes, which is what shows the order between
    /// them.
    /// </summary>
    private readonly List<string> offered = [];
    private readonly List<string> taken = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void APressGoesFromTheHighestPlaceDownAndStopsAtTheFirstThatTakesIt()
    {
        var low = Add(new("low", 1, Key.A, Key.B));
        Add(new("high", 5, Key.A));
        // Of one place, the one that came later lies on top.
        Add(new("older", 3, Key.C));
        Add(new("newer", 3, Key.C));

        // A stops at the highest taker, B falls through to the lowest, C stops at the newer of two
        // equals, and D is refused by all of them.
        foreach (var key in (Key[])[Key.A, Key.B, Key.C, Key.D])
            host.Press(key);

        Assert.Equal(
            [
                "high A",
                "high B",
                "newer B",
                "older B",
                "low B",
                "high C",
                "newer C",
                "high D",
                "newer D",
                "older D",
                "low D",
            ],
            offered
        );
        Assert.Equal(["high A", "low B", "newer C"], taken);

        KeyRouter.Remove(low);
        // Only the removed taker wanted B, so the offer now comes back empty.
        Assert.Null(KeyRouter.Offer(new Keystroke(Key.B, Modifiers.None)));
    }

    [Fact]
    public void ACatchAllBelowAScreensOwnKeysKeepsEveryKeyFromWhatLiesBeneath()
    {
        Add(new("world", KeyPlaces.World, Key.Escape, Key.C));
        Add(new("lesson", KeyPlaces.OfScreen(400, ScreenRank.Focus), Key.C));
        Add(new("prompt's button", KeyPlaces.OfScreen(600, ScreenRank.Shortcuts), Key.Escape));
        // The catch-all ranks below its own screen's shortcuts but above the lower screen and the
        // world. Escape therefore reaches the button first, while C never gets to the lesson that
        // asks for it.
        Add(new("prompt", KeyPlaces.OfScreen(600, ScreenRank.Modal)) { TakesAll = true });

        // Typing gives two keystrokes, the key and then its text, and the catch-all takes both.
        host.Type("c");
        host.Press(Key.Escape);

        Assert.Equal(["prompt C", "prompt text c", "prompt's button Escape"], taken);
    }

    [Fact]
    public void ATakerThatComesOrGoesWhileAKeyIsOfferedWaitsForTheNextKeystroke()
    {
        // Only given its lists here; the opener registers it in the middle of an offer.
        var later = Listed(new("later", 9, Key.A, Key.B));
        var leaving = Add(new("leaving", 2, Key.A, Key.B));
        Add(
            new("opener", 5)
            {
                WhenOffered = key =>
                {
                    KeyRouter.Add(later);
                    KeyRouter.Remove(leaving);
                },
            }
        );

        // During A the newcomer at place 9 has missed its turn and the leaver is gone before its
        // own, so nobody takes it. B then goes to the newcomer first and never reaches the opener.
        host.Press(Key.A);
        host.Press(Key.B);

        Assert.Equal(["later B"], taken);
        Assert.DoesNotContain("leaving A", offered);
    }

    [Fact]
    public void AFaultyTakerIsLoggedAndStopsTheKeyWithoutDeafeningTheKeyboard()
    {
        Add(new("below", 1, Key.A, Key.B));
        // The assertion throws on A alone. The error is logged and the key goes no further, so
        // "below" misses A although it wants it. On B the faulty taker merely declines.
        Add(new("faulty", 2) { WhenOffered = key => Assert.True(key != Key.A, "spilt") });

        host.ExpectError("spilt");
        host.Press(Key.A);
        host.Press(Key.B);

        Assert.Equal(["below B"], taken);
    }

    [Fact]
    public void TextAndRepeatsAreOfferedInTheirOrderAndMarked()
    {
        Add(new("field", 1) { TakesAll = true });

        InputQueue.KeyDown(Key.A);
        InputQueue.Text("a");
        InputQueue.KeyDown(Key.A, isRepeat: true);
        // The second step leaves room for the repeat, which may come a frame after the press it
        // repeats.
        host.Step(2);

        Assert.Equal(["field A", "field text a", "field A repeated"], taken);
    }

    [Fact]
    public void AClaimSeesOnlyThePressesItTookAndTheirReleaseEvenAfterAskingWhetherTheyAreHeld()
    {
        // The claim sits at place 1 and wants only A, so a taker at place 2 can later get the key
        // ahead of it.
        var claim = new KeyClaim(static () => 1, static keystroke => keystroke.Key == Key.A);
        claim.Listen();
        InputQueue.KeyDown(Key.A);
        host.Step();
        Assert.Equal((true, true), (claim.WentDown(Key.A), claim.IsHeld(Key.A)));

        InputQueue.KeyUp(Key.A);
        host.Step();
        // IsHeld is deliberately asked first: it must not use up the release that WentUp reports
        // next.
        Assert.False(claim.IsHeld(Key.A));
        Assert.True(claim.WentUp(Key.A));

        // The next press goes to a taker above: neither it nor its release is the claim's.
        Add(new("above", 2, Key.A));
        InputQueue.KeyDown(Key.A);
        host.Step();
        Assert.Equal((false, false), (claim.WentDown(Key.A), claim.IsHeld(Key.A)));
        InputQueue.KeyUp(Key.A);
        host.Step();
        Assert.False(claim.WentUp(Key.A));
        claim.StopListening();
    }

    [Fact]
    public void OutsideTheEngineAKeyPressIsHadOnlyFromTheRouter()
    {
        // A held key is a press read too: a press built from it would pass the router by. Modifiers have their own read.
        var keyReads = typeof(Input)
            .GetMembers(BindingFlags.Public | BindingFlags.Static)
            .Where(member =>
                member.Name is nameof(Input.Keystrokes) or nameof(Input.AnyKeyWentDown)
                || member
                    is MethodInfo
                    {
                        // These names are overloaded by their first parameter. The mouse button
                        // versions may be public; any other, whether for a key or a character,
                        // counts as a way round the router.
                        Name: nameof(Input.WentDown) or nameof(Input.WentUp) or nameof(Input.IsHeld),
                    } method
                    && method.GetParameters()[0].ParameterType != typeof(MouseButton)
            )
            .Select(member => member.ToString());
        // Only public members were searched, so key reads that are internal to the engine do not
        // fail this.
        Assert.Empty(keyReads);
    }

    private Recorder Add(Recorder taker)
    {
        KeyRouter.Add(Listed(taker));
        return taker;
    }

    /// <summary>
    /// Hands over the test's lists without registering the taker, for one that is to join later.
    /// </summary>
    private Recorder Listed(Recorder taker)
    {
        (taker.Offered, taker.Taken) = (offered, taken);
        return taker;
    }

    /// <summary>
    /// A taker that accepts its listed keys, or everything when TakesAll is set. WhenOffered lets a
    /// test act, or throw, in the middle of an offer.
    /// </summary>
    private sealed class Recorder(string name, int place, params Key[] takes) : IKeyTaker
    {
        public List<string> Offered { get; set; } = [];

        public List<string> Taken { get; set; } = [];

        public bool TakesAll { get; init; }

        public Action<Key>? WhenOffered { get; init; }

        public int KeyPlace => place;

        public bool TakeKey(in Keystroke keystroke)
        {
            // Text is looked at first, so a text keystroke is written down by its text and not by
            // its key.
            var line =
                keystroke.Text is { } text ? $"{name} text {text}"
                : keystroke.IsRepeat ? $"{name} {keystroke.Key} repeated"
                : $"{name} {keystroke.Key}";
            // Noted before the hook runs, so an offer is on record even if the hook throws.
            Offered.Add(line);
            WhenOffered?.Invoke(keystroke.Key);
            if (!TakesAll && !takes.Contains(keystroke.Key))
                return false;
            Taken.Add(line);
            return true;
        }
    }
}
