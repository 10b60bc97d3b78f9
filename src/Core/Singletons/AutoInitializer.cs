/*
 * Hooks into scene loading once Register has been called, and sets up the components it finds,
 * including those on inactive objects.
 */
using System.Linq;

namespace Core.Utilities;

/// <summary>Initialises the enabled <see cref="IInitializable"/> components of every scene that has just loaded.</summary>
public static class AutoInitializer
{
    public static void Register()
    {
        // Removed first, so repeated calls leave one subscription.
        Stage.SceneLoaded -= InitializeScene;
        Stage.SceneLoaded += InitializeScene;
    }

    private static void InitializeScene(Scene scene, SceneLoadMode mode)
    {
        // A fixed list, because Initialize may add or destroy components; those destroyed by then
        // are skipped when their turn comes.
        var components = scene
            .Roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true))
            .ToList();
        foreach (var component in components)
        {
            if (
                component
                is IInitializable initializable
                    and Component { IsDestroyed: false, IsEnabled: true }
            )
                initializable.Initialize();
        }
    }
}
