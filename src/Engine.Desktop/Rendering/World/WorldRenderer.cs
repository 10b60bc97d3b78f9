/*
 * Draws one frame of the world by running a fixed sequence of passes over a draw list that is
 * rebuilt each time. Shadows come first, then scenery, solids and blended things share one colour
 * and depth target, and the finish pass turns the resulting picture into the caller's surface. The
 * quality given at construction decides which optional stages exist, and a null field means that
 * its stage is skipped or replaced. The passes lean on GL state set between them, so their order
 * matters.
 */
using Engine.Rendering.Drawing;
using Engine.Rendering.Materials;
using Silk.NET.OpenGL;

namespace Engine.Desktop.Rendering.World;

/// <summary>Executes the <see cref="WorldDrawList"/>: shadows, scenery, solids, what blends, and the finish.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly GL gl;
    private readonly WorldDrawList list;
    private readonly MeshCache meshes;
    private readonly ShadowMap? shadows;
    private readonly Backdrop? backdrop;
    private readonly SceneryPass sceneryPass;
    private readonly MeshPass meshPass;
    private readonly SheetPass sheetPass;
    private readonly FinishPass finishPass;
    private readonly RenderTarget? multisampled;
    private readonly RenderTarget picture;
    /// <summary>
    /// Kept from the latest Draw, so that IsRefining stays false while the view is covered, even
    /// with an unfinished backdrop.
    /// </summary>
    private bool wasHidden;

    public WorldRenderer(GraphicsDevice device, WorldQuality quality)
    {
        this.device = device;
        gl = device.Gl;
        list = new WorldDrawList { KeepsShadowCasters = quality.HasMovingShadows };
        meshes = new MeshCache(device);
        // Made before the scenery pass, which takes it, as the backdrop in turn takes the scenery
        // pass.
        shadows = quality.HasMovingShadows ? new ShadowMap(device, meshes) : null;
        sceneryPass = new SceneryPass(device, shadows);
        // Software quality gets a backdrop and Full does not. Zero samples with moving shadows
        // gets neither backdrop nor multisampling, leaving edges to the finish pass.
        backdrop = quality is { Samples: 0, HasMovingShadows: false }
            ? new Backdrop(device, sceneryPass)
            : null;
        meshPass = new MeshPass(device, meshes);
        sheetPass = new SheetPass(device);
        multisampled = quality.Samples > 0 ? new RenderTarget(device, hasDepth: true, quality.Samples) : null;
        // Depth lives where the world is drawn: with 4 samples in the multisampled target, with 0
        // in this one.
        picture = new RenderTarget(device, hasDepth: multisampled is null);
        finishPass = new FinishPass(device, smoothsEdges: multisampled is null);
    }

    /// <summary>The last picture would get smoother if it were drawn again.</summary>
    public bool IsRefining => backdrop is { IsFinished: false } && !wasHidden;

    /// <summary>
    /// Covers the target with the main camera's view, or gives false when there is none. A view that something drawn
    /// over it hides is not refined, as nobody would see it get smoother.
    /// </summary>
    public bool Draw(Surface target, bool isHidden = false)
    {
        wasHidden = isHidden;
        meshes.BeginFrame();
        if (!list.Build())
            return false;
        WorldView view = list.View;

        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
        shadows?.Draw(list.Solids, view);

        picture.Resize(target.Width, target.Height);
        multisampled?.Resize(target.Width, target.Height);
        if (backdrop is null)
            sceneryPass.Draw(list.Scenery, view, (multisampled ?? picture).Surface);
        else
            backdrop.Draw(list.Scenery, view, picture, mayRefine: !isHidden);
        // No target is passed, so solids rely on the one that the scenery step left bound, and on
        // its depth to be hidden behind scenery.
        foreach (ref readonly MeshDraw draw in list.Solids)
            meshPass.Draw(draw, view);
        DrawBlended(view);

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        // The finish pass reads only the single-sampled picture, so the samples must be resolved
        // into it first.
        multisampled?.Surface.CopyTo(gl, picture.Surface);
        finishPass.Draw(picture, target, view, isScenerySmooth: backdrop is { IsSmooth: true });
        device.StartFilling();
        return true;
    }

    public void Dispose()
    {
        // The device is not in the list, since it belongs to the caller.
        foreach (
            IDisposable? part in (IDisposable?[])
                [
                    meshes,
                    shadows,
                    backdrop,
                    sceneryPass,
                    meshPass,
                    sheetPass,
                    finishPass,
                    multisampled,
                    picture,
                ]
        )
            part?.Dispose();
    }

    private void DrawBlended(in WorldView view)
    {
        sheetPass.Upload(list);
        gl.Enable(EnableCap.Blend);
        // Blended things are still tested against the solids' depth but write none, so they don't
        // hide each other. Writing must be switched on again afterwards, as the mask also blocks
        // depth clears.
        gl.DepthMask(false);
        foreach (ref readonly BlendedDraw draw in list.Blended)
        {
            // Colours are premultiplied. The target's alpha says what is background, and stays.
            bool isAdditive = draw.IsAdditive || draw.Mesh?.Material.shading == Shading.Additive;
            // For a source of 0.3 with alpha 0.5 over 0.8, ordinary blending gives 0.3 + 0.8 × 0.5
            // = 0.7, and additive gives 1.1 before any clamping.
            gl.BlendFuncSeparate(
                BlendingFactor.One,
                isAdditive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha,
                BlendingFactor.Zero,
                BlendingFactor.One
            );
            if (draw.Mesh is { } mesh)
            {
                gl.Enable(EnableCap.CullFace);
                meshPass.Draw(mesh, view);
            }
            else
            {
                // Sheets show from both sides. Culling is set per draw because meshes and sheets
                // may alternate in the list.
                gl.Disable(EnableCap.CullFace);
                sheetPass.Draw(draw, view);
            }
        }
        gl.DepthMask(true);
        gl.Disable(EnableCap.Blend);
    }
}
