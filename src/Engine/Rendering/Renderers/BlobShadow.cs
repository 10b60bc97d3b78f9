using Engine.Rendering.Drawing;
using Engine.Rendering.Materials;

namespace Engine.Rendering.Renderers;

/// <summary>A soft dark patch on the ground at this object's position, which keeps a moving thing from floating.</summary>
public sealed class BlobShadow : Component, ISheetSource
{
    [Stored]
    public float radius = 0.45f;

    [Stored]
    public Color color = new(0.16f, 0.08f, 0.1f, 0.7f);

    /// <summary>How far above the object it lies: enough to clear a rug.</summary>
    [Stored]
    public float lift = 0.016f;

    Bounds ISheetSource.Reach => new(Transform.Position, new Vector3(radius * 2, 0, radius * 2));

    bool ISheetSource.IsUnderlay => true;

    void ISheetSource.AddTo(SheetBuffer sheets)
    {
        sheets.Use(SoftDot.Texture, isAdditive: false);
        sheets.AddQuad(
            Transform.Position + Vector3.Up * lift,
            Vector3.Right * radius * 2,
            Vector3.Forward * radius * 2,
            SoftDot.Uv,
            color
        );
    }

    protected override void WhenEnabled() => WorldContents.Add(this);

    protected override void WhenDisabled() => WorldContents.Remove(this);
}
