using Core.Attributes;
using Engine.Inputs;

namespace Core.Utilities;

/// <summary>A developer's tool that changes the time scale by keys and mouse wheel, once its unlock sequence has been typed.</summary>
public sealed class TimeController : Component
{
    [Stored]
    public float percentageChange = 0.05f;

    [Stored]
    public float minTimeScale = 0.01f;

    [Stored]
    public float maxTimeScale = 4;

    [Stored, ReadOnly]
    public float currentTimeScale = 1;

    [Stored]
    public bool isActive;

    /// <summary>Each character names a key. Null takes the sequence of the <see cref="DeveloperSettings"/>.</summary>
    [Stored]
    public string? unlockSequence;

    [Stored]
    public bool logTimeScaleChanges;

    [Stored]
    public Key resetTimeScaleKey = Key.Home;

    [Stored]
    public Key decreaseTimeScaleKey = Key.PageUp;

    [Stored]
    public Key increaseTimeScaleKey = Key.PageDown;

    [Stored]
    public Key maxTimeScaleKey = Key.End;

    private int currentUnlockSequenceIndex;
    private bool unlockKeySeen;

    public float TimeScale
    {
        get => Clock.Scale;
        set
        {
            Clock.Scale = currentTimeScale = value;
            if (logTimeScaleChanges)
                PlatformLog.Message(Log.Property(this, nameof(TimeScale), value), this);
        }
    }

    // Below every screen, so that typing into a field neither spells the unlock sequence nor changes the pace.
    private KeyClaim Claim => field ??= new(static () => KeyPlaces.World, TakesKey);

    protected override void WhenCreated() => isActive = false;

    protected override void WhenEnabled() => Claim.Listen();

    protected override void WhenDisabled() => Claim.StopListening();

    protected override void EachFrame()
    {
        CheckUnlock(unlockSequence ?? Settings.Get<DeveloperSettings>().timeControlUnlockPhrase);
        if (isActive)
            HandleInput();
    }

    private void CheckUnlock(string sequence)
    {
        if (sequence.Length == 0)
            return;

        if (currentUnlockSequenceIndex >= sequence.Length)
        {
            currentUnlockSequenceIndex = 0;
            ToggleActive();
        }

        // A press that a screen above took, or a click, breaks the sequence off too.
        if ((KeyRouter.AnyKeyWentDown || Input.AnyButtonWentDown) && !unlockKeySeen)
            currentUnlockSequenceIndex = 0;
        unlockKeySeen = false;
    }

    /// <summary>Watches every press that reaches the world for the unlock sequence, and takes the pace keys while active.</summary>
    private bool TakesKey(Keystroke keystroke)
    {
        var sequence = unlockSequence ?? Settings.Get<DeveloperSettings>().timeControlUnlockPhrase;
        if (!keystroke.IsRepeat && currentUnlockSequenceIndex < sequence.Length)
        {
            unlockKeySeen =
                keystroke.Key
                == Engine.Inputs.Keys.ForCharacter(
                    char.ToLowerInvariant(sequence[currentUnlockSequenceIndex])
                );
            currentUnlockSequenceIndex = unlockKeySeen ? currentUnlockSequenceIndex + 1 : 0;
        }
        var key = keystroke.Key;
        return isActive
            && (
                key == increaseTimeScaleKey
                || key == decreaseTimeScaleKey
                || key == resetTimeScaleKey
                || key == maxTimeScaleKey
            );
    }

    private void HandleInput()
    {
        if (Input.Wheel.Y > 0 || Claim.WentUp(increaseTimeScaleKey))
            ChangeTimeScale(percentageChange);
        if (Input.Wheel.Y < 0 || Claim.WentUp(decreaseTimeScaleKey))
            ChangeTimeScale(-percentageChange);
        if (Input.WentDown(MouseButton.Middle) || Claim.WentUp(resetTimeScaleKey))
            ResetTimeScale();
        if (Claim.WentUp(maxTimeScaleKey))
            TimeScale = maxTimeScale;
    }

    private void ToggleActive()
    {
        isActive = !isActive;
        PlatformLog.Message(Log.Method(this, nameof(ToggleActive)).Message($"IsActive = {isActive}"), this);
    }

    private void ChangeTimeScale(float change) =>
        TimeScale = float.Clamp(TimeScale * (1 + change), minTimeScale, maxTimeScale);

    private void ResetTimeScale()
    {
        TimeScale = 1;
        PlatformLog.Message(Log.Method(this, nameof(ResetTimeScale)), this);
    }
}
