/*
 * Draws a particle system's live particles as tinted quads in a UI mesh. The system moves the
 * particles and works out their edges and colours; each late frame this graphic marks its mesh
 * dirty while there is something to show, and BuildMesh reads the particles afresh.
 */
using Engine.Imaging;
using Engine.UI.Drawing;
using Engine.UI.Graphics;

namespace Engine.Rendering.Particles;

/// <summary>Draws the <see cref="ParticleSystem"/> beside it on its canvas, in the canvas's units. It takes no hits.</summary>
public sealed class ParticleGraphic : Graphic
{
    private bool showsParticles;

    public ParticleGraphic() => TakesHits = false;

    public override Texture MainTexture => Source.Texture;

    private ParticleSystem Source => field ??= Require<ParticleSystem>();

    /// <summary>
    /// A system enabled before this graphic existed has already joined the world's contents and
    /// would be drawn there too.
    /// </summary>
    protected override void WhenCreated() => WorldContents.Remove(Source);

    protected override void EachLateFrame()
    {
        // The remembered flag brings one more rebuild after the last particle dies, which empties
        // the mesh.
        if (showsParticles || Source.ParticleCount > 0)
            MarkMeshDirty();
        showsParticles = Source.ParticleCount > 0;
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        Rect uv = Source.Uv;
        foreach (ref readonly Particle particle in Source.Particles)
        {
            Vector2 right = Source.EdgeOf(particle);
            var up = new Vector2(-right.Y, right.X);
            Vector2 corner = particle.Position.XY - (right + up) / 2;
            Color color = Source.ColorOf(particle) * Color;
            mesh.AddQuad([
                new(corner, color, uv.Min),
                new(corner + up, color, new Vector2(uv.XMin, uv.YMax)),
                new(corner + up + right, color, uv.Max),
                new(corner + right, color, new Vector2(uv.XMax, uv.YMin)),
            ]);
        }
    }
}
