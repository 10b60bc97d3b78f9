/*
 * Moves the focal length of one volume between zero and the dialogue blur as dialogs start and
 * end. Initialize finds the volume and subscribes only if there is one, and both events lead to
 * the same tween.
 */
using Core.DialogModule;
using Core.Events;
using Core.Utilities;
using Engine.Rendering;
using Engine.Tweens;

namespace ZemblScripts.Effects;

/// <summary>Blurs the shop behind a customer while a dialog runs.</summary>
public sealed class CameraEffects : Component, IInitializable
{
    private const float Seconds = 0.5f;

    /// <summary>By default the one beside it.</summary>
    [Stored]
    public PostProcessVolume? postProcessVolume;

    [Stored]
    public float dialogueBlur = PostProcessVolume.FullBlur;

    private Tween? tween;

    public void Initialize()
    {
        postProcessVolume ??= Get<PostProcessVolume>();
        // Starts sharp, whatever focal length the volume was stored with.
        postProcessVolume?.focalLength = 0;
        SetSubscriptions(postProcessVolume is not null);
    }

    protected override void WhenDestroyed() => SetSubscriptions(false);

    private void SetSubscriptions(bool subscribe)
    {
        EventBus.SetSubscribed<DialogEvent.Start>(subscribe, OnDialogStart);
        EventBus.SetSubscribed<DialogEvent.End>(subscribe, OnDialogEnd);
    }

    private void OnDialogStart(DialogEvent.Start e) => BlurTo(dialogueBlur);

    private void OnDialogEnd(DialogEvent.End e) => BlurTo(0);

    private void BlurTo(float focalLength)
    {
        // Two tweens would write the same focal length against each other. The new one starts from
        // the current value, so a dialog that ends 0.2 seconds into the blur clears from there
        // without a jump.
        tween?.Kill();
        if (postProcessVolume is { } volume)
            tween = Tween
                .To(() => volume.focalLength, value => volume.focalLength = value, focalLength, Seconds)
                .For(this);
    }
}
