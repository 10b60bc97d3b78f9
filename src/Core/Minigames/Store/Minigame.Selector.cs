/*
 * Hands out selectors that callers share, so that two places asking for the same container, kind
 * and mode go on with one selection. Every overload ends in Cached, which creates a selector on
 * first request and returns the same one until a reset. Overloads that take an identifier look up
 * the container first and throw if there is none.
 */
using Core.Utilities;

namespace Core.Minigames;

public static partial class Minigame
{
    /// <summary>Shared selectors, one for each container and kind. They outlive a reload until they are reset.</summary>
    public static class Selector
    {
        /// <summary>
        /// Both caches use the same form of key, so they must stay apart, or a random selector
        /// could be returned for a sequential request.
        /// </summary>
        private static readonly Dictionary<string, ISelector> s_randomSelectors = [];
        private static readonly Dictionary<string, ISelector> s_sequencialSelectors = [];

        /// <summary>
        /// Runs once, before the class is first used, and ties the caches to the process reset.
        /// </summary>
        static Selector() => ProcessState.OnReset(ResetAll);

        public static ISelector<MinigameElementBase> Random(string containerIdentifier) =>
            Random<MinigameElementBase>(containerIdentifier);

        public static ISelector<MinigameElementBase> Random(MinigameContainer container) =>
            Random<MinigameElementBase>(container);

        public static ISelector<T> Random<T>(string containerIdentifier)
            where T : MinigameElementBase => Random<T>(Find(containerIdentifier));

        public static ISelector<T> Random<T>(MinigameContainer container)
            where T : MinigameElementBase =>
            Cached<T>(s_randomSelectors, container, container.CreateRandomSelector<T>);

        public static ISelector<MinigameElementBase> Sequencial(string containerIdentifier) =>
            Sequencial<MinigameElementBase>(containerIdentifier);

        public static ISelector<MinigameElementBase> Sequencial(MinigameContainer container) =>
            Sequencial<MinigameElementBase>(container);

        public static ISelector<T> Sequencial<T>(string containerIdentifier)
            where T : MinigameElementBase => Sequencial<T>(Find(containerIdentifier));

        public static ISelector<T> Sequencial<T>(MinigameContainer container)
            where T : MinigameElementBase =>
            Cached<T>(s_sequencialSelectors, container, container.CreateSequencialSelector<T>);

        public static void ResetRandomSelectors() => Reset(s_randomSelectors);

        public static void ResetSequencialSelectors() => Reset(s_sequencialSelectors);

        public static void ResetAll()
        {
            ResetRandomSelectors();
            ResetSequencialSelectors();
        }

        /// <summary>
        /// Throws where Containers.Get would return null, since a selector cannot be made without a
        /// container.
        /// </summary>
        private static MinigameContainer Find(string identifier) =>
            Containers.Get(identifier) ?? throw new KeyNotFoundException(identifier);

        private static ISelector<T> Cached<T>(
            Dictionary<string, ISelector> cache,
            MinigameContainer container,
            Func<ISelector<T>> create
        )
        {
            // The container counts by its name, not by its instance: "Quiz" gives
            // "Quiz-HotspotMinigameElement" for hotspots. The type is part of the key because the
            // cast below relies on it.
            var key = $"{container.UniqueName}-{typeof(T).Name}";
            if (!cache.TryGetValue(key, out var selector))
                cache[key] = selector = create();
            return (ISelector<T>)selector;
        }

        private static void Reset(Dictionary<string, ISelector> cache)
        {
            // Callers may still hold these selectors, so each is reset before it is forgotten; the
            // next request creates a new one.
            foreach (var selector in cache.Values)
                selector.Reset();
            cache.Clear();
        }
    }
}
