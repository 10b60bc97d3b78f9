using System.Runtime.CompilerServices;
using Engine.Rendering.Meshes;

namespace Engine.Rendering.Renderers;

/// <summary>Draws a mesh bent by bones and blend shapes. Its bounds are those of the rest pose.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private const float FullWeight = 100;

    /// <summary>How far a pose may reach beyond the rest pose before the mesh is culled too early.</summary>
    private const float PoseReach = 0.5f;

    [Stored]
    private Transform[] bones = [];

    [Stored]
    private Matrix4x4[] meshToBone = [];

    [Stored]
    private float[] weights = [];

    // Shared, so that a figure who enters allocates nothing and every pose is worked out in memory that is cached.
    private static Vertex[] posed = [];

    private Matrix4x4[] boneMatrices = [];

    public IReadOnlyList<Transform> Bones => bones;

    public int BlendShapeCount => mesh?.BlendShapes.Length ?? 0;

    internal override Bounds CullingBounds => Bounds.Expand(PoseReach);

    /// <summary>Takes the bones that the mesh's skin counts, standing as the mesh was modelled.</summary>
    public void Bind(params ReadOnlySpan<Transform> skeleton)
    {
        bones = [.. skeleton];
        meshToBone = Array.ConvertAll(bones, bone => Transform.LocalToWorld * bone.WorldToLocal);
    }

    public string BlendShapeName(int index) =>
        mesh is not null && (uint)index < BlendShapeCount
            ? mesh.BlendShapes[index].Name
            : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>-1 when the mesh has no shape of this name.</summary>
    public int BlendShapeIndex(string name) => mesh?.BlendShapeIndex(name) ?? -1;

    /// <summary>The weight as it was set, which may lie outside 0..100; 0 for an unknown index.</summary>
    public float GetBlendShapeWeight(int index) => (uint)index < weights.Length ? weights[index] : 0;

    /// <summary>Sets a weight on the scale 0..100, to which it is limited only when drawn. An unknown index is ignored.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if ((uint)index >= BlendShapeCount)
            return;
        if (weights.Length != BlendShapeCount)
            Array.Resize(ref weights, BlendShapeCount);
        weights[index] = weight;
    }

    /// <summary>
    /// Makes the room shared by every pose large enough for this mesh, so that its first pose, in the frame in which
    /// it is first drawn, finds it ready instead of growing it then.
    /// </summary>
    public void ReservePoseRoom()
    {
        if (mesh is not null)
            GrowPosed(mesh.Vertices.Length);
    }

    /// <summary>
    /// The vertices of the mesh drawn now (<see cref="MeshRenderer.DrawnMesh"/>) in world space, as the bones and
    /// weights stand now. Valid until any renderer poses again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<Vertex> Pose()
    {
        if (DrawnMesh is not { } source)
            return [];
        GrowPosed(source.Vertices.Length);
        Span<Vertex> vertices = posed.AsSpan(0, source.Vertices.Length);
        source.Vertices.CopyTo(vertices);
        Morph(source, vertices);

        if (boneMatrices.Length != bones.Length)
            boneMatrices = new Matrix4x4[bones.Length];
        for (int i = 0; i < bones.Length; i++)
            boneMatrices[i] = meshToBone[i] * bones[i].LocalToWorld;

        ReadOnlySpan<BoneWeights> skin = bones.Length > 0 ? source.Skin : [];
        Matrix4x4 unskinned = Transform.LocalToWorld;
        for (int i = 0; i < vertices.Length; i++)
        {
            ref readonly Matrix4x4 first = ref skin.IsEmpty ? ref unskinned : ref boneMatrices[skin[i].First];
            Vector3 position = Vector3.Transform(vertices[i].Position, first);
            Vector3 normal = Vector3.TransformNormal(vertices[i].Normal, first);
            if (!skin.IsEmpty && skin[i].SecondShare > 0)
            {
                ref readonly Matrix4x4 second = ref boneMatrices[skin[i].Second];
                position = Vector3.Lerp(
                    position,
                    Vector3.Transform(vertices[i].Position, second),
                    skin[i].SecondShare
                );
                normal = Vector3.Lerp(
                    normal,
                    Vector3.TransformNormal(vertices[i].Normal, second),
                    skin[i].SecondShare
                );
            }
            (vertices[i].Position, vertices[i].Normal) = (position, normal);
        }
        return vertices;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void GrowPosed(int vertexCount)
    {
        if (posed.Length < vertexCount)
            posed = new Vertex[BitOperations.RoundUpToPowerOf2((uint)vertexCount)];
    }

    private void Morph(Mesh source, Span<Vertex> vertices)
    {
        for (int shape = 0; shape < source.BlendShapes.Length; shape++)
        {
            float share = MathF.Min(GetBlendShapeWeight(shape) / FullWeight, 1);
            if (share is not > 0)
                continue;
            foreach (BlendShape.Offset offset in source.BlendShapes[shape].Offsets)
            {
                vertices[offset.Vertex].Position += offset.Position * share;
                vertices[offset.Vertex].Normal += offset.Normal * share;
            }
        }
    }
}
