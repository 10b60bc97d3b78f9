/*
 * Compares what SystemPointer asks for with what was last applied, and calls SDL only for the
 * differences. DesktopHost runs Update once a frame, after the game's step, so changes made by the
 * game show in the same frame.
 */
using Engine.Desktop.Windowing;
using Engine.Imaging;
using Engine.Inputs;
using SDL;
using static SDL.SDL3;

namespace Engine.Desktop.Inputs;

/// <summary>Makes the operating system's pointer look and behave as <see cref="SystemPointer"/> asks.</summary>
internal sealed unsafe class PointerAppearance(GameWindow window) : IDisposable
{
    private SDL_Cursor* cursor;
    /// <summary>
    /// Starts as no image, version 0 and a zero hotspot, which equals the wish for the plain system
    /// pointer, so nothing is set until a game asks for more.
    /// </summary>
    private (Texture2D? Image, int Version, Vector2 Hotspot) shown;
    private bool isLocked;

    public void Update()
    {
        // Goes first, because visibility depends on the lock state that it refreshes.
        UpdateLock();
        var shouldShow = SystemPointer.IsVisible && !isLocked;
        if (shouldShow != SDL_CursorVisible())
            _ = shouldShow ? SDL_ShowCursor() : SDL_HideCursor();
        UpdateImage();
    }

    public void Dispose() => SDL_DestroyCursor(cursor);

    private void UpdateLock()
    {
        if (isLocked != SystemPointer.IsLocked)
        {
            isLocked = SystemPointer.IsLocked;
            SDL_SetWindowRelativeMouseMode(window.Handle, isLocked);
            SDL_SetWindowMouseGrab(window.Handle, isLocked);
        }

        // Where the system cannot report bare movement, the pointer is kept away from the window's edges.
        if (
            !isLocked
            || SDL_GetWindowRelativeMouseMode(window.Handle)
            || SDL_GetKeyboardFocus() != window.Handle
        )
            return;
        Vector2 position;
        SDL_GetMouseState(&position.X, &position.Y);
        // The motion event that this warp causes lies exactly on the centre, which is how
        // InputTranslator recognises and skips it.
        if (position != window.Centre)
            SDL_WarpMouseInWindow(window.Handle, window.Centre.X, window.Centre.Y);
    }

    private void UpdateImage()
    {
        var image = SystemPointer.Image is Texture2D { IsDestroyed: false } alive ? alive : null;
        var wanted = (image, image?.Version ?? 0, SystemPointer.Hotspot);
        if (shown == wanted)
            return;

        // Recorded before the cursor is made, so an image that fails is not tried again each
        // frame; the default cursor stands in.
        shown = wanted;
        var previous = cursor;
        cursor = image is null ? null : CreateCursor(image, SystemPointer.Hotspot);
        SDL_SetCursor(cursor == null ? SDL_GetDefaultCursor() : cursor);
        // Destroyed only after its successor is set, so the cursor in use is never the one freed.
        SDL_DestroyCursor(previous);
    }

    private static SDL_Cursor* CreateCursor(Texture2D image, Vector2 hotspot)
    {
        // SDL needs the hotspot inside the image: for 32 by 32 pixels, (40, 5) becomes (31, 5).
        hotspot = Vector2.Clamp(hotspot, Vector2.Zero, image.Size - Vector2.One);
        var surface = SdlSurfaces.From(image);
        var created = SDL_CreateColorCursor(surface, (int)hotspot.X, (int)hotspot.Y);
        if (created == null)
            PlatformLog.Warning($"The pointer cannot show \"{image.Name}\": {SDL_GetError()}");
        SDL_DestroySurface(surface);
        return created;
    }
}
