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

    /// <summary>How much of its drift the text has still to go: 1 as it appears, 0 once it stands.</summary>
    internal float DriftLeft =>
        movement is { IsActive: true, IsComplete: false } drift
            ? 1 - settings.movement.Progress(drift.Fraction)
            : 0;

    /// <summary>The seconds that the rest of its drift takes.</summary>
    internal float DriftSecondsLeft =>
        movement is { IsActive: true, IsComplete: false } drift
            ? MathF.Max(0, drift.Duration - drift.ElapsedInRun)
            : 0;

    /// <summary>Whether the text has begun to fade.</summary>
    internal bool IsFading => !fade.IsActive || fade.IsComplete || fade.Elapsed > 0;

    /// <summary>Fades the text out now, in half its fade's time, unless it is further on in its fade already.</summary>
    internal void Leave()
    {
        var half = fade.Duration / 2;
        if (fade.IsActive && !fade.IsComplete && fade.Elapsed < half)
            fade.SetPosition(half);
    }

    /// <summary>Whether the text still swells as it appears.</summary>
    internal bool IsSwelling => scalePunch is { IsActive: true, IsComplete: false, IsPlaying: true };

    /// <summary>Plays every tween again from the text's pose now, with a new drift, of this share of the whole, and turn.</summary>
    public void Replay(bool invert, float drift = 1)
    {
        fade.Replay();
        if (movement is not null)
            settings.movement.AimAnew(movement, invert, drift).Replay();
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
