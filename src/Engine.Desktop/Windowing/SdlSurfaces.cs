using Engine.Imaging;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop.Windowing;

/// <summary>Hands pictures to SDL.</summary>
internal static unsafe class SdlSurfaces
{
    /// <summary>A copy with the top row first, which the caller destroys.</summary>
    public static SDL_Surface* From(Texture2D image)
    {
        fixed (Pixel* pixels = image.Pixels)
        {
            var view = SDL_CreateSurfaceFrom(
                image.Width,
                image.Height,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (nint)pixels,
                image.Width * sizeof(Pixel)
            );
            var copy = SDL_DuplicateSurface(view);
            SDL_DestroySurface(view);
            SDL_FlipSurface(copy, SDL_FlipMode.SDL_FLIP_VERTICAL);
            return copy;
        }
    }
}
