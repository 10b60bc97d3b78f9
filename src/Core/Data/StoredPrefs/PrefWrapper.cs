/*
 * Tracks unsaved changes for a whole store instead of for each value. The static state exists once
 * per type argument, so values declared with the same one share the dirty flag, the save function
 * and the recorded defaults. Constructing a value registers it, writing one raises the flag, and
 * Persist saves once for them all.
 */
namespace Core.Utilities;

/// <summary>What all values of one store share: their declared defaults, and whether the store needs saving.</summary>
/// <typeparam name="TStaticWrapper">Stands for the store.</typeparam>
public static class PrefWrapper<TStaticWrapper>
{
    private static readonly Dictionary<string, object?> s_defaultPrefValues = [];
    /// <summary>
    /// Starts true, so the first Persist saves even if nothing was written.
    /// </summary>
    private static bool s_isDataDirty = true;
    private static Action? s_persistHandler;

    static PrefWrapper() =>
        ProcessState.OnReset(() =>
        {
            s_defaultPrefValues.Clear();
            (s_isDataDirty, s_persistHandler) = (true, null);
        });

    /// <summary>Saves the store if a value was written since the last time.</summary>
    public static void Persist()
    {
        if (!s_isDataDirty)
            return;
        s_persistHandler?.Invoke();
        // Cleared only after the handler returns, so the next Persist retries a save that threw.
        s_isDataDirty = false;
    }

    /// <summary>A value of this store.</summary>
    public class PrefData<T> : PersistentData<T>
    {
        public PrefData(
            string name,
            Action<string, T> setter,
            Func<string, T> getter,
            T defaultValue,
            Func<string, bool> keyChecker,
            Action persister,
            Func<string?>? keyPrefixGetter
        )
            : base(name, setter, getter, defaultValue, keyChecker, keyPrefixGetter) => Register(persister);

        public PrefData(
            string name,
            Action<string, T> setter,
            Func<string, T, T> getterDefaultValue,
            T defaultValue,
            Action persister,
            Func<string?>? keyPrefixGetter
        )
            : base(name, setter, getterDefaultValue, defaultValue, keyPrefixGetter) => Register(persister);

        protected override void OnValueChangedInternal() => s_isDataDirty = true;

        private void Register(Action persister)
        {
            // The first persister registered serves the whole store; later ones are ignored.
            s_persistHandler ??= persister;
            s_defaultPrefValues.TryAdd(InternalName, DefaultValue);
            // The first declaration is the one recorded: if it says 5 and a second under the same
            // key says 3, an error is logged, yet the second keeps 3.
            var recorded = s_defaultPrefValues[InternalName];
            if (!Equals(recorded, DefaultValue))
                PlatformLog.Error(
                    $"PrefWrapper<{typeof(TStaticWrapper).Name}> key name '{InternalName}' has differing default values! -> '{DefaultValue}' vs '{recorded}' !"
                );
        }
    }
}
