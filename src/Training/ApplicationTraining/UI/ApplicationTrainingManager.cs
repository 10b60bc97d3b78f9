using Core.Events;
using Core.Extension;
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
    public Color calloutCorrectColor = Color.Black.WithAlpha(0);

    [Stored]
    public Color calloutIncorrectColor = Color.Black.WithAlpha(0);

    [Stored]
    public AudioClip? buttonClickSound;

    /// <summary>Raised with the name given to <see cref="FireEvent"/>.</summary>
    [Stored]
    public EngineStringEvent OnCustomEvent = new();

    /// <summary>Raised with the name that a phase has started to wait for.</summary>
    [Stored]
    public EngineStringEvent OnWaitingForCustomEvent = new();

    public Sprite? CalloutBorder => calloutBorder;

    public Color CalloutCorrectColor => calloutCorrectColor;

    public Color CalloutIncorrectColor => calloutIncorrectColor;

    /// <summary>Played for every click on a control of a recorded screen.</summary>
    public AudioClip? ButtonClickSound => buttonClickSound;

    /// <summary>The entry by which scene content signals a named event to the phase that waits for it.</summary>
    public void FireEvent(string eventName) => OnCustomEvent.SafeInvoke(eventName);

    public void FireWaitingForEvent(string eventName) => OnWaitingForCustomEvent.SafeInvoke(eventName);
}
