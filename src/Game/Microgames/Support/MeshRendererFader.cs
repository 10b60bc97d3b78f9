/*
 * Tweens the alpha of all the materials together and returns a promise that callers can wait on
 * for the same length of time.
 */
using Core.Utilities;
using Engine.Promises;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Engine.Tweens;
using Engine.Tweens.Kinds;

namespace _Zembl.Scripts;

/// <summary>Fades every material of the mesh beside it.</summary>
public sealed class MeshRendererFader : Component
{
    private Material[] materials = [];

    public Promise FadeIn(float time) => FadeTo(1, time);

    public Promise FadeOut(float time) => FadeTo(0, time);

    protected override void WhenCreated() => materials = [.. Require<MeshRenderer>().Materials];

    private Promise FadeTo(float alpha, float time)
    {
        foreach (var material in materials)
            material.TweenAlpha(alpha, time).For(this);
        // The promise follows a timer of its own and not the tweens, so it does not depend on
        // there being any materials.
        return Execute.Promise.Wait(time);
    }
}
