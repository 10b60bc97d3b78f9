using Engine.Resources;

namespace Core.InputSystems;

/// <summary>The built-in cursors by name.</summary>
public static class Cursors
{
    public static CursorAsset? Get(string name) => BuiltInResources.Find<CursorAsset>(name);

    /// <summary>The cursors that every game supplies.</summary>
    public static class Default
    {
        public static CursorAsset? Interact => Get(nameof(Interact));
    }
}
