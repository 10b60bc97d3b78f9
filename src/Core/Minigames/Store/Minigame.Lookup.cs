/*
 * Finds loaded elements and containers by unique name or resource id. Both nested classes read the
 * shared s_allContainers at each call and keep no index of their own, so a lookup is a scan in
 * container order and the first match wins. The Get methods try the name before the id. A miss
 * gives null, and callers must allow for it.
 */
using System.Linq;

namespace Core.Minigames;

public static partial class Minigame
{
    /// <summary>
    /// An element or container whose own name is null matches no name that is asked for.
    /// </summary>
    private static bool IsSameName(string? first, string second) =>
        string.Equals(first, second, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The loaded elements. Unique names ignore case and resource ids do not. A typed lookup judges only the first
    /// match, and finds nothing when that is of another kind.
    /// </summary>
    public static class Elements
    {
        public static IEnumerable<MinigameElementBase> All
        {
            get
            {
                // Runs lazily, afresh for each enumeration. Changing the list of containers inside
                // a loop over this would make the loop throw.
                foreach (var element in s_allContainers.SelectMany(container => container.Elements))
                    yield return element;
            }
        }

        public static IEnumerable<TMinigame> OfType<TMinigame>()
            where TMinigame : MinigameElementBase => All.OfType<TMinigame>();

        public static MinigameElementBase? GetByUniqueName(string uniqueName) =>
            All.FirstOrDefault(element => IsSameName(element.UniqueName, uniqueName));

        public static TMinigame? GetByUniqueName<TMinigame>(string uniqueName)
            where TMinigame : MinigameElementBase =>
            As<TMinigame>(GetByUniqueName(uniqueName), nameof(uniqueName), uniqueName);

        public static MinigameElementBase? GetByResourceId(string resourceId) =>
            All.FirstOrDefault(element => element.ResourceId == resourceId);

        public static TMinigame? GetByResourceId<TMinigame>(string resourceId)
            where TMinigame : MinigameElementBase =>
            As<TMinigame>(GetByResourceId(resourceId), nameof(resourceId), resourceId);

        public static MinigameElementBase? Get(string uniqueNameOrResourceId) =>
            GetByUniqueName(uniqueNameOrResourceId) ?? GetByResourceId(uniqueNameOrResourceId);

        /// <summary>
        /// Does not go through the untyped Get, so that the error can say which key matched. If the
        /// name belongs to an element of another kind, the id is not tried and the result is null.
        /// </summary>
        public static TMinigame? Get<TMinigame>(string uniqueNameOrResourceId)
            where TMinigame : MinigameElementBase =>
            GetByUniqueName(uniqueNameOrResourceId) is { } byName
                ? As<TMinigame>(byName, "uniqueName", uniqueNameOrResourceId)
                : GetByResourceId<TMinigame>(uniqueNameOrResourceId);

        private static TMinigame? As<TMinigame>(MinigameElementBase? match, string key, string value)
            where TMinigame : MinigameElementBase
        {
            // Only a match of the wrong kind is logged; finding nothing passes silently as null.
            if (match is not (null or TMinigame))
                PlatformLog.Error(
                    $"Element with {key} '{value}' (type: {match.GetType().Name}) is not assignable to '{typeof(TMinigame).Name}'"
                );
            return match as TMinigame;
        }
    }

    /// <summary>The loaded containers, in the order of the index.</summary>
    public static class Containers
    {
        /// <summary>
        /// A read-only wrapper around the list, not a copy: containers added to that list later
        /// show through it.
        /// </summary>
        public static IReadOnlyList<MinigameContainer> All => s_allContainers.AsReadOnly();

        public static MinigameContainer? GetByUniqueName(string uniqueName) =>
            s_allContainers.Find(container => IsSameName(container.UniqueName, uniqueName));

        public static MinigameContainer? GetByResourceId(string resourceId) =>
            s_allContainers.Find(container => container.ResourceId == resourceId);

        public static MinigameContainer? Get(string uniqueNameOrResourceId) =>
            GetByUniqueName(uniqueNameOrResourceId) ?? GetByResourceId(uniqueNameOrResourceId);
    }
}
