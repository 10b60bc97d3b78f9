using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Game.Screens.Kit.Behaviours;

/// <summary>Catches the pointer over its rectangle and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected override void BuildMesh(MeshBuilder mesh) { }
}
