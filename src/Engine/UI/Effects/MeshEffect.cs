using Engine.UI.Drawing;

namespace Engine.UI.Effects;

/// <summary>Changes the mesh of its object's graphic after each build. Effects run in component order.</summary>
public abstract class MeshEffect : UiComponent
{
    public abstract void Modify(MeshBuilder mesh);

    protected override void WhenEnabled() => MarkDirty(Affects.Mesh);

    protected override void WhenDisabled() => MarkDirty(Affects.Mesh);
}
