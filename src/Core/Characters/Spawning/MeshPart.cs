namespace Core.Characters;

/// <summary>One choice of head, hair, garment or prop.</summary>
public sealed class MeshPart
{
    [Stored]
    public SceneObject? mesh;

    [Stored]
    public List<MaterialSet> alternativeMaterials = [];

    [Stored]
    public List<SceneObject> hideMeshes = [];

    [Stored]
    public List<SceneObject> showMeshes = [];

    [Stored]
    public int inGroup;

    /// <summary>The group that may not be chosen after this part; 0 for none.</summary>
    [Stored]
    public int denyGroup;
}
