/*
 * Keeps a stored flag and tells listeners when it changes. Toggle and outside writers go through
 * the Value setter, which stores, logs if asked and then raises the events.
 */
using Core.Events;

namespace Core.Utilities;

/// <summary>Holds one named flag and raises events when it flips.</summary>
public sealed class BoolPropertyToggler : Component
{
    [Stored]
    public string internalName = "Unnamed";

    /// <summary>
    /// Writing this field directly changes the flag without raising an event; use Value to have the
    /// flip announced.
    /// </summary>
    [Stored]
    public bool value;

    [Stored]
    public bool fireEventsOnInit;

    [Stored]
    public BoolFlipEvents events = new();

    [Stored]
    public bool isDebugEnabled;

    public bool Value
    {
        get => value;
        set
        {
            // An equal write ends here, so a listener that writes the same value back starts no
            // loop.
            if (this.value == value)
                return;

            // Stored before the events are raised, so listeners that read Value get the new state.
            this.value = value;
            if (isDebugEnabled)
                PlatformLog.Message($"{SceneObject.Name}.{internalName} = {value}");
            events.Raise(value);
        }
    }

    public void Toggle() => Value = !Value;

    protected override void WhenCreated()
    {
        // Announces the stored value, true or false, although nothing has flipped.
        if (fireEventsOnInit)
            events.Raise(value);
    }

    /// <summary>The events of a flip: first <see cref="OnFlipped"/>, then one of the other two.</summary>
    public sealed class BoolFlipEvents
    {
        [Stored]
        private readonly EngineBoolEvent onFlipped = new();

        [Stored]
        private readonly EngineEvent onBecameTrue = new();

        [Stored]
        private readonly EngineEvent onBecameFalse = new();

        public EngineBoolEvent OnFlipped => onFlipped;
        public EngineEvent OnBecameTrue => onBecameTrue;
        public EngineEvent OnBecameFalse => onBecameFalse;

        internal void Raise(bool value)
        {
            onFlipped.Invoke(value);
            (value ? onBecameTrue : onBecameFalse).Invoke();
        }
    }
}
