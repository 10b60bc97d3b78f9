/*
 * Keeps the enabled characters grouped by archetype, in the order in which they registered.
 * Character registers itself when enabled and unregisters when disabled, and both calls change the
 * one shared Map that the lookups in Tracker read. A character is filed under the archetype it has
 * at that moment, so a live one must change its archetype through SetArchetype, or it could not be
 * found again for removal.
 */
using System.Diagnostics.CodeAnalysis;
using System.Linq;

namespace Core.Characters;

public sealed partial class Character
{
    /// <summary>Finds the active characters by archetype.</summary>
    public static class Tracker
    {
        /// <summary>
        /// Evaluated lazily over the live lists: copy it before a loop that may enable, disable or
        /// rename characters.
        /// </summary>
        public static IEnumerable<Character> All => TrackerInternal.Map.Values.SelectMany(list => list);

        /// <summary>
        /// Each read builds a new dictionary, so its keys are a snapshot, while the values are
        /// read-only views that still follow the live lists.
        /// </summary>
        public static IReadOnlyDictionary<string, IEnumerable<Character>> Archetypes =>
            TrackerInternal.Map.ToDictionary(
                entry => entry.Key,
                IEnumerable<Character> (entry) => entry.Value.AsReadOnly()
            );

        /// <summary>Gives the earliest enabled character of the archetype that passes the filter.</summary>
        public static bool TryGet(
            string? archetype,
            [NotNullWhen(true)] out Character? character,
            Predicate<Character>? filterFunction = null
        )
        {
            character = null;
            if (archetype is null || !TrackerInternal.Map.TryGetValue(archetype, out var candidates))
                return false;

            // Index 0 exists because Unregister drops a list along with its last character.
            character = filterFunction is null ? candidates[0] : candidates.Find(filterFunction);
            if (character is null)
                PlatformLog.Warning(
                    $"Supplied filter did not match any active character with archetype '{archetype}'"
                );
            return character.IsAlive();
        }

        public static Character? Get(string? archetype, Predicate<Character>? filterFunction = null)
        {
            if (!TryGet(archetype, out var character, filterFunction) && filterFunction is null)
                PlatformLog.Error($"No characters of archetype '{archetype}' are active");
            return character;
        }
    }

    /// <summary>Changes that the tracker has to hear of.</summary>
    public static class Util
    {
        public static void SetArchetype(Character ch, string archetype)
        {
            // Unregister looks the list up by the current archetype, so it has to run before the
            // assignment. An inactive character only gets the new name and is filed when enabled.
            if (ch.IsActiveAndEnabled)
                TrackerInternal.Unregister(ch);
            ch.Archetype = archetype;
            if (ch.IsActiveAndEnabled)
                TrackerInternal.Register(ch);
        }
    }

    internal static class TrackerInternal
    {
        /// <summary>
        /// The delegate is bound to this one Map instance, so the map is emptied on reset and never
        /// replaced.
        /// </summary>
        static TrackerInternal() => ProcessState.OnReset(Map.Clear);

        /// <summary>Holds no empty list.</summary>
        public static OrderedDictionary<string, List<Character>> Map { get; } = [];

        public static void Register(Character character)
        {
            RequireAlive(character);
            var archetype = character.Archetype;
            if (string.IsNullOrEmpty(archetype))
            {
                PlatformLog.Warning("Characters must have archetypes to register");
            }
            else if (!Map.TryAdd(archetype, [character]))
            {
                // A duplicate is still tracked, but at the end, so an unfiltered lookup keeps
                // giving the earlier character.
                Map[archetype].Add(character);
                PlatformLog.Warning(
                    $"A character with Archetype '{archetype}' already exists.",
                    character.SceneObject
                );
            }
        }

        public static void Unregister(Character character)
        {
            RequireAlive(character);
            var archetype = character.Archetype;
            if (string.IsNullOrEmpty(archetype))
                return;

            // The key can be gone already, for instance after a reset has cleared the map, so this
            // only warns.
            if (!Map.TryGetValue(archetype, out var characters))
                PlatformLog.Warning($"Character {archetype} already removed");
            else if (characters.Remove(character) && characters.Count == 0)
                Map.Remove(archetype);
        }

        private static void RequireAlive(Character? character)
        {
            if (!character.IsAlive())
                throw new ArgumentNullException(nameof(character));
        }
    }
}
