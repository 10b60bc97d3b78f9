/*
 * Sorts enabled components into sets by type; components in this namespace enter through Add when
 * enabled and leave through Remove when disabled. Meshes are split by isStatic, and Change handles
 * the other sets. A light, an ambience or a static mesh that comes or goes also raises
 * BakeVersion, so whoever keeps baked results can compare numbers to see that they are stale.
 */
using Engine.Rendering.Drawing;
using Engine.Rendering.Lighting;
using Engine.Rendering.Renderers;

namespace Engine.Rendering;

/// <summary>The enabled components that make up the picture of the world.</summary>
internal static class WorldContents
{
    public static readonly ActiveSet<MeshRenderer> StaticMeshes = new();
    public static readonly ActiveSet<MeshRenderer> MovingMeshes = new();
    public static readonly ActiveSet<ISheetSource> Sheets = new();
    public static readonly ActiveSet<Light> Lights = new();
    public static readonly ActiveSet<Ambience> Ambiences = new();
    public static readonly ActiveSet<PostProcessVolume> Volumes = new();

    // Never set back: a draw list that outlives a reset must see a change.
    static WorldContents() => ProcessState.OnReset(() => BakeVersion++);

    /// <summary>Changes whenever baked scenery goes out of date.</summary>
    public static int BakeVersion { get; private set; }

    public static void Add(Component component)
    {
        if (component is MeshRenderer mesh)
            (mesh.isStatic ? StaticMeshes : MovingMeshes).Add(mesh);
        // Comes after the mesh is filed, because Change looks in StaticMeshes to decide whether
        // the bake is out of date.
        Change(component, isAdded: true);
    }

    public static void Remove(Component component)
    {
        // Comes first, while a static mesh is still in its set; removed earlier, it would leave
        // BakeVersion unchanged.
        Change(component, isAdded: false);
        if (component is not MeshRenderer mesh)
            return;
        // Tries both sets, since isStatic may have been changed after the mesh was added.
        StaticMeshes.Remove(mesh);
        MovingMeshes.Remove(mesh);
    }

    /// <summary>
    /// Null when the set is empty.
    /// </summary>
    public static T? LastOf<T>(ActiveSet<T> set)
        where T : class
    {
        T? last = null;
        foreach (T item in set)
            last = item;
        return last;
    }

    public static List<T> ListOf<T>(ActiveSet<T> set)
        where T : class
    {
        List<T> list = [];
        foreach (T item in set)
            list.Add(item);
        return list;
    }

    private static void Change(Component component, bool isAdded)
    {
        if (component is Light or Ambience || (component is MeshRenderer mesh && StaticMeshes.Contains(mesh)))
            BakeVersion++;
        ChangeIn(Sheets);
        ChangeIn(Lights);
        ChangeIn(Ambiences);
        ChangeIn(Volumes);

        void ChangeIn<T>(ActiveSet<T> set)
            where T : class
        {
            // A component joins each set whose type it matches, so a sprite lands in Sheets
            // through its interface.
            if (component is not T item)
                return;
            if (isAdded)
                set.Add(item);
            else
                set.Remove(item);
        }
    }
}
