/*
 * Finds the nearest interactable microgame among the registered collections and either uses it, if
 * the player is within its reach, or sends the player walking to it. SetMicrogameCollections must
 * have supplied the collections first; without them the search logs an error and nothing happens.
 * Collections whose style is Excluded are left out.
 */
using System.Linq;
using _Zembl.Scripts.Microgames.Npc;
using Core.PlayerSystem;

namespace _Zembl.Scripts.Microgames;

/// <summary>Walks the player to the closest microgame that is waiting, or begins it once the player is there.</summary>
public static class MicrogameNavigator
{
    /// <summary>
    /// Static state would outlive a reset, so the list is dropped then and old collections are not
    /// searched.
    /// </summary>
    static MicrogameNavigator() => ProcessState.OnReset(() => MicrogameCollections = null);

    public static List<IMicrogameCollection>? MicrogameCollections { get; set; }

    public static IEnumerable<IMicrogameCollection> NavigableMicrogames =>
        MicrogameCollections?.Where(collection => collection.NavigationStyle != NavigationStyle.Excluded)
        ?? [];

    public static void SetMicrogameCollections(List<IMicrogameCollection> managers) =>
        MicrogameCollections = managers;

    public static void GoToClosestMicrogame()
    {
        if (FindClosest() is not { } closest)
            return;
        // Standing by it already, the player wants the task itself, as a click on it would give.
        if (closest.IsWithinReach)
        {
            closest.UseWithinReach();
            return;
        }

        (closest as NpcSpawn)?.Agent?.StopMoving();
        Player.Instance.WalkToObject(closest.SceneObject);
        PlatformLog.Message($"NAVIGATING TO {closest.SceneObject.Name}");
    }

    private static Microgame? FindClosest()
    {
        if (MicrogameCollections is null or [])
        {
            PlatformLog.Error("Trying to navigate but no microgame managers were found!");
            return null;
        }

        Microgame? best = null;
        foreach (var game in NavigableMicrogames.SelectMany(collection => collection.Microgames))
        {
            // A list may still hold items that have been destroyed, so life is checked before the
            // state is read.
            if (!game.IsAlive() || !game.IsInteractable)
                continue;
            // Once a prioritised item is the best so far, only another prioritised one that is
            // closer can replace it.
            if (
                best?.NavigationStyle == NavigationStyle.Prioritised
                && game.NavigationStyle != NavigationStyle.Prioritised
            )
                continue;
            // Strictly closer, so of two at equal distance the earlier one stays.
            if (best is null || game.DistanceToPlayer < best.DistanceToPlayer)
                best = game;
        }
        return best;
    }
}
