/*
 * Maps a named value to a store through delegates and keeps no copy, so each read goes to the
 * store. Value builds the key, stores a missing default where a key checker was given, and skips
 * assignments that change nothing. Write then calls a hook through which subclasses learn of the
 * change.
 */
namespace Core.Utilities;

/// <summary>One named value in some store, which is reached through functions.</summary>
public class PersistentData<T>
{
    private readonly Func<string, T, T> getter;
    private readonly Func<string, bool>? keyChecker;
    private readonly Func<string?>? keyPrefixProvider;
    private readonly Action<string, T> setter;

    /// <summary>A value whose default is written into the store when it is first read.</summary>
    public PersistentData(
        string name,
        Action<string, T> setter,
        Func<string, T> getter,
        T defaultValue,
        Func<string, bool> keyChecker,
        Func<string?>? keyPrefixProvider
    )
        : this(name, setter, (key, _) => getter(key), defaultValue, keyPrefixProvider) =>
        this.keyChecker = keyChecker;

    /// <summary>A value whose store supplies the default itself.</summary>
    public PersistentData(
        string name,
        Action<string, T> setter,
        Func<string, T, T> getterDefaultValue,
        T defaultValue,
        Func<string?>? keyPrefixProvider
    )
    {
        Name = name;
        DefaultValue = defaultValue;
        getter = getterDefaultValue;
        this.setter = setter;
        this.keyPrefixProvider = keyPrefixProvider;
    }

    public string Name { get; }

    public T DefaultValue { get; }

    /// <summary>The key in the store.</summary>
    public string InternalName => keyPrefixProvider is null ? Name : $"{keyPrefixProvider()}-{Name}";

    public T Value
    {
        get
        {
            // Without a key checker this comparison is false, and the getter receives the default
            // instead. With one, a mere read can write to the store and run the change hook.
            if (keyChecker?.Invoke(InternalName) == false)
                Write(DefaultValue);
            return getter(InternalName, DefaultValue);
        }
        set
        {
            // The comparison reads Value, so with a key checker a missing key first gets its
            // default: assigning 7 over a default of 5 writes 5, then 7.
            if (!EqualityComparer<T>.Default.Equals(value, Value))
                Write(value);
        }
    }

    public static implicit operator T(PersistentData<T> data) => data.Value;

    public override int GetHashCode() => Name.GetHashCode() ^ (Value?.GetHashCode() ?? 0);

    protected virtual void OnValueChangedInternal() { }

    private void Write(T value)
    {
        setter(InternalName, value);
        OnValueChangedInternal();
    }
}
