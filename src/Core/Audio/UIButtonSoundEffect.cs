using Core.Audio;
using Engine.Audio;
using Engine.UI.Controls;

namespace Core.Gui;

/// <summary>Plays a click when the button beside it is clicked, or the toggle beside it changes.</summary>
public sealed class UIButtonSoundEffect : Component
{
    /// <summary>The catalog's "ButtonClick" stands in when there is none.</summary>
    [Stored]
    public AudioClip? soundEffect;

    /// <summary>The catalog names of the controls' sounds.</summary>
    public enum UISoundEffectType
    {
        ButtonClick,
        ButtonHover,
    }

    public AudioClip? AudioClip =>
        soundEffect.IsAlive()
            ? soundEffect
            : AudioClipCatalog.GetLocalClip(nameof(UISoundEffectType.ButtonClick));

    public void Play()
    {
        // A scene without sound, such as a single screen on show, stays without.
        if (AudioManager.Exists)
            AudioManager.Instance.Play(AudioClip);
    }

    protected override void WhenCreated()
    {
        if (TryGet<Button>(out var button))
            button.Clicked.AddListener(Play);
        else
            Get<Toggle>()?.ValueChanged.AddListener(_ => Play());
    }
}
