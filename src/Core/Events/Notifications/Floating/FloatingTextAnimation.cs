using Engine.Tweens;

namespace Core.Events.Notifications;

/// <summary>
/// The fade, drift, turn and swell of one copy of a floating text, kept so that the copy's next text plays them
/// again instead of making new tweens.
/// </summary>
public sealed class FloatingTextAnimation
{
    private readonly FloatyNotificationHandler.FloatingTextAnimationSettings settings;
    private readonly ValueTween<float> fade;
    private readonly ValueTween<Vector3>? movement;
    private readonly ValueTween<Quaternion>? rotation;
    private readonly Tween? scalePunch;

    internal FloatingTextAnimation(
        FloatyNotificationHandler.FloatingTextAnimationSettings settings,
        ValueTween<float> fade,
        ValueTween<Vector3>? movement,
        ValueTween<Quaternion>? rotation,
        Tween? scalePunch
    )
    {
        this.settings = settings;
        this.fade = fade;
        this.movement = movement;
        this.rotation = rotation;
        this.scalePunch = scalePunch;
    }

    /// <summary>False once one of its tweens has been killed or has lost its text, after which it cannot play again.</summary>
    public bool IsUsable =>
        fade.IsActive
        && movement?.IsActive != false
        && rotation?.IsActive != false
        && scalePunch?.IsActive != false;

    /// <summary>Plays every tween again from the text's pose now, with a new drift and turn.</summary>
    public void Replay(bool invert)
    {
        fade.Replay();
        if (movement is not null)
            settings.movement.AimAnew(movement, invert).Replay();
        if (rotation is not null)
            settings.rotation.AimAnew(rotation).Replay();
        scalePunch?.Replay();
    }

    /// <summary>Stops what still moves, for a copy that is put away.</summary>
    public void Pause()
    {
        fade.Pause();
        movement?.Pause();
        rotation?.Pause();
        scalePunch?.Pause();
    }
}
