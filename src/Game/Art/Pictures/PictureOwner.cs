using System.Linq;
using Engine.Imaging;
using Engine.Rendering;

namespace Game.Art.Pictures;

/// <summary>Frees, when its object is destroyed, the textures that the renderers below it were built with.</summary>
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
                .OfType<Texture>()
                .Where(texture => texture != SoftDot.Texture),
        ];

    protected override void WhenDestroyed() => Array.ForEach(textures, texture => texture.DestroyNow());
}
