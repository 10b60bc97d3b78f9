namespace Engine.UI.Drawing;

/// <summary>
/// How a mesh's arrays grow. Sized at first to their content and no more, they would need new arrays as soon as a
/// graphic gains a few, as a ranking's number disc does when its row is lifted; so they are first given a quad more,
/// and from then on they double. More room at first would cost the graphics that never grow.
/// </summary>
internal static class MeshRoom
{
    private const int QuadVertices = 4;
    private const int QuadIndices = 6;

    public static void ForVertices<T>(List<T> list, int count) => Reserve(list, count, QuadVertices);

    public static void ForIndices(List<int> list, int count) => Reserve(list, count, QuadIndices);

    private static void Reserve<T>(List<T> list, int count, int slack)
    {
        if (list.Capacity >= count)
            return;
        list.Capacity = list.Capacity == 0 ? count + slack : int.Max(count, 2 * list.Capacity);
    }
}
