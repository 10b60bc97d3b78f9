using Core.Events;
using Core.Utilities;
using Engine.Audio;
using Engine.Imaging;

namespace ApplicationTraining.UI;

/// <summary>
/// The scene's one keeper of application-training content and of the sounds, sprites and colours that the player's
/// pieces share; it also relays the scene's named custom events to the phases that wait for them.
/// </summary>
public sealed class ApplicationTrainingManager : Highlander<ApplicationTrainingManager>
{
    [Stored]
    public Sprite? calloutBorder;

    [Stored]
    public Color calloutCorrectColor = Color.Clear;

    [Stored]
    public Color calloutIncorrectColor = Color.Clear;

    [Stored]
    public AudioClip? buttonClickSound;

    [Stored]
    public EngineStringEvent onCustomEvent = new();

    [Stored]
    public EngineStringEvent onWaitingForCustomEvent = new();

    /// <summary>Raised with the name given to <see cref="FireEvent"/>.</summary>
    public IEngineEvent<string> OnCustomEvent => onCustomEvent;

    /// <summary>Raised with the name that a phase has started to wait for.</summary>
    public IEngineEvent<string> OnWaitingForCustomEvent => onWaitingForCustomEvent;

    public Sprite? CalloutBorder => calloutBorder;

    public Color CalloutCorrectColor => calloutCorrectColor;

    public Color CalloutIncorrectColor => calloutIncorrectColor;

    /// <summary>Played for every click on a control of a recorded screen.</summary>
    public AudioClip? ButtonClickSound => buttonClickSound;

    /// <summary>The entry by which scene content signals a named event to the phase that waits for it.</summary>
    public void FireEvent(string eventName) => onCustomEvent.Invoke(eventName);

    public void FireWaitingForEvent(string eventName) => onWaitingForCustomEvent.Invoke(eventName);
}
