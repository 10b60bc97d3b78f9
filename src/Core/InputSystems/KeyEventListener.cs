using Core.Attributes;
using Engine.Inputs;
using Engine.UI.Events;

namespace Core.InputSystems;

/// <summary>
/// Raises an event when a key is pressed, held or released. The press comes through the key router, with the
/// listener's screen when it is on one and with the world otherwise; a press that something above took is not its own.
/// </summary>
public sealed class KeyEventListener : Component
{
    private static readonly string[] s_keyStateNames = ["pressed", "held down", "released"];

    [Stored]
    public Key key = Key.Space;

    [Stored]
    public EKeyEventType keyEvent;

    [Stored]
    public EngineEvent @event = new();

    /// <summary>Switches the listener off unless the application is in test mode.</summary>
    [Stored]
    public bool isDeveloperKey;

    [Stored]
    public bool debug;

    [Stored]
    public Color debugColor = Color.Gray;

    /// <summary>Makes the next frame act as if the key event had happened.</summary>
    [Stored, InspectorButton(nameof(FakeKeyPress))]
    public bool fakeKeyPress;

    /// <summary>Which state of the key raises the event.</summary>
    public enum EKeyEventType
    {
        OnPressed,
        WhileDown,
        OnReleased,
    }

    public Key Key
    {
        get => key;
        set => key = value;
    }

    public EKeyEventType KeyEventType
    {
        get => keyEvent;
        set => keyEvent = value;
    }

    public EngineEvent OnKeyEvent => @event;

    private bool IsBarred => isDeveloperKey && !App.State.IsTestModeEnabled;

    private KeyClaim Claim =>
        field ??= new(
            () => ScreenPlace.Of(SceneObject, ScreenRank.Shortcuts),
            keystroke => keystroke.Key == key
        );

    public void FakeKeyPress() => OnKeyEvent.Invoke();

    protected override void WhenCreated() => IsEnabled &= !IsBarred;

    protected override void WhenEnabled() => Claim.Listen();

    protected override void WhenDisabled() => Claim.StopListening();

    protected override void EachFrame()
    {
        if (IsBarred)
        {
            IsEnabled = false;
            return;
        }
        if (!HasHappened(keyEvent) && !fakeKeyPress)
            return;

        fakeKeyPress = false;
        if (debug)
            PlatformLog.Message(
                $"InputKeyEventListener: {key.ToString().B()} {s_keyStateNames[(int)keyEvent]}".C(debugColor),
                this
            );
        OnKeyEvent.Invoke();
    }

    private bool HasHappened(EKeyEventType kind) =>
        kind switch
        {
            EKeyEventType.OnPressed => Claim.WentDown(key),
            EKeyEventType.WhileDown => Claim.IsHeld(key),
            EKeyEventType.OnReleased => Claim.WentUp(key),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
