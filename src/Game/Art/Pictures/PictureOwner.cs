using System.Linq;
using Engine.Imaging;
using Engine.Rendering.Materials;
using Engine.Rendering.Renderers;
using Quorvel.Dunmarrow;

namespace Game.Art.Pictures;

/// <summary>Frees, when its object is destroyed, the textures that the renderers and cars below it were built with.</summary>
internal sealed class PictureOwner : Component
{
    private Texture[] textures = [];

    protected override void WhenCreated() =>
        textures = [
            .. GetAllInChildren<Renderer>(includeInactive: true)
                .SelectMany(renderer =>
                    renderer
                        .SharedMaterials.Select(material => material.texture)
                        .Append((renderer as SpriteRenderer)?.Sprite?.Texture)
                )
                // A car's picture for the other way is on no renderer until it drives that way.
                .Concat(
                    GetAllInChildren<Livery>(includeInactive: true)
                        .SelectMany(livery => new[] { livery.facingLeft.Texture, livery.facingRight.Texture })
                )
                .OfType<Texture>()
                .Where(texture => texture != SoftDot.Texture)
                .Distinct(),
        ];

    protected override void WhenDestroyed() => Array.ForEach(textures, texture => texture.DestroyNow());
}
