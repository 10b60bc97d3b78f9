/*
 * Keeps the callbacks that Settings runs when a settings object is modified or reset.
 * ChangeHandlers files each one under the exact type it was subscribed for, wrapped so that
 * callbacks of different types share one collection. Notification looks up the changed object's
 * run-time type, which is why the cast in Notify holds.
 */
namespace Core;

public static partial class Settings
{
    private interface IChangeHandler
    {
        void Notify(object newValue);

        /// <summary>True when this wraps an equal handler, which it then never calls again.</summary>
        bool ReleaseIfWrapping(Delegate handler);
    }

    private sealed class ChangeHandler<T>(Action<T> subscribed) : IChangeHandler
    {
        private Action<T>? changeHandler = subscribed;

        public void Notify(object newValue)
        {
            // Dropping the delegate keeps a destroyed subscriber from being called, though the
            // empty wrapper stays in its list.
            if (changeHandler?.Target is EngineObject { IsDestroyed: true })
                changeHandler = null;
            changeHandler?.Invoke((T)newValue);
        }

        public bool ReleaseIfWrapping(Delegate handler)
        {
            if (!handler.Equals(changeHandler))
                return false;
            // A notification under way may still hold this wrapper in its copied array; without
            // the delegate it does nothing there.
            changeHandler = null;
            return true;
        }
    }

    /// <summary>The handlers of one kind of change, by exact settings type.</summary>
    private sealed class ChangeHandlers
    {
        private readonly Dictionary<Type, List<IChangeHandler>> byType = [];

        public void SetSubscribed<T>(bool isSubscribed, Action<T> handler)
        {
            if (!byType.TryGetValue(typeof(T), out var handlers))
                byType[typeof(T)] = handlers = [];

            if (isSubscribed)
                handlers.Add(new ChangeHandler<T>(handler));
            else
                handlers.RemoveAll(other => other.ReleaseIfWrapping(handler));
        }

        public void NotifyHandlers(SettingsAsset changed)
        {
            // A copy, since a handler may subscribe or unsubscribe.
            foreach (var handler in byType.GetValueOrDefault(changed.GetType())?.ToArray() ?? [])
                handler.Notify(changed);
        }

        public void Clear() => byType.Clear();
    }
}
