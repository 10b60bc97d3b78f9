namespace Engine.Inputs;

/// <summary>
/// A screen, a control, a prompt or a context of the game that may take key presses from <see cref="KeyRouter"/>.
/// It registers while it is enabled.
/// </summary>
public interface IKeyTaker
{
    /// <summary>Where it stands: a higher place is offered each keystroke first. See <see cref="KeyPlaces"/>.</summary>
    int KeyPlace { get; }

    /// <summary>True takes the keystroke: nothing below this is offered it.</summary>
    bool TakeKey(in Keystroke keystroke);
}
